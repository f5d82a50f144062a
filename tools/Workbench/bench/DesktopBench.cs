using System.Diagnostics;
using Lanternfall.Desktop;
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Ruda;
using Vt.Sl;

namespace Lanternfall.Workbench;

/// <summary>
/// The real program, started as a player starts it and watched from outside. The first screen is timed on a first start; the load,
/// the memory and the minimised window come from a returning player with a <see cref="LateProfile"/>, clicked into the battle.
/// Minimising needs a window manager, so one is started for the run where the display has none.
/// </summary>
public static class DesktopBench
{
    private const int Starts = 3;

    private static readonly TimeSpan LateBattle = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan CpuWindow = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan BattleCpuWindow = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(30);

    private static readonly Lazy<LateRuns> Returning = new(PlayLateRuns);

    /// <summary>The median of a few first starts, each in a fresh data folder, up to the first picture of the boot screen.</summary>
    [Benchmark("first_frame_ms")]
    private static double FirstFrame()
    {
        var times = new double[Starts];
        for (var i = 0; i < Starts; i++)
        {
            using var game = new DesktopProcess(Directory.CreateTempSubdirectory("lanternfall-bench-"));
            times[i] = game.WaitForLog(DesktopGame.FirstScreenLine, StepLimit).SinceStart.TotalMilliseconds;
        }

        Array.Sort(times);
        return times[Starts / 2];
    }

    /// <summary>Texts, world and profile, as the boot screen loads them; the screen stays up for <see cref="BootState.MintBootTime"/>.</summary>
    [Benchmark("content_load_ms")]
    private static double ContentLoad() => Returning.Value.Chosen.LoadMs;

    /// <summary>The game's working set after minutes of a late battle that plays itself, drawn as the game chooses.</summary>
    [Benchmark("memory_mb")]
    private static double Memory() => Returning.Value.Chosen.MemoryMb;

    /// <summary>The same with OpenGL forced, whatever the driver.</summary>
    [Benchmark("gl_memory_mb")]
    private static double GlMemory() => Returning.Value.OpenGl.MemoryMb;

    /// <summary>The same drawn on the CPU.</summary>
    [Benchmark("software_memory_mb")]
    private static double SoftwareMemory() => Returning.Value.Software.MemoryMb;

    /// <summary>The most that the game's working set has been, up to the end of that battle, drawn as the game chooses.</summary>
    [Benchmark("peak_memory_mb")]
    private static double PeakMemory() => Returning.Value.Chosen.PeakMb;

    /// <summary>Processor time over wall time in a minute of that battle, in percent of one core, drawn as the game chooses.</summary>
    [Benchmark("battle_cpu_pct")]
    private static double BattleCpu() => Returning.Value.Chosen.BattleCpuPct;

    /// <summary>The same with OpenGL forced, for the choice between the two.</summary>
    [Benchmark("gl_battle_cpu_pct")]
    private static double GlBattleCpu() => Returning.Value.OpenGl.BattleCpuPct;

    /// <summary>The same drawn on the CPU.</summary>
    [Benchmark("software_battle_cpu_pct")]
    private static double SoftwareBattleCpu() => Returning.Value.Software.BattleCpuPct;

    /// <summary>Processor time over wall time while minimised, in percent of one core.</summary>
    [Benchmark("minimised_cpu_pct")]
    private static double MinimisedCpu() => Returning.Value.Chosen.MinimisedCpuPct;

    /// <summary>
    /// The three ways of drawing play side by side, so that the machine's load of the moment weighs alike on each. The clicks take
    /// turns, since the windows may lie over each other.
    /// </summary>
    private static LateRuns PlayLateRuns()
    {
        var play = PlayButtonInView();
        using var windowManager = WindowManager.Start();
        var clicking = new object();
        // The folders one by one: the driver that writes them is not for several threads.
        var runs = new[] { "", "--opengl", "--software" }.Select(option => (Folder: LateFolder(), Option: option)).ToList()
            .Select(run => Task.Run(() => PlayLate(run.Folder, play, clicking, run.Option))).ToArray();
        Task.WaitAll(runs);
        return new LateRuns(runs[0].Result, runs[1].Result, runs[2].Result);
    }

