using System.Runtime.CompilerServices;
using Lanternfall.Desktop;
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;

namespace Lanternfall.Workbench;

/// <summary>
/// The game without a window, on clocks that move only with its frames and with seeded dice. It starts with an empty stage:
/// add objects to it, or <see cref="Launch"/> the whole game. An exception that the game logs is thrown at the caller.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    public const int FramesPerSecond = 30;

    private readonly List<LogEntry> logged = [];
    private readonly List<Exception> failures = [];
    private readonly List<string> openedLinks = [];
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("lanternfall-");
    private readonly Host blankHost;
    private Action<Stage>? install;
    private long frames;
    private TimeSpan coarse;

    /// <param name="host">What each start of the game begins with, where the defaults will not do.</param>
    public GameDriver(Host? host = null, int seed = 1)
    {
        WallClock.Source = Clock;
        Dice.Seed(seed);
        blankHost = (host ?? new Host()) with
        {
            Links = new LinkOpener(RecordLink),
            DataFolder = host?.DataFolder ?? scratch.FullName,
            BootClock = host?.BootClock ?? Clock,
        };
        Stage = NewStage();
        Log.Written += Record;
    }

    public Stage Stage { get; private set; }

    public Host Host => Stage.Host;

    public IPreferences Preferences => blankHost.Preferences;

    /// <summary>Its accounts are in memory, and outlive a <see cref="Restart"/>.</summary>
    public OfflineBackend Backend { get; } = Wiring.CreateOfflineBackend(dataFolder: null);

    /// <summary>The wall clock and the boot clock.</summary>
    public ManualClock Clock { get; } = new();

    public IReadOnlyList<LogEntry> Logged => logged;

    /// <summary>The time that the frames have covered, without pauses and clock jumps.</summary>
    public TimeSpan Played => TimeSpan.FromTicks(TicksAt(frames)) + coarse;

    public IReadOnlyList<string> OpenedLinks => openedLinks;

    /// <summary>Starts the game as the desktop program does, or in the given way, and runs the frame that loads its first scene.</summary>
    public GameDriver Launch(Action<Stage>? start = null)
    {
        install = start ?? (stage => Wiring.Install(stage, Backend));
        install(Stage);
        Step();
        return this;
    }

    /// <summary>Puts a tree on stage and lets it start and settle.</summary>
    public SceneObject Show(SceneObject tree)
    {
        Stage.Add(tree);
        Step();
        return tree;
    }

    /// <summary>While the game is paused only the wall clock moves.</summary>
    public void Step(int frameCount = 1)
    {
        for (var i = 0; i < frameCount; i++)
        {
            // A frame is not a whole number of ticks; rounding each one alike would let the wall clock drift.
            Clock.Advance(TimeSpan.FromTicks(TicksAt(frames + 1) - TicksAt(frames)));
            frames++;
            if (!Stage.IsPaused)
            {
                Stage.Step(1f / FramesPerSecond);
            }

            ThrowFailures();
        }
    }

    /// <summary>For a caller that plays for hours and has read what it needs of <see cref="Logged"/>.</summary>
    public void ForgetLogged() => logged.Clear();

    public void Run(double seconds) => Step((int)Math.Ceiling((seconds * FramesPerSecond) - 0.001));

    /// <summary>
    /// Runs in the longest frames that the game takes whole, a third as many: for a caller that lets a while go by and watches
    /// nothing in it.
    /// </summary>
    public void RunCoarse(double seconds)
    {
        var frame = TimeSpan.FromSeconds(Time.MaxDelta);
        for (var left = TimeSpan.FromSeconds(seconds); left > TimeSpan.Zero; left -= frame)
        {
            Clock.Advance(frame);
            coarse += frame;
            if (!Stage.IsPaused)
            {
                Stage.Step(Time.MaxDelta);
            }

            ThrowFailures();
        }
    }

    public void RunUntil(
        Func<bool> condition,
        double limitSeconds = 60,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= limitSeconds * FramesPerSecond)
            {
                throw new DriverException($"Still false after {limitSeconds} s in the scene {Stage.SceneName}: {description}");
            }

            Step();
        }
    }

    /// <summary>Minimises the window for a while, then restores it.</summary>
    public void GoAway(TimeSpan time)
    {
        Stage.SetPaused(true);
        Clock.Advance(time);
        Stage.SetPaused(false);
        Step();
    }

    /// <summary>Ends the process and starts it again as it was launched, with the same preferences and data folder.</summary>
    /// <param name="crash">Ends it without a quit, so that nothing more is saved.</param>
    public void Restart(TimeSpan away = default, bool crash = false)
    {
        if (!crash)
        {
            Stage.Quit();
        }

        Stage.Dispose();
        ThrowFailures();
        Clock.Advance(away);
        Stage = NewStage();
        if (install is not null)
        {
            Launch(install);
        }
    }

    public void Dispose()
    {
        Stage.Dispose();
        Backend.Dispose();
        Log.Written -= Record;
        WallClock.Source = WallClock.Device;
        // The logs of the data folder are written on a worker, which must be done with it first.
        RollingFile.FlushAll();
        scratch.Delete(recursive: true);
        ThrowFailures();
    }

    private static long TicksAt(long frame) => frame * TimeSpan.TicksPerSecond / FramesPerSecond;

    // A copy, so that the services which one run plugs in do not leak into the next.
    private Stage NewStage() => new(blankHost with { });

    private bool RecordLink(string address)
    {
        openedLinks.Add(address);
        return true;
    }

    private void Record(LogEntry entry)
    {
        logged.Add(entry);
        if (entry.Exception is { } failure)
        {
            failures.Add(failure);
        }
    }

    private void ThrowFailures()
    {
        if (failures is [var first, ..])
        {
            failures.Clear();
            throw new DriverException($"The game logged an exception: {first.Message}", first);
        }
    }
}

/// <summary>The game did not do what the driver's caller counted on.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
