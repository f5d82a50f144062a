using Microsoft.Data.Sqlite;

namespace Lanternfall.Engine.Platform;

/// <summary>Opens SQLite files that only their owner can read and that survive a crash or a power cut.</summary>
public static class PrivateDatabase
{
    /// <exception cref="IOException">A folder stands where the file or one of its journal files should be.</exception>
    public static SqliteConnection Open(string path)
    {
        // Left alone, creating the file would fail with a message that it already exists, and a journal's with one that names
        // neither the journal nor the folder.
        if (FolderInTheWay(path) is { } folder)
        {
            throw new IOException(folder == path ? "a folder stands in its place" : $"a folder stands in the place of its journal {folder}");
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
            // Exclusive before the journal is first touched: the index of the journal then lives in this process's memory, not
            // in a mapped -shm file, where a write that the system refuses, as to a file made immutable while the game runs,
            // kills the process with SIGBUS instead of failing the save. The file stays locked until the connection closes.
            connection.Execute("PRAGMA locking_mode = EXCLUSIVE; PRAGMA synchronous = FULL; PRAGMA journal_mode = WAL");

            // A save rewrites a few hundred kilobytes at most, and the system caches the file anyway: SQLite's own cache of up to
            // 2 MB a connection would only keep pages that are never read again.
            connection.Execute("PRAGMA cache_size = -256");

            // One made by a reader, or by a game before this one, is of no use to anyone while the lock is held.
            File.Delete(path + "-shm");
            return connection;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The first of the file and its journal files that is a folder, or null.</summary>
    public static string? FolderInTheWay(string path) => new[] { path, path + "-wal", path + "-shm" }.FirstOrDefault(Directory.Exists);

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