    private static LateRun PlayLate(DirectoryInfo folder, Vector2 play, object clicking, string renderer)
    {
        string[] options = ["--autoplay", "--seed", "1", .. renderer is "" ? Array.Empty<string>() : [renderer]];
        using var game = new DesktopProcess(folder, options);
        var load = game.NumberAfter(Session.LoadedLine, StepLimit);
        game.WaitForLog("In the state menu.", StepLimit);
        var deadline = game.SinceStart + StepLimit;
        while (!game.HasLogged("In the state battle."))
        {
            if (game.SinceStart > deadline)
            {
                throw new TimeoutException("Clicking Play did not start the battle.");
            }

            // The menu may still be under its cover, which takes no clicks.
            System.Threading.Thread.Sleep(Settle);
            lock (clicking)
            {
                game.Click(play);
            }
        }

        if (game.HasLogged(SoundDevice.SilentLine))
        {
            throw new InvalidOperationException("The game found no sound device, not even SDL's dummy one, so it played without its sounds.");
        }

        System.Threading.Thread.Sleep(LateBattle - BattleCpuWindow);
        var (cpu, wall) = (game.ProcessorTime, Stopwatch.StartNew());
        System.Threading.Thread.Sleep(BattleCpuWindow);
        var battleCpu = (game.ProcessorTime - cpu) / wall.Elapsed * 100;
        var (memory, peak) = (game.WorkingSetMegabytes, game.PeakWorkingSetMegabytes);

        // The window manager now and then lets the first request go by.
        for (var tries = 0; !game.HasLogged(FrameLoop.PausedLine); tries++)
        {
            if (tries == 3)
            {
                game.WaitForLog(FrameLoop.PausedLine, TimeSpan.Zero);
            }

            game.Minimise();
            System.Threading.Thread.Sleep(Settle);
        }

        System.Threading.Thread.Sleep(Settle);
        (cpu, wall) = (game.ProcessorTime, Stopwatch.StartNew());
        System.Threading.Thread.Sleep(CpuWindow);
        var minimised = (game.ProcessorTime - cpu) / wall.Elapsed * 100;
        return new LateRun(load, memory, peak, battleCpu, minimised);
    }

    /// <summary>Where the menu's Play button lies in the view, as a fraction of it from the lower left.</summary>
    private static Vector2 PlayButtonInView()
    {
        using var menu = GameDriver.AtMenu();
        return menu.Stage.Camera.WorldToViewport(menu.Find("PlayButton").Transform.WorldRect.Center);
    }

    /// <summary>A data folder as a returning player leaves it: agreed, past the intro and the news, far up the ladder.</summary>
    private static DirectoryInfo LateFolder()
    {
        var folder = Directory.CreateTempSubdirectory("lanternfall-bench-");
        using var preferences = new SqlitePreferences(Path.Combine(folder.FullName, SqlitePreferences.FileName));
        using var game = new GameDriver(new Host { Preferences = preferences });

        // The program reads the device's clock, so the profile's stamps must come from it too, or it would return from a long absence.
        WallClock.Source = WallClock.Device;
        var prefs = new EncryptedPrefs(Utils.DefaultJsonSerializer);
        prefs.Save(PrefKeys.AgreedTermsOfUse, true);
        prefs.Save(PrefKeys.IntroShown, true);
        prefs.Save(PrefKeys.LastChangelogShown, ShippedContent.WorldReply()["worldVersion"]!.GetValue<int>());
        prefs.Save(PrefKeys.Player, LateProfile.Create(GameDriver.ShippedWorld()).ToJson());
        preferences.Commit(urgent: true);
        return folder;
    }

    private sealed record LateRun(double LoadMs, double MemoryMb, double PeakMb, double BattleCpuPct, double MinimisedCpuPct);

    private sealed record LateRuns(LateRun Chosen, LateRun OpenGl, LateRun Software);

    /// <summary>An openbox of our own for the run, unless the display has a window manager already, which makes openbox give up.</summary>
    private sealed class WindowManager(Process? process) : IDisposable
    {
        public static WindowManager Start()
        {
            var start = new ProcessStartInfo("openbox") { RedirectStandardError = true, RedirectStandardOutput = true };
            try
            {
                var process = Process.Start(start) ?? throw new InvalidOperationException("openbox did not start.");
                process.BeginErrorReadLine();
                process.BeginOutputReadLine();
                if (!process.WaitForExit(Settle))
                {
                    return new WindowManager(process);
                }

                process.Dispose();
                return new WindowManager(null);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Not installed: the display had better have a manager of its own.
                return new WindowManager(null);
            }
        }

        public void Dispose()
        {
            process?.Kill();
            process?.Dispose();
        }
    }
}
