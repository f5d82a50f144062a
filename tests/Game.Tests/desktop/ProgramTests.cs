/*
 * Starts the built program as a child process on a scratch data folder and judges it from outside,
 * by its exit code, its error output, its log and the files it leaves. Tests of a refusal go
 * through AssertRefused, which launches what Program describes. Tests that need a running game
 * launch it themselves, let WaitForLine poll the log, and only then send a SIGTERM. One test calls
 * DesktopGame.Run in this process instead, because a message box can only be observed through an
 * IDesktop of its own. Dispose deletes the scratch folder, so files made unwritable must be
 * released before it runs.
 */
using System.Diagnostics;
using Lanternfall.Desktop;
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;

namespace Lanternfall.Game.Tests.Desktop;

/// <summary>Runs the real program, on SDL's dummy drivers.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("lanternfall-");

    /// <summary>
    /// Lies one level below the scratch folder and does not exist until a test or the program makes
    /// it. That lets a test put a file in its place, and lets Files see what appears beside it as
    /// well as inside it.
    /// </summary>
    private string Folder => Path.Combine(scratch.FullName, "data");

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// The arguments are split at spaces, so "--seed many" reaches the program as an option and its
    /// value. The reason needs to be only a part of the message.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--seed many", "--seed takes a whole number")]
    [InlineData("--backend ftp://example.org", "--backend")]
    [InlineData("--software --opengl", "exclude each other")]
    public void A_bad_option_is_refused(string arguments, string reason) => AssertRefused(reason, arguments.Split(' '));

    /// <summary>
    /// The blank passes through as one argument of its own, because Program replaces only a null
    /// folder with the default.
    /// </summary>
    [Fact]
    public void An_empty_data_folder_is_refused() => AssertRefused("--data-dir takes a folder", [], folder: " ");

    /// <summary>
    /// The unknown driver name overrides the dummy one, which would otherwise let the program start
    /// without a screen.
    /// </summary>
    [Fact]
    public void A_start_without_a_display_is_refused() => AssertRefused("no display", [], videoDriver: "missing");

    [Fact]
    public void A_file_in_the_place_of_the_data_folder_is_named_as_such()
    {
        File.WriteAllText(Folder, "a file in the way");
        AssertRefused($"A file stands where the data folder should be: {Folder}.", []);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_that_cannot_be_written_is_refused_with_the_reason(bool played)
    {
        // Without a played game the folder is empty and the program fails to make its first file.
        // With one, the files it needs exist already, so the refusal has to come from a check of
        // the folder itself.
        Directory.CreateDirectory(Folder);
        if (played)
        {
            // Its files stay writable: only making new ones fails, as the save's journal files must be.
            new DataFolder(Folder).Dispose();
            using var preferences = new SqlitePreferences(Path.Combine(Folder, "preferences.db"));
            preferences.SetString("player", "precious");
        }

        // The block ends before the test does, which gives the folder its write permission back in
        // time for Dispose to delete it.
        using (Unwritable(Folder))
        {
            AssertRefused($"The data folder {Folder} cannot be written (your account has no permission to write in it).", []);
        }
    }

    [Fact]
    public void A_second_instance_on_the_same_folder_is_refused()
    {
        // Held until the method ends, so the child process meets a folder that is in use by this
        // one.
        using var first = new DataFolder(Folder);
        AssertRefused("already running", []);
    }

    [Fact]
    public void A_damaged_save_is_refused_by_its_path()
    {
        // Opening and disposing leaves the folder behind but gives up the hold on it. Without the
        // Dispose the program would be refused as already running and would not get as far as the
        // save.
        new DataFolder(Folder).Dispose();
        var save = Path.Combine(Folder, "preferences.db");
        File.WriteAllText(save, "These are not the preferences that were saved.");
        AssertRefused(save, []);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_refused_by_its_path_and_left_as_it_is()
    {
        var save = Path.Combine(Folder, "preferences.db");
        new DataFolder(Folder).Dispose();
        // The store is closed before the file is locked, so that the value is on disk and no open
        // connection of this process is in the way.
        using (var preferences = new SqlitePreferences(save))
        {
            preferences.SetString("player", "precious");
        }

        using (Unwritable(save))
        {
            AssertRefused($"{save} cannot be written (the system does not let the game write to it)", []);
        }
    }

    [Fact]
    public void A_sigterm_whose_save_fails_says_what_is_lost_and_fails()
    {
        using var program = Process.Start(Program(["--autoplay"]));
        Assert.NotNull(program);
        var log = Path.Combine(Folder, "lanternfall.log");
        // The files can be locked only once they exist and the program has loaded from them.
        // Locked any earlier, the start itself would be refused and no SIGTERM would be tested.
        WaitForLine(program, log, "Loaded the texts, the world and the profile");

        var save = Path.Combine(Folder, "preferences.db");
        // Both the database and its write-ahead log are closed to writing, since SQLite in that
        // mode puts a commit into the log first. The declarations are undone in reverse order at
        // the end of the method, before Dispose deletes the folder.
        using var immutable = Unwritable(save);
        using var journal = Unwritable(save + "-wal");
        // Process.Kill would send SIGKILL, which a program cannot catch, so the save on the way
        // out would not be attempted.
        Process.Start("kill", ["-TERM", $"{program.Id}"])!.WaitForExit();
        Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)));

        Assert.Equal(1, program.ExitCode);
        Assert.Contains(
            $"A SIGTERM ended the game, and the progress since the last save is lost: it could not be saved to {save} (the system refused to write it).",
            File.ReadAllText(log));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_save_where_the_accounts_say_a_game_was_played_or_a_folder_in_its_place_is_refused_by_its_path(bool folder)
    {
        new DataFolder(Folder).Dispose();
        // An account on record is what makes an empty save suspicious. SQLite opens a file of zero
        // bytes as a new database, so the file alone looks the same as a first start.
        using (var accounts = new AccountStore(Folder))
        {
            accounts.Create();
        }

        var save = Path.Combine(Folder, "preferences.db");
        if (folder)
        {
            Directory.CreateDirectory(save);
        }
        else
        {
            File.WriteAllBytes(save, []);
        }

        AssertRefused(folder ? $"A folder stands where the saved game should be: {save}." : $"The saved game {save} is empty. The accounts in {Path.Combine(Folder, "accounts.db")} say that a game was saved in it.", []);
    }

    [Theory]
    [InlineData("A file stands where the data folder should be")]
    [InlineData("already running")]
    [InlineData("preferences.db")]
    public void A_refused_folder_is_told_in_a_message_box_for_a_player_without_a_terminal(string reason)
    {
        // Each reason needs its own state of the folder: held by this process, replaced by a file,
        // or holding a damaged save. A using declaration accepts the null of the other two cases.
        using var held = reason == "already running" ? new DataFolder(Folder) : null;
        if (reason.StartsWith("A file", StringComparison.Ordinal))
        {
            File.WriteAllText(Folder, "a file in the way");
        }
        else if (held is null)
        {
            new DataFolder(Folder).Dispose();
            File.WriteAllText(Path.Combine(Folder, "preferences.db"), "These are not the preferences that were saved.");
        }

        var desktop = new TellingDesktop();
        // The refusal must both leave Run as an exception and reach the player: the list
        // comparison below fails if the box was shown twice, not at all, or with another text.
        var refusal = Assert.Throws<StartupException>(() => DesktopGame.Run(new DesktopOptions(Folder, null, Renderer.Software, new()), desktop, Task.CompletedTask));

        Assert.Contains(reason, refusal.Message);
        Assert.Equal([refusal.Message], desktop.Told);
    }

    [Fact]
    public void A_start_says_when_its_first_screen_was_up_and_a_sigterm_ends_it_cleanly()
    {
        using var program = Process.Start(Program([]));
        Assert.NotNull(program);
        var log = Path.Combine(Folder, "lanternfall.log");
        WaitForLine(program, log, DesktopGame.FirstScreenLine);

        Process.Start("kill", ["-TERM", $"{program.Id}"])!.WaitForExit();
        Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Equal(0, program.ExitCode);
        // Read only after the exit, so the last element really is the last line the program wrote.
        var lines = File.ReadAllLines(log);
        Assert.Matches($"{DesktopGame.FirstScreenLine} [0-9]+ ms after the start", string.Join('\n', lines));
        Assert.EndsWith("Quit.", lines[^1]);
        Assert.DoesNotContain(lines, line => line.Contains(" Error: ", StringComparison.Ordinal));
    }

    /// <summary>Makes a file unwritable for this user until disposed: root writes past a file's mode, but not past its immutable flag.</summary>
    private static IDisposable Unwritable(string path)
    {
        // For an ordinary user the read-only attribute takes away the write permission, and
        // setting Normal restores it.
        if (Environment.UserName != "root")
        {
            File.SetAttributes(path, FileAttributes.ReadOnly);
            return new Undo(() => File.SetAttributes(path, FileAttributes.Normal));
        }

        // The immutable flag also forbids deleting the file, so the scratch folder cannot be
        // removed until the Undo has run.
        Attributes("+i", path);
        return new Undo(() => Attributes("-i", path));
    }

    /// <summary>
    /// Fails the test at once when chattr does, for example on a file system without such flags.
    /// Otherwise the file would stay writable and the test would fail later for a reason hard to
    /// trace.
    /// </summary>
    private static void Attributes(string change, string path)
    {
        using var chattr = Process.Start("chattr", [change, path]);
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr {change} {path} failed.");
    }

    /// <summary>
    /// Polls every 20 ms, treating a log that does not exist yet like one without the line. It
    /// gives up when the program has exited or a minute has passed, so a failed start does not hang
    /// the test.
    /// </summary>
    private static void WaitForLine(Process program, string log, string line)
    {
        var deadline = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(line, StringComparison.Ordinal)))
        {
            Assert.False(program.HasExited || deadline.Elapsed > TimeSpan.FromMinutes(1), $"The log never said \"{line}\".");
            System.Threading.Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Runs the game's assembly through the dotnet host. The environment entries are added to the
    /// inherited ones, and DISPLAY is cleared so that the outcome does not depend on the desktop of
    /// the machine running the tests.
    /// </summary>
    private ProcessStartInfo Program(string[] arguments, string videoDriver = "dummy", string? folder = null) =>
        new("dotnet", [typeof(DesktopGame).Assembly.Location, "--data-dir", folder ?? Folder, .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = videoDriver, ["SDL_AUDIO_DRIVER"] = "dummy", ["DISPLAY"] = null },
        };

    /// <summary>
    /// Passes only if the program ends by itself with a non-zero code, explains itself in one line,
    /// and leaves the names and sizes in the scratch folder as they were.
    /// </summary>
    private void AssertRefused(string reason, string[] arguments, string videoDriver = "dummy", string? folder = null)
    {
        var before = Files();
        using var program = Process.Start(Program(arguments, videoDriver, folder));
        Assert.NotNull(program);
        // A program that accepts its arguments keeps running, so the wait is limited and the
        // process killed before the test fails.
        if (!program.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            program.Kill();
            Assert.Fail("The program started.");
        }

        Assert.NotEqual(0, program.ExitCode);
        // Assert.Single hands back the only line for the search. An unhandled exception would
        // print its stack trace over several lines and fail here, even if the reason stood among
        // them.
        Assert.Contains(reason, Assert.Single(program.StandardError.ReadToEnd().Trim().Split('\n')));
        Assert.Equal(before, Files());
    }

    /// <summary>
    /// Keeps each error message in order instead of showing it, and answers the other questions
    /// with fixed or local values, so Run needs no window.
    /// </summary>
    private sealed class TellingDesktop : IDesktop
    {
        public List<string> Told { get; } = [];

        public LinkOpener Links { get; } = new(_ => true);

        public void ShowError(string message) => Told.Add(message);

        public DeviceInfo DescribeDevice() => DeviceInfo.OfThisMachine();

        public (int Width, int Height) FittingWindowSize() => (540, 960);
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>
    /// Folders are listed with a null length, and sorting makes two snapshots comparable whatever
    /// order the file system returns.
    /// </summary>
    private List<(string, long?)> Files() =>
        [.. scratch.GetFileSystemInfos("*", SearchOption.AllDirectories).Select(file => (file.Name, (file as FileInfo)?.Length)).Order()];
}
