using System.Text;
using Lanternfall.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Lanternfall.Offline;

/// <summary>The offline backend's accounts. A session key is only ever stored as its digest.</summary>
public sealed class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";

    private readonly string? path;
    private SqliteConnection? connection;

    /// <param name="dataFolder">Null keeps the accounts in memory.</param>
    public AccountStore(string? dataFolder) => path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);

    /// <summary>Where the accounts are kept, for a message about them.</summary>
    public string Location => path ?? "memory";

    /// <summary>Whether the folder's accounts file holds an account, read without changing or adding any file. An unreadable one holds none.</summary>
    public static bool HoldsAnAccount(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file))
        {
            return false;
        }

        try
        {
            using var reading = PrivateDatabase.Peek(file);
            return reading.Execute("SELECT count(*) FROM accounts") is > 0L;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    // Opened on first use, so that a damaged file fails a request and not the start of the game.
    private SqliteConnection Database => connection ??= Open();

    public (string Key, string SessionKey) Create()
    {
        var key = SecureRandom.HexString(16);
        var sessionKey = SecureRandom.HexString(48);
        Database.Execute("INSERT INTO accounts (key, session_digest) VALUES ($1, $2)", key, Digest(sessionKey));
        return (key, sessionKey);
    }

    public bool Admits(string key, string sessionKey) =>
        Database.Execute("SELECT session_digest FROM accounts WHERE key = $1", key) is byte[] stored
        && Hmac.FixedTimeEquals(stored, Digest(sessionKey));

    public string NameOf(string key) => Database.Execute("SELECT name FROM accounts WHERE key = $1", key) as string ?? "";

    public string? PlayerOf(string key) => Database.Execute("SELECT player FROM accounts WHERE key = $1", key) as string;

    public void Save(string key, string name, string player) =>
        Database.Execute("UPDATE accounts SET name = $2, player = $3 WHERE key = $1", key, name, player);

    public void Dispose() => connection?.Dispose();

    private static byte[] Digest(string sessionKey) => Sha256.HashData(Encoding.UTF8.GetBytes(sessionKey));

    private SqliteConnection Open()
    {
        var opened = path is null ? new SqliteConnection("Data Source=:memory:") : PrivateDatabase.Open(path);
        opened.Open();
        opened.Execute("CREATE TABLE IF NOT EXISTS accounts (key TEXT PRIMARY KEY, session_digest BLOB NOT NULL, name TEXT, player TEXT)");
        return opened;
    }
}
