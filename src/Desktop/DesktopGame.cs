using System.Diagnostics;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Ruda;

namespace Lanternfall.Desktop;

/// <summary>One run of the game in a window, from opening the data folder to the last save.</summary>
public static class DesktopGame
{
    /// <summary>How the log begins the line that tells when the first screen went to the window; the workbench waits for it.</summary>
    public const string FirstScreenLine = "The first screen was on show";

    private static readonly TimeSpan LastUploadLimit = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan BackendTimeOut = TimeSpan.FromSeconds(4);

    public static int Run(DesktopOptions options)
    {
        if (options.Renderer == Renderer.Chosen)
        {
            DriverProbe.Start();
        }

        var warming = StartWarmUp();
        try
        {
            // The display comes first and the log last, so that a refused start leaves nothing behind.
            using var desktop = new WindowSystem();
            return Run(options, desktop, warming);
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine($"lanternfall: {refusal.Message}");
            return 1;
        }
    }

    /// <summary>
    /// The run once there is a display. A refusal is told in a message box as well as on the terminal: a player who started the game
    /// from a desktop has no terminal to read.
    /// </summary>
    public static int Run(DesktopOptions options, IDesktop desktop, Task warming)
    {
        try
        {
            using var folder = new DataFolder(options.DataFolder);
            using var preferences = OpenPreferences(folder);
            using var log = new LogFile(folder.PathOf("lanternfall.log"));
            return Play(options, desktop, folder, preferences, warming);
        }
        catch (StartupException refusal)
        {
            desktop.ShowError(refusal.Message);
            throw;
        }
    }

    /// <summary>
    /// Starts the libraries' and the game's first-use work on spare cores. The task returned is the part that the first drawing
    /// waits for; the rest is not waited for, since what it touches is safe to share between threads.
    /// </summary>
    public static Task StartWarmUp()
    {
        var warming = WarmUp.Start();
        _ = WarmUp.Ahead("the game's documents", LanternfallGame.WarmUp);
        _ = WarmUp.Ahead("the shipped content", OfflineBackend.Prepare);
        return warming;
    }

    /// <summary>The save, written to only once the game has read it.</summary>
    private static SqlitePreferences OpenPreferences(DataFolder folder)
    {
        var path = folder.PathOf(SqlitePreferences.FileName);
        var existed = File.Exists(path);
        SqlitePreferences preferences;
        try
        {
            SqlitePreferences.RefuseUnwritable(path);
            preferences = new SqlitePreferences(path, holdUntilTrusted: true);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException(error.Message, error);
        }

        // An empty save is a first start, unless the accounts say that a game was played here: then it is what is left of one.
        if (existed && preferences.Keys.Count == 0 && AccountStore.HoldsAnAccount(folder.FullPath))
        {
            preferences.Dispose();
            throw new StartupException(
                $"The saved game {path} is empty. The accounts in {folder.PathOf(AccountStore.FileName)} say that a game was saved in it. "
                + "It has been left as it is; put a backup in its place, or move it away to start afresh.");
        }

        return preferences;
    }

    /// <summary>
    /// The last save. When it fails, the game goes on in its window and asks the player, who alone may let the progress go; a signal
    /// or the end of the session cannot wait for an answer, so it leaves with the reason in the log and a failure code.
    /// </summary>
    private static int Leave(FrameLoop loop, Stage stage, SqlitePreferences preferences)
    {
        stage.Quit();
        while (preferences.Failure is { } failure)
        {
            var lost = $"the progress since the last save is lost: it could not be saved to {failure.File} ({failure.Reason})";
            if (loop.Interruption is { } cause)
            {
                Log.Error($"{cause} ended the game, and {lost}.");
                return 1;
            }

            if (stage.QuitsUnsaved)
            {
                Log.Warning($"The player quit without saving, and {lost}.");
                return 0;
            }

            loop.Linger();
            loop.Turn();
            loop.SleepUntilNextTurn();
        }

        return 0;
    }

    /// <summary>The mixer of the shipped sounds; broken sound content costs the sound, not the game.</summary>
    private static ISoundEngine OpenSound()
    {
        try
        {
            return Mixer.Load(Content.PathOf("sound"));
        }
        catch (InvalidDataException error)
        {
            Log.Exception(error);
            return new SilentSound();
        }
    }

    private static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return WallClock.UtcNow - process.StartTime.ToUniversalTime();
    }

    private static int Play(DesktopOptions options, IDesktop desktop, DataFolder folder, SqlitePreferences preferences, Task warming)
    {
        if (options.Seed is { } seed)
        {
            Dice.Seed(seed);
        }

        // The sounds read while the window opens and the boot screen is first drawn.
        Task<ISoundEngine>? opening = Task.Run(OpenSound);
        var (width, height) = desktop.FittingWindowSize();
        using var window = new GameWindow(width, height, options.Renderer);
        // A boot with a cached world asks the backend several times, so a silent one must give up soon on each.
        using var web = new HttpWebClient(BackendTimeOut);
        using var offlineBackend = Wiring.CreateOfflineBackend(folder.FullPath);
        using var stage = new Stage(new Host
        {
            Preferences = preferences,
            Options = options.Launch,
            DataFolder = folder.FullPath,
            Device = desktop.DescribeDevice(),
            Links = desktop.Links,
            Web = web,
            BootClock = BootClocks.OfThisMachine(),
        });
        using var sound = new SoundDevice(() => stage.IsPaused ? null : stage.Host.Sound as ISoundSource);
        using var loop = new FrameLoop(window, stage, warming);
        Log.Info($"Started on {stage.Host.Device.OperatingSystem}, drawing {(window.UsesOpenGl ? "with OpenGL" : "on the CPU")}.");
        loop.FirstScreenShown += () => Log.Info($"{FirstScreenLine} {SinceProcessStart().TotalMilliseconds:0} ms after the start.");
        // Nothing sounds before the boot screen is up, so the first frames need not wait for the sounds or the icon.
        loop.FirstScreenShown += () =>
        {
            // Without a device the sounds would be rendered and kept for nobody.
            stage.Host.Sound = sound.IsPlaying ? opening!.Result : new SilentSound();
            opening = null;
        };
        loop.FirstScreenShown += window.ShowIcon;
        try
        {
            Wiring.Install(stage, offlineBackend);
            while (!loop.IsOver)
            {
                loop.Turn();
                HeapTrimmer.Tick(window.UsesOpenGl);
                loop.SleepUntilNextTurn();
            }

            if (window.IsGone)
            {
                Log.Info("The window was destroyed from outside.");
            }

            return Leave(loop, stage, preferences);
        }
        catch (Exception crash)
        {
            Log.Exception(crash);
            return 1;
        }
        finally
        {
            HeapTrimmer.Stop();
            stage.Quit();
            web.WaitForReplies(LastUploadLimit);
            Log.Info("Quit.");
        }
    }
}
