using System.Collections;
using System.Text.Json.Nodes;
using Net.Actions;
using Ruda;
using Ruda.User;
using Vt;
using Vt.Sl;

namespace Net;

/// <summary>The link to the backend: it keeps the account's two keys, fetches the profile at boot and uploads it on demand.</summary>
public sealed class ServerSession : MonoGod
{
    public required ServerConnection serverConnection;

    private string profileKey = "new";
    private string? sessionKey = "";
    private IPrefs? prefs;

    public event Action<long>? ServerTimeUpdated;

    /// <summary>Called as the sync ends, with the backend's profile or, when there is none to be had, with null.</summary>
    public Action<JsonObject?>? OnPlayerDataReceived { get; set; }

    public void Initialize() => serverConnection.ServerTimeUpdated += time => ServerTimeUpdated?.Invoke(time);

    public IEnumerator SyncWithServer(IPrefs prefs)
    {
        this.prefs = prefs;
        if (StoredKeys(prefs) is { } stored)
        {
            (profileKey, sessionKey) = stored;
        }

        JsonObject? player = null;
        var updater = NewKeysUpdater();
        updater.Callbacks.PlayerUpdated = pushed => player = pushed;
        serverConnection.Initialize(UrlConst.GetServerUrl(), updater);

        var batch = new ServerBatchRequest(profileKey, sessionKey);
        batch.AddAction(new GetProfileNetAction()).SetListener(response =>
        {
            if (response is GetProfileResponse { Status: NetStatus.Ok } answer)
            {
                player = answer.profile;
            }
        });
        yield return serverConnection.SendRequestBatch(batch);

        OnPlayerDataReceived?.Invoke(player);
        SwitchToIngameDataBlockUpdater();
    }

    /// <summary>A failed upload is neither retried nor reported: the next one carries the whole profile again.</summary>
    public IEnumerator SaveToServer(Player? player)
    {
        if (player is null)
        {
            yield break;
        }

        var data = new JsonObject { ["player"] = Json.ParseObject(Json.ToCompactText(player)) };
        var batch = new ServerBatchRequest();
        batch.AddAction(new UpdateProfileNetAction(new UserProfile(player.Profile.name, data)));
        yield return SendBatchRequest(batch);
    }

    public IEnumerator SendBatchRequest(ServerBatchRequest batch)
    {
        if (sessionKey is null)
        {
            foreach (var action in batch.Actions)
            {
                action.Fail("There is no session with the server.");
            }

            yield break;
        }

        batch.profileKey = profileKey;
        batch.sessionKey = sessionKey;
        yield return serverConnection.SendRequestBatch(batch);
    }

    public void SendBatchRequestNow(ServerBatchRequest batch) => StartRoutine(SendBatchRequest(batch));

    /// <summary>
    /// The account's keys, or none as before a first sync. Either is of no use without the other, so a damaged one drops both and
    /// the sync asks for a new account, which lends the kept profile its id.
    /// </summary>
    public static (string ProfileKey, string SessionKey)? StoredKeys(IPrefs prefs)
    {
        if (!prefs.HasKey(PrefKeys.ProfileKey))
        {
            return null;
        }

        var keys = (prefs.ReadString(PrefKeys.ProfileKey), prefs.ReadString(PrefKeys.SessionKey));
        if (prefs.HasKey(PrefKeys.ProfileKey) && prefs.HasKey(PrefKeys.SessionKey))
        {
            return keys;
        }

        prefs.DeleteKey(PrefKeys.ProfileKey);
        prefs.DeleteKey(PrefKeys.SessionKey);
        return null;
    }

    public void UpdateSessionKeys(string profileKey, string? sessionKey)
    {
        this.profileKey = profileKey;
        this.sessionKey = sessionKey;
        prefs?.Save(PrefKeys.ProfileKey, profileKey);
        prefs?.Save(PrefKeys.SessionKey, sessionKey ?? "");
    }

    /// <summary>From now on replies can bring new keys, but no profile.</summary>
    public void SwitchToIngameDataBlockUpdater() => serverConnection.CommonDataUpdater = NewKeysUpdater();

    private ServerDataBlockUpdater NewKeysUpdater() => new() { Callbacks = { SessionKeysUpdated = UpdateSessionKeys } };
}
