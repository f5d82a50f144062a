/*
 * Drives the offline backend as the game would, with signed calls, and checks its replies, its
 * stored accounts and its failures. Each test has its own temporary folder and a backend open on
 * it; closing the backend and opening another on the same folder plays a restart of the process.
 * Most tests sign up first, then send a Batch of actions through Post, which signs it, and Read
 * the reply. Several damage the files in the folder to see how a request fails.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Lanternfall.Engine;
using Lanternfall.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Lanternfall.Offline.Tests;

public sealed class OfflineBackendTests : IDisposable
{
    private const string Phrase = "a phrase";
    private const string GetProfile = """{ "id": 0, "type": "get_profile" }""";

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;
    /// <summary>
    /// Not read-only, since tests dispose it and open another on the same folder.
    /// </summary>
    private OfflineBackend backend;

    public OfflineBackendTests() => backend = Open();

    public void Dispose()
    {
        // The store is closed before its folder goes, as a file still open can stop the deletion.
        backend.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_account_outlives_the_process_with_its_profile_but_without_its_session_key_on_disk()
    {
        var (key, sessionKey) = SignUp();
        // The apostrophe in the name shows that values reach the database intact, without ending a
        // quoted string.
        Post(Batch(key, sessionKey, """{ "id": 0, "type": "update_profile", "name": "O'Wick", "profileData": { "player": { "Gold": 5 } } }"""));

        // The journal's index is kept in memory: a mapped one would kill the process with SIGBUS if the system refused a write.
        Assert.False(File.Exists(Path.Combine(folder, AccountStore.FileName + "-shm")));
        backend.Dispose();
        Assert.All(Directory.GetFiles(folder), file => Assert.DoesNotContain(sessionKey, File.ReadAllText(file)));
        backend = Open();

        // The old session key is still accepted, although the check above found it nowhere in the
        // files as plain text.
        var reply = Read(Post(Batch(key, sessionKey, GetProfile)));

        var expected = JsonNode.Parse($$"""{ "Gold": 5, "Profile": { "id": "{{key}}", "name": "O'Wick" } }""");
        Assert.True(JsonNode.DeepEquals(expected, reply["reactions"]![0]!["detail"]!["player"]));
        // Updates carry the keys of a new account; this one exists, so there are none.
        Assert.Null(reply["updates"]);
    }

    [Fact]
    public void Every_action_gets_its_reaction()
    {
        var (key, sessionKey) = SignUp();
        // Reactions come in the order of the actions, and one that fails does not stop the rest.
        // The update fails here for want of its data, and "dance" is no known type.
        var reply = Read(Post(Batch(key, sessionKey, """
            { "id": 0, "type": "refresh" }, { "id": 1, "type": "get_experiments", "experiments": ["TapAndHold"] },
            { "id": 2, "type": "recover_account" }, { "id": 3, "type": "update_profile" }, { "id": 4, "type": "dance" }
            """)));

        var reactions = reply["reactions"]!.AsArray().Select(reaction => $"{reaction!["id"]} {reaction["detail"]!["status"]}");
        Assert.Equal(["0 OK", "1 OK", "2 FAILED", "3 FAILED", "4 FAILED"], reactions);
    }

    [Fact]
    public void A_wrong_signature_a_wrong_session_key_and_junk_are_refused()
    {
        var (key, sessionKey) = SignUp();
        Assert.Equal(903, Post(Batch(key, sessionKey, GetProfile), "another phrase").Status);
        // The session key is a real one but belongs to another account, so it must match the key
        // it is sent with. The key with a quote in it, below, gets the same answer as any unknown
        // key.
        Assert.Equal(900, Post(Batch(key, SignUp().SessionKey, GetProfile)).Status);
        Assert.Equal(900, Post(Batch("' OR 1=1 --", sessionKey, GetProfile)).Status);
        // Properly signed and valid JSON, but not an object, hence a status of its own.
        Assert.Equal(901, Post("[]").Status);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_accounts_file_that_is_damaged_or_a_folder_fails_the_request_by_its_path_and_is_left_as_it_is(bool folderInItsPlace)
    {
        var (path, junk) = (Path.Combine(folder, AccountStore.FileName), new string('x', 5000));
        var inside = Path.Combine(path, "kept");
        // The backend is already open at this point, yet the path is still free: the store makes
        // its file only when a request needs it.
        if (folderInItsPlace)
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(inside, junk);
        }
        else
        {
            File.WriteAllText(path, junk);
        }

        var errors = ErrorsOfAFailedRequest();

        Assert.Contains(errors, error => error.Contains(path, StringComparison.Ordinal));
        // The content is compared after the failure, because a store that replaced what it could
        // not read would lose the player's accounts.
        Assert.Equal(junk, File.ReadAllText(folderInItsPlace ? inside : path));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_accounts_journal_is_named_as_such()
    {
        var journal = Path.Combine(folder, AccountStore.FileName + "-wal");
        Directory.CreateDirectory(journal);
        var errors = ErrorsOfAFailedRequest();

        Assert.Contains(errors, error => error.Contains($"a folder stands in the place of its journal {journal}", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(journal));
    }

    /// <summary>
    /// The first value is JSON broken off midway; the second parses, but is an array where a
    /// profile has to be an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"Gold\": ")]
    [InlineData("[5]")]
    public void A_damaged_stored_profile_fails_the_request(string damage)
    {
        var (key, sessionKey) = SignUp();
        Post(Batch(key, sessionKey, """{ "id": 0, "type": "update_profile", "name": "Wick", "profileData": { "player": { "Gold": 5 } } }"""));

        // The open store locks its file against every other connection.
        backend.Dispose();
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // still hold it when the backend opens again.
        using (var database = new SqliteConnection($"Data Source={Path.Combine(folder, AccountStore.FileName)};Pooling=False"))
        {
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = "UPDATE accounts SET player = $damage";
            command.Parameters.AddWithValue("$damage", damage);
            command.ExecuteNonQuery();
        }

        backend = Open();
        Assert.Equal(500, Post(Batch(key, sessionKey, GetProfile)).Status);
    }

    /// <summary>Sends a request that the accounts file fails, and gives the errors that it logged.</summary>
    private List<string> ErrorsOfAFailedRequest()
    {
        List<string> errors = [];
        // The log's event is shared by the whole process, so the handler is taken off again even
        // when the assertion fails.
        void Note(LogEntry entry) => errors.AddRange(entry.Level == LogLevel.Error ? [entry.Message] : []);
        Log.Written += Note;
        try
        {
            // A sign-up has to write an account, so this request cannot be answered without the
            // file.
            Assert.Equal(500, Post(Batch("new", "", GetProfile)).Status);
        }
        finally
        {
            Log.Written -= Note;
        }

        return errors;
    }

    /// <summary>
    /// The parts are put in as they are, without escaping, so callers must pass text that is valid
    /// inside JSON.
    /// </summary>
    private static string Batch(string key, string sessionKey, string actions) =>
        $$"""{ "key": "{{key}}", "sessionKey": "{{sessionKey}}", "requestId": 0, "actions": [{{actions}}] }""";

    private static JsonNode Read(WebReply reply) => JsonNode.Parse(reply.Body)!;

    private OfflineBackend Open() => new(new AccountStore(folder), Phrase);

    /// <summary>
    /// The signature is the Base64 of an HMAC-SHA1 over the exact text sent, keyed with the phrase.
    /// Passing another phrase gives a well-formed but wrong signature.
    /// </summary>
    private WebReply Post(string data, string phrase = Phrase)
    {
        var signature = Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(phrase), Encoding.UTF8.GetBytes(data)));
        return backend.Answer(new WebCall("/api", [new("data", data), new("sig", signature)]));
    }

    /// <summary>
    /// The key "new" asks for an account; the reply's updates hold the key and session key that
    /// later batches must send.
    /// </summary>
    private (string Key, string SessionKey) SignUp()
    {
        var updates = Read(Post(Batch("new", "", GetProfile)))["updates"]!;
        return ((string)updates["key"]!, (string)updates["sessionKey"]!);
    }
}
