using Microsoft.Data.Sqlite;

namespace Lanternfall.Engine.Platform;

/// <summary>Preferences in an SQLite file. Reads come from memory; a commit writes the changed keys in one transaction.</summary>
public sealed class SqlitePreferences : MemoryPreferences, IDisposable
{
    public const string FileName = "preferences.db";

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly string path;
    private long? failedAt;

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

    /// <summary>Raised with a sentence for the player when saving starts to fail, and not again until it has worked once more.</summary>
    public event Action<string>? CommitFailed;

    internal SqliteConnection Connection { get; }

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
        }
        catch (SqliteException error)
        {
            var isNews = failedAt is null;
            failedAt = WallClock.Source.GetTimestamp();
            if (isNews)
            {
                var message = $"Your progress could not be saved to {path} ({Reason(error)}). The game will keep trying.";
                Log.Error(message);
                CommitFailed?.Invoke(message);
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

    private InvalidDataException Unreadable(string reason, Exception? cause = null) =>
        new($"The saved game {path} cannot be read ({reason}). It has been left as it is; move it away to start afresh.", cause);
}
