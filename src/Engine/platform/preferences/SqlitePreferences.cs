using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lanternfall.Engine.Platform;

/// <summary>Preferences in an SQLite file. Reads come from memory; a commit writes the changed keys in one transaction.</summary>
public sealed class SqlitePreferences : MemoryPreferences, IDisposable
{
    public const string FileName = "preferences.db";

    // Below this the disk cannot take the journal that SQLite keeps beside the file.
    private const long RoomNeeded = 64 * 1024;

    private const string DiskFull = "the disk is full";
    private const string NoPermission = "your account has no permission to use it";

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly string path;

    /// <summary>The files that were not there before this opened the save.</summary>
    private readonly string[] absent;

    private SqliteConnection? connection;
    private long? failedAt;
    private SaveFailure? failure;

    /// <summary>Commits have been written since the last checkpoint, and may not be on the disk yet.</summary>
    private bool unflushed;

    /// <summary>The file held a save that the game has yet to read, so commits stay in memory.</summary>
    private bool held;

    /// <param name="holdUntilTrusted">
    /// When the file exists already, nothing is written to it until <see cref="Trust"/>, so that a start which finds the save
    /// damaged leaves it exactly as it was.
    /// </param>
    /// <exception cref="InvalidDataException">The file is damaged. It has been left as it was.</exception>
    /// <exception cref="IOException">The file cannot be used for another reason, which the message names. It has been left as it was.</exception>
    public SqlitePreferences(string path, bool holdUntilTrusted = false)
    {
        this.path = path;
        if (PrivateDatabase.FolderInTheWay(path) is { } folder)
        {
            throw new IOException(folder == path
                ? $"A folder stands where the saved game should be: {path}. Nothing has been changed; move the folder away, or put the saved game in its place."
                : $"A folder stands where a file of the saved game should be: {folder}. Nothing has been changed; move the folder away, then start the game again.");
        }

        var existed = File.Exists(path);
        absent = [.. new[] { path, path + "-wal", path + "-shm" }.Where(file => !File.Exists(file))];
        try
        {
            // Read-only first: closing a writing connection would fold the journal into a damaged file.
            if (existed)
            {
                Load();
                held = holdUntilTrusted;
            }

            if (!held)
            {
                _ = Connection;
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            LeaveNothing(absent);
            if (error is InvalidDataException)
            {
                throw;
            }

            throw error is SqliteException { } refusal && IsDamage(refusal)
                ? Unreadable(Reason(refusal), error)
                : Unusable(error is SqliteException failure ? Reason(failure) : error.Message, error, existed);
        }
    }

    /// <summary>The writing connection, opened on first use.</summary>
    internal SqliteConnection Connection => connection ??= OpenForWriting();

    public override void Trust() => held = false;

    public override SaveFailure? Failure => failure;

    /// <summary>
    /// Refuses a save that the game could read but never write, before anything opens it: SQLite would open such a file read-only
    /// without a word, leave its journal files beside it, and fail at the first save.
    /// </summary>
    /// <exception cref="IOException">The file or one of its journal files cannot be written. Nothing has been changed.</exception>
    public static void RefuseUnwritable(string path)
    {
        foreach (var file in (string[])[path, path + "-wal", path + "-shm"])
        {
            try
            {
                // Only files: a folder in the way is a file that cannot be read, which opening it says.
                if (File.Exists(file))
                {
                    File.Open(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
                }
            }
            catch (Exception error) when (error is UnauthorizedAccessException or IOException)
            {
                var reason = error is UnauthorizedAccessException ? "the system does not let the game write to it" : error.Message.TrimEnd('.');
                throw new IOException(
                    $"The saved game {file} cannot be written ({reason}). It has been left as it is; make it writable, or move the folder away to start afresh.",
                    error);
            }
        }
    }

    public override void Commit(bool urgent = false)
    {
        if (held)
        {
            return;
        }

        var hasChanges = Changed.Count > 0;
        if (!(hasChanges || (urgent && unflushed)) || (!urgent && failedAt is { } then && WallClock.Source.GetElapsedTime(then) < RetryDelay))
        {
            return;
        }

        try
        {
            if (hasChanges)
            {
                WriteChanges();
                Changed.Clear();
                unflushed = true;
            }

            if (urgent)
            {
                Connection.Execute("PRAGMA wal_checkpoint(PASSIVE)");
                unflushed = false;
            }

            failedAt = null;
            if (failure is not null)
            {
                failure = null;
                Log.Info($"The progress is saved to {path} again.");
            }
        }
        catch (SqliteException error)
        {
            failedAt = WallClock.Source.GetTimestamp();
            var isNews = failure is null;
            failure = new SaveFailure(path, WriteReason(error));
            if (isNews)
            {
                Log.Error($"The progress could not be saved to {path} ({failure.Reason}). The game will keep trying.");
            }
        }
    }

    public void Dispose()
    {
        if (connection is null)
        {
            // Never written: what reading made beside the file goes too.
            LeaveNothing(absent);
        }

        connection?.Dispose();
    }

    private void Load()
    {
        using var reading = PrivateDatabase.OpenReadOnly(path);
        if (reading.Execute("PRAGMA quick_check") is not "ok")
        {
            throw Unreadable("it fails the integrity check");
        }

        // A process killed while creating the file leaves it without tables.
        if (reading.Execute("SELECT count(*) FROM sqlite_schema") is 0L)
        {
            return;
        }

        using var select = reading.CreateCommand();
        select.CommandText = "SELECT key, value FROM preferences";
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            Values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                string text => Pack(text),
                long whole => (int)whole,
                double real => (float)real,
                DBNull => float.NaN,
                _ => throw Unreadable("it holds a value of an unknown kind"),
            };
        }
    }

