using Microsoft.Data.Sqlite;

namespace Lanternfall.Engine.Platform;

/// <summary>Preferences in an SQLite file. Reads come from memory; a commit writes the changed keys in one transaction.</summary>
public sealed class SqlitePreferences : MemoryPreferences, IDisposable
{
    public const string FileName = "preferences.db";

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly string path;
    private long? failedAt;
    private SaveFailure? failure;

    /// <summary>Commits have been written since the last checkpoint, and may not be on the disk yet.</summary>
    private bool unflushed;

    /// <exception cref="InvalidDataException">The file is damaged. It has been left as it was.</exception>
    public SqlitePreferences(string path)
    {
        this.path = path;
        try
        {
            // Read-only first: closing a writing connection would fold the journal into a damaged file.
            if (File.Exists(path))
            {
                Load();
            }

            Connection = PrivateDatabase.Open(path);
            Connection.Execute("CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, value)");

            // A commit reaches the operating system at once, which outlives a killed process, but waits for the disk only at a
            // checkpoint: one flush to the disk takes longer than the rest of a late profile's save. A power cut can cost the last
            // frames' commits and no more, and the file stays whole. Pause and quit end in a checkpoint.
            Connection.Execute("PRAGMA synchronous = NORMAL");
        }
        catch (SqliteException error)
        {
            Connection?.Dispose();
            throw Unreadable(Reason(error), error);
        }
    }

    internal SqliteConnection Connection { get; }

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

    public void Dispose() => Connection.Dispose();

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
                string text => text,
                long whole => (int)whole,
                double real => (float)real,
                DBNull => float.NaN,
                _ => throw Unreadable("it holds a value of an unknown kind"),
            };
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
                Connection.Execute("INSERT OR REPLACE INTO preferences VALUES ($1, $2)", key, value is float.NaN ? null : value);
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
}
