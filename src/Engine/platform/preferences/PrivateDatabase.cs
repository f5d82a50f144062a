using Microsoft.Data.Sqlite;

namespace Lanternfall.Engine.Platform;

/// <summary>Opens SQLite files that only their owner can read and that survive a crash or a power cut.</summary>
public static class PrivateDatabase
{
    /// <exception cref="IOException">A folder stands where the file should be.</exception>
    public static SqliteConnection Open(string path)
    {
        // Left alone, creating the file would fail with a message that it already exists.
        if (Directory.Exists(path))
        {
            throw new IOException("a folder stands in its place");
        }

        // SQLite gives its journal files the mode of the database, so that has to be right before the first connection.
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            File.Open(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ownerOnly })
                .Dispose();
        }

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Execute("PRAGMA synchronous = FULL; PRAGMA journal_mode = WAL");
            return connection;
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }

    public static SqliteConnection OpenReadOnly(string path) => Connect(path, SqliteOpenMode.ReadOnly);

    /// <summary>Opens a file to read it while adding no file beside it, as even a reader otherwise makes the journal's.</summary>
    public static SqliteConnection Peek(string path)
    {
        // A journal left beside the file may hold its last commits, and only a reader that shares it sees them. Without one the
        // file is whole, and a reader that takes it for unchanging needs no journal.
        if (File.Exists(path + "-wal"))
        {
            return OpenReadOnly(path);
        }

        return Connect(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
    }

    /// <summary>Runs a statement with its arguments bound to $1, $2 and so on, and gives the first value of its result, if any.</summary>
    public static object? Execute(this SqliteConnection connection, string sql, params ReadOnlySpan<object?> arguments)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);
        }

        return command.ExecuteScalar();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        return connection;
    }
}