    private SqliteConnection OpenForWriting()
    {
        var opened = PrivateDatabase.Open(path);
        try
        {
            opened.Execute("CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, value)");

            // A commit reaches the operating system at once, which outlives a killed process, but waits for the disk only at a
            // checkpoint: one flush to the disk takes longer than the rest of a late profile's save. A power cut can cost the last
            // frames' commits and no more, and the file stays whole. Pause and quit end in a checkpoint.
            opened.Execute("PRAGMA synchronous = NORMAL");
            return opened;
        }
        catch (SqliteException)
        {
            opened.Dispose();
            throw;
        }
    }

    private void WriteChanges()
    {
        using var transaction = Connection.BeginTransaction();
        foreach (var key in Changed)
        {
            if (Values.TryGetValue(key, out var value))
            {
                // SQLite has no NaN.
                Connection.Execute("INSERT OR REPLACE INTO preferences VALUES ($1, $2)", key, value is float.NaN ? null : Unpack(value));
            }
            else
            {
                Connection.Execute("DELETE FROM preferences WHERE key = $1", key);
            }
        }

        transaction.Commit();
    }

    // SQLite's messages end in a full stop, which reads badly inside brackets.
    private static string Reason(SqliteException error) => error.Message.TrimEnd('.');

    // Codes of a file that could not be reached, rather than of one whose contents are wrong.
    private static bool IsDamage(SqliteException error) => error.SqliteErrorCode is not (
        raw.SQLITE_PERM or raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_NOMEM or raw.SQLITE_READONLY or raw.SQLITE_IOERR
        or raw.SQLITE_FULL or raw.SQLITE_CANTOPEN or raw.SQLITE_PROTOCOL or raw.SQLITE_NOLFS or raw.SQLITE_AUTH);

    // The player reads it: plain words for the usual causes, SQLite's own for the rest.
    private static string WriteReason(SqliteException error) => error.SqliteErrorCode switch
    {
        SQLitePCL.raw.SQLITE_FULL => "the disk is full",
        SQLitePCL.raw.SQLITE_READONLY => "the file is read-only",
        SQLitePCL.raw.SQLITE_IOERR => "the system refused to write it",
        _ => Reason(error),
    };

    private InvalidDataException Unreadable(string reason, Exception? cause = null) =>
        new($"The saved game {path} cannot be read ({reason}). It has been left as it is; move it away to start afresh.", cause);

    /// <summary>A save that may well be sound: the message names what stands in the way, and never says to move the save away.</summary>
    private IOException Unusable(string reason, Exception cause, bool existed)
    {
        var code = (cause as SqliteException)?.SqliteErrorCode;
        var what = code switch
        {
            raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "another program is using it",
            raw.SQLITE_FULL => DiskFull,
            _ when IsDiskFull() => DiskFull,
            _ when cause is UnauthorizedAccessException => NoPermission,
            raw.SQLITE_PERM or raw.SQLITE_READONLY or raw.SQLITE_AUTH => SystemError() ?? NoPermission,
            _ => SystemError() ?? $"the system failed to read or write it ({reason})",
        };
        var remedy = what switch
        {
            DiskFull => "Make room on the disk, then start the game again.",
            NoPermission => "Let your account read and write it, then start the game again.",
            _ when code is raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "Close that program, then start the game again.",
            _ => "Start the game again once that is put right.",
        };
        return new IOException(
            existed
                ? $"The saved game {path} cannot be opened: {what}. Nothing in it has been changed. {remedy}"
                : $"The saved game {path} cannot be made: {what}. {remedy}",
            cause);
    }

    /// <summary>Takes away the files that a failed start has made, which hold nothing of the player's: even a reader makes the journal's.</summary>
    private void LeaveNothing(string[] madeNew)
    {
        try
        {
            foreach (var file in madeNew)
            {
                File.Delete(file);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"What a failed start made beside {path} cannot be taken away: {error.Message}");
        }
    }

    private bool IsDiskFull()
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? path;
            return new DriveInfo(OperatingSystem.IsWindows() ? Path.GetPathRoot(folder) ?? folder : folder).AvailableFreeSpace < RoomNeeded;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>What the system says to opening the file for writing, which SQLite's own codes leave out.</summary>
    private string? SystemError()
    {
        try
        {
            // Opening an existing file neither writes nor truncates it.
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return NoPermission;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (IOException error)
        {
            return error.Message;
        }
    }
}
