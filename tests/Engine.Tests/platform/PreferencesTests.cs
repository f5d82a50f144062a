/*
 * Tests the SQLite store behind the preferences: what survives a commit, a kill, a full disk,
 * damage, a lock or a refused write, and what a failed opening says. A test writes through one
 * SqlitePreferences, then reads through a new one or compares the raw bytes of the files. Two
 * tests start this assembly again as a child process, whose Main either saves until it hangs or
 * just opens the file. Save makes the small finished save from which several tests begin, and the
 * temporary folder is deleted after the test.
 */
using System.Diagnostics;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a folder or a save.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanternfall-");

    private string FilePath => Path.Combine(folder.FullName, SqlitePreferences.FileName);

    /// <summary>
    /// The child process of the kill test: stops halfway through its third save, and says so. Given "open" first, it only opens
    /// the file and prints why it could not.
    /// </summary>
    private static void Main(string[] args)
    {
        // Matches exactly two arguments, the first being "open". The kill test passes the path
        // alone and so goes on to the saving below.
        if (args is ["open", var file])
        {
            try
            {
                new SqlitePreferences(file).Dispose();
            }
            catch (Exception error) when (error is IOException or InvalidDataException)
            {
                Console.WriteLine(error.Message);
            }

            return;
        }

        using var preferences = new SqlitePreferences(args[0]);
        // The line tells the parent that the transaction is open. ReadLine then blocks, since the
        // parent redirects the input and writes nothing to it, so the save stays unfinished until
        // the kill.
        preferences.Connection.CreateFunction("hang", () =>
        {
            Console.WriteLine("saving");
            return Console.ReadLine();
        });

        // A tiny cache spills the unfinished transaction into the journal.
        preferences.Connection.Execute("""
            PRAGMA cache_size = 1;
            CREATE TEMP TRIGGER hang AFTER INSERT ON preferences WHEN new.key = 'check' AND new.value = 3 BEGIN SELECT hang(); END
            """);
        // Saves 1 and 2 finish with 200,000 times '1' and '2'. The third meets the trigger at
        // check = 3, and its Commit does not return.
        for (var save = 1; save <= 3; save++)
        {
            preferences.SetString("profile", new string((char)('0' + save), 200_000));
            preferences.SetInt("check", save);
            preferences.Commit();
        }
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Committed_values_come_back_with_their_kinds_from_a_private_file()
    {
        // As long as a cached world, which is kept otherwise in memory.
        var document = string.Concat(Enumerable.Repeat("{\"name\": \"Fenêtre 🌙\"}, ", 20_000));
        // Closed before the second opening, so what is read below comes from the disk and not from
        // memory.
        using (var first = new SqlitePreferences(FilePath))
        {
            first.SetString("document", document);
            first.SetString("text", "007");
            first.SetInt("whole", int.MinValue);
            first.SetFloat("real", 2f);
            first.SetFloat("nan", float.NaN);
            first.SetInt("deleted", 1);
            first.Commit();
            // The key was already committed, so its removal has to reach the file as a change of
            // its own.
            first.DeleteKey("deleted");
            first.Commit();
            // Not followed by a commit: disposing must not save it, and the key list below would
            // show it if it did.
            first.SetInt("uncommitted", 1);
        }

        using var second = new SqlitePreferences(FilePath);
        Assert.Equal(["document", "nan", "real", "text", "whole"], second.Keys.Order());
        Assert.Equal(document, second.GetString("document"));
        Assert.Equal(("007", int.MinValue, 2f), (second.GetString("text"), second.GetInt("whole"), second.GetFloat("real")));
        Assert.Equal(float.NaN, second.GetFloat("nan"));
        // "007" would parse as 7, but a text is not read as a number, so the default comes back.
        Assert.Equal(-1, second.GetInt("text", -1));
        // Unix file modes do not exist on Windows, where the filter leaves nothing to check. The
        // second store is still open, so a journal beside the file is checked as well.
        foreach (var file in folder.GetFiles().Where(_ => !OperatingSystem.IsWindows()))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode);
        }
    }

    [Fact]
    public void A_commit_writes_only_the_keys_whose_values_changed()
    {
        using var preferences = new SqlitePreferences(FilePath);
        preferences.SetString("world", new string('w', 300_000));
        // NaN is not equal to itself under ==, so a plain comparison would take the same value for
        // a change and write it again.
        preferences.SetFloat("volume", float.NaN);
        preferences.SetInt("gold", 1);
        preferences.Commit();
        // SQLite counts the rows this connection has inserted, updated or deleted since it was
        // opened, so the difference gives the rows written in between.
        var before = (long)preferences.Connection.Execute("SELECT total_changes()")!;

        // A new string with the same characters: equality must go by content and not by reference.
        preferences.SetString("world", new string('w', 300_000));
        preferences.SetFloat("volume", float.NaN);
        preferences.SetInt("gold", 2);
        preferences.Commit();
        preferences.Commit();

        // One row more, for gold going from 1 to 2. The equal world and volume add nothing, nor
        // does the second commit, which has no change to write.
        Assert.Equal(before + 1, (long)preferences.Connection.Execute("SELECT total_changes()")!);
    }

    [Fact]
    public void A_process_killed_in_the_middle_of_a_save_leaves_the_last_whole_one()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(PreferencesTests).Assembly.Location, FilePath])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var saver = Process.Start(start);
        Assert.NotNull(saver);
        // Waits until the child is inside its third save. Killing it sooner could hit an earlier
        // save or none.
        Assert.Equal("saving", saver.StandardOutput.ReadLine());
        saver.Kill();
        // Once the child has ended, the system has released its locks and the file can be opened
        // here.
        saver.WaitForExit();

        using var preferences = new SqlitePreferences(FilePath);
        // The third save must vanish as a whole: check is 2 and the profile is still the one
        // written with it, not a mixture of the two saves.
        Assert.Equal(2, preferences.GetInt("check"));
        Assert.Equal(new string('2', 200_000), preferences.GetString("profile"));
    }

    [Fact]
    public void Pausing_or_quitting_moves_every_earlier_commit_into_the_file_itself()
    {
        using var preferences = new SqlitePreferences(FilePath);
        preferences.SetString("profile", "won the fight");
        preferences.Commit();
        // Nothing has changed since the commit before, yet the urgent one must still move that
        // commit out of the journal. A shortcut for "no changes" that skipped this would fail
        // below.
        preferences.Commit(urgent: true);

        // Only the file proper, as a power cut that took the journal with it would leave it.
        var copy = Path.Combine(folder.CreateSubdirectory("copy").FullName, SqlitePreferences.FileName);
        File.Copy(FilePath, copy);
        using var reopened = new SqlitePreferences(copy);
        Assert.Equal("won the fight", reopened.GetString("profile"));
    }

    [Fact]
    public void The_journal_keeps_no_mapped_index_and_one_left_by_a_killed_game_is_read_and_taken_away()
    {
        // A file, journal and index as a game that shared them left them when it was killed: copied while it was open.
        var killed = Path.Combine(folder.CreateSubdirectory("killed").FullName, SqlitePreferences.FileName);
        // Without pooling, Dispose really closes the connection and releases the file, where a
        // pooled one would stay open.
        using (var shared = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={FilePath};Pooling=False"))
        {
            shared.Open();
            shared.Execute("""
                PRAGMA journal_mode = WAL;
                CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, value);
                INSERT INTO preferences VALUES ('profile', 'won the fight')
                """);
            // Copied before the connection closes, because the last one to close normally folds
            // the journal into the file and deletes both companions.
            foreach (var suffix in (string[])["", "-wal", "-shm"])
            {
                File.Copy(FilePath + suffix, killed + suffix);
            }
        }

        using (var preferences = new SqlitePreferences(killed))
        {
            // The small insert is still in the copied journal, so finding it proves that the
            // journal was read and not thrown away with the index.
            Assert.Equal("won the fight", preferences.GetString("profile"));
            preferences.SetString("profile", "won the next fight");
            preferences.Commit();
            Assert.True(File.Exists(killed + "-wal"));
            Assert.False(File.Exists(killed + "-shm"));
        }

        // A clean close leaves the database file alone in its folder, so the new value read below
        // has come from that file.
        Assert.Equal([SqlitePreferences.FileName], Directory.GetFiles(Path.GetDirectoryName(killed)!).Select(Path.GetFileName));
        using var reopened = new SqlitePreferences(killed);
        Assert.Equal("won the next fight", reopened.GetString("profile"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_file_is_named_and_left_as_it_is(int damageAt)
    {
        using (var preferences = new SqlitePreferences(FilePath))
        {
            preferences.SetString("profile", "precious");
            preferences.Commit();
        }

        var bytes = File.ReadAllBytes(FilePath);
        // Offset 0 destroys the SQLite header, and 4096 the start of the second page at SQLite's
        // default page size, leaving the header whole. The constructor has to notice both, before
        // a value is asked for.
        bytes.AsSpan(damageAt, 64).Fill(0xAB);
        File.WriteAllBytes(FilePath, bytes);

        Assert.Contains(FilePath, Assert.Throws<InvalidDataException>(() => new SqlitePreferences(FilePath)).Message);
        // The bytes still include the damage: the failed opening has neither repaired, replaced
        // nor emptied the file.
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void A_disk_that_fills_half_way_through_a_save_keeps_the_whole_earlier_one_and_the_save_goes_through_when_there_is_room()
    {
        string[] keys = ["player", "player_encryption_check", "world", "texts"];
        using (var preferences = new SqlitePreferences(FilePath))
        {
            Array.ForEach(keys, key => preferences.SetString(key, "old " + key));
            // Urgent, so the old values are in the file itself before its pages are counted.
            preferences.Commit(urgent: true);
            var pages = (long)preferences.Connection.Execute("PRAGMA page_count")!;

            // The first keys fit in the room left and the last does not.
            preferences.Connection.Execute($"PRAGMA max_page_count = {pages + 4}");
            Array.ForEach(keys, key => preferences.SetString(key, key == "texts" ? new string('t', 200_000) : "new " + key));
            // A full disk does not throw from Commit, plain or urgent. It is reported through
            // Failure.
            preferences.Commit();
            preferences.Commit(urgent: true);
            Assert.Equal(new SaveFailure(FilePath, "the disk is full"), preferences.Failure);

            // The open save locks the file against any other connection, so its own shows what the file holds.
            Assert.All(keys, key => Assert.Equal("old " + key, preferences.Connection.Execute("SELECT value FROM preferences WHERE key = $1", key)));

            preferences.Connection.Execute("PRAGMA max_page_count = 100000");
            // No value is set again, so the failed save must have kept its changes pending.
            // Success also clears Failure.
            preferences.Commit(urgent: true);
            Assert.Null(preferences.Failure);
        }

        using var reopened = new SqlitePreferences(FilePath);
        Assert.Equal(["new player", "new player_encryption_check", "new world"], keys[..3].Select(key => reopened.GetString(key)));
        Assert.Equal(200_000, reopened.GetString("texts").Length);
    }

    [Theory]
    [InlineData("", "the saved game")]
    [InlineData("-wal", "a file of the saved game")]
    [InlineData("-shm", "a file of the saved game")]
    public void A_folder_in_the_place_of_the_file_or_its_journal_is_named_as_such(string suffix, string what)
    {
        // A journal's place matters once there is a save. With no suffix the folder takes the
        // place of the file, so none may exist yet.
        if (suffix.Length > 0)
        {
            Save("precious");
        }

        // ToList reads the files now. A lazy query would run in the last assert, after the
        // opening, and compare the folder with itself.
        var files = folder.GetFiles().Select(file => (file.Name, File.ReadAllBytes(file.FullName))).ToList();
        Directory.CreateDirectory(FilePath + suffix);
        var message = Assert.Throws<IOException>(() => new SqlitePreferences(FilePath)).Message;
        Assert.Contains($"A folder stands where {what} should be: {FilePath}{suffix}.", message);
        Assert.Empty(Directory.GetFileSystemEntries(FilePath + suffix));
        Assert.Equal(files, folder.GetFiles().Select(file => (file.Name, File.ReadAllBytes(file.FullName))));
    }

    [Fact]
    public void A_save_that_another_program_holds_is_not_called_damaged()
    {
        Save("precious");
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={FilePath};Pooling=False");
        other.Open();
        // In WAL mode an exclusive transaction still lets others read. With a rollback journal it
        // shuts them out, which gives the lock this test needs.
        other.Execute("PRAGMA journal_mode = DELETE");
        // Read after the mode change, which alters the file, and before the lock, which could stop
        // the read on some systems.
        var bytes = File.ReadAllBytes(FilePath);
        other.Execute("BEGIN EXCLUSIVE");

        var message = Assert.Throws<IOException>(() => new SqlitePreferences(FilePath)).Message;
        Assert.Contains($"{FilePath} cannot be opened: another program is using it.", message);
        // The save is sound and merely busy, so advice to move it away would cost the player a
        // good file.
        Assert.DoesNotContain("move it away", message);
        other.Execute("ROLLBACK");
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_system_that_refuses_to_write_is_named_and_the_save_not_called_damaged(bool saved)
    {
        // The limit and the signal below need a Linux shell, so elsewhere the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        if (saved)
        {
            Save("precious");
        }

        var files = folder.GetFiles().Select(file => (file.Name, File.ReadAllBytes(file.FullName))).ToList();
        // A page written to the journal, or a reader's index of it, needs more than the files may now grow to; the ignored
        // signal lets the write fail instead.
        var command = $"trap '' XFSZ; ulimit -f 4; exec dotnet '{typeof(PreferencesTests).Assembly.Location}' open '{FilePath}'";
        // The runtime's double mapping of code would not start under the limit.
        var start = new ProcessStartInfo("bash", ["-c", command]) { RedirectStandardOutput = true, Environment = { ["DOTNET_EnableWriteXorExecute"] = "0" } };
        using var opener = Process.Start(start);
        Assert.NotNull(opener);
        // Read to the end before waiting: a child that filled the pipe would otherwise wait for
        // the reader while the reader waited for it.
        var message = opener.StandardOutput.ReadToEnd();
        opener.WaitForExit();

        var said = saved ? "cannot be opened" : "cannot be made";
        Assert.Contains($"{FilePath} {said}: the system failed to read or write it (SQLite Error 10: 'disk I/O error').", message);
        // The reassurance belongs to a save that exists. With none there is nothing to reassure
        // about.
        Assert.Equal(saved, message.Contains("Nothing in it has been changed.", StringComparison.Ordinal));
        Assert.DoesNotContain("move it away", message);
        // Without a save the list is empty, so this also shows that the failed attempt left no
        // half-made file behind.
        Assert.Equal(files, folder.GetFiles().Select(file => (file.Name, File.ReadAllBytes(file.FullName))));
    }

    [Fact]
    public void A_held_save_is_not_written_until_it_is_trusted()
    {
        Save("precious");
        var bytes = File.ReadAllBytes(FilePath);
        using (var held = new SqlitePreferences(FilePath, holdUntilTrusted: true))
        {
            held.SetString("profile", "overwritten");
            held.DeleteKey("check");
            held.Commit();
            // Neither kind of commit may write while the store is held, and nor may the Dispose
            // that follows.
            held.Commit(urgent: true);
        }

        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
        Assert.Equal([SqlitePreferences.FileName], folder.GetFiles().Select(file => file.Name));
        using (var trusted = new SqlitePreferences(FilePath, holdUntilTrusted: true))
        {
            Assert.Equal("precious", trusted.GetString("profile"));
            trusted.SetString("profile", "played on");
            // This commit is held back. The change must outlast it and be written by the one after
            // Trust, without being set again.
            trusted.Commit();
            trusted.Trust();
            trusted.Commit();
        }

        using var reopened = new SqlitePreferences(FilePath);
        Assert.Equal("played on", reopened.GetString("profile"));
    }

    private void Save(string profile)
    {
        using var preferences = new SqlitePreferences(FilePath);
        preferences.SetString("profile", profile);
        preferences.SetInt("check", 1);
        // Urgent and then disposed, so the save stands whole in the main file and the raw bytes
        // can be compared.
        preferences.Commit(urgent: true);
    }
}
