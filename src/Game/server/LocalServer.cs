using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Net;
using Ruda.Data;
using Ruda.Services;
using Ruda.User;
using Vt;
using Vt.Sl;

namespace Ruda.Server;

/// <summary>
/// The authority over the profile: it alone changes and saves it. Requests run synchronously and may nest,
/// since the events of one answer often send the next request.
/// </summary>
public sealed class LocalServer : MonoGod, ITimeOffsetProvider
{
    public required ServerSession serverSession;

    private readonly SimpleDb db = new();
    private Dictionary<Type, ServerRequestHandler> requestHandlers = [];
    private JsonObject? serverPlayerJson;
    private long serverTimeOffset;
    private long localOffsetAtReport;
    private bool canUseServerOffset;
    private bool backendProfilePassedOver;

    public event Action<ServerRequestHandler>? RequestProcessingStarted;
    public event Action<ServerRequestHandler>? RequestProcessingFinished;
    public event Action? SyncWithServerStarted;
    public event Action? SyncWithServerFinished;

    /// <summary>How the server would hand the client changes that it did not ask for. There are none so far.</summary>
    public Action<IResponseData>? ClientUserUpdate { get; set; }

    /// <summary>Why <see cref="InitializePlayer"/> could not read the profile, or null when it could.</summary>
    public Exception? ProfileError { get; private set; }

    /// <summary>The account that this device recovered came from the backend in a form that this game cannot read, so this device's game goes on.</summary>
    public bool RecoveredProfilePassedOver { get; private set; }

    private static IPrefs Prefs => Root.Resolve<IPrefs>();

    private Tools Tools => field ??= new Tools(db, Prefs, serverSession);

    public bool CanUseTimeOffset() => canUseServerOffset;

    // Carried on by the device's unbiased clock from the last report: the wall clock set while the game runs moves neither.
    public long TimeOffset() => serverTimeOffset + (TimeUtils.LocalOffsetNow() - localOffsetAtReport);

    public void HandleServerTimeUpdated(long serverTime)
    {
        canUseServerOffset = true;
        serverTimeOffset = TimeUtils.UnixTimeNowMilliseconds() - serverTime;
        localOffsetAtReport = TimeUtils.LocalOffsetNow();
    }

    /// <summary>The first step of the start-up: signs in to the backend and fetches its copy of the profile.</summary>
    public IEnumerator SyncWithServer()
    {
        serverSession.Initialize();
        serverSession.ServerTimeUpdated += HandleServerTimeUpdated;
        serverSession.OnPlayerDataReceived += profile => serverPlayerJson = profile;
        SyncWithServerStarted?.Invoke();
        yield return StartRoutine(serverSession.SyncWithServer(Prefs));
        SyncWithServerFinished?.Invoke();
    }

    /// <summary>The second step. Until the third, only requests that need neither world nor profile may be sent.</summary>
    public IEnumerator InitializeRequestSystem(IAnalyticsTracker analyticsTracker)
    {
        InitRequestHandlers(analyticsTracker);
        yield break;
    }

    /// <summary>The third step. A profile that cannot be read sets <see cref="ProfileError"/> and is left as it is stored.</summary>
    public IEnumerator InitializePlayer(World world)
    {
        db.AddEntity(world);
        try
        {
            var stored = Prefs.HasKey(PrefKeys.Player) ? Json.ParseObject(Prefs.GetString(PrefKeys.Player)) : null;
            var recovering = IsRecovering;
            var player = ReadChosenPlayer(stored, world);
            NewTrinkets.DropMissing(Prefs, player);
            db.AddEntity(player);
            if (recovering && serverPlayerJson is not null && !backendProfilePassedOver)
            {
                Prefs.DeleteKey(PrefKeys.RecoveredAccount);
                Prefs.DeleteKey(PrefKeys.RecoveryUnreadableTold);
            }

            RecoveredProfilePassedOver = recovering && backendProfilePassedOver;
        }
        catch (Exception fault)
        {
            // A damaged save can fail in the tag, the parser, the converters or the linker, each with exceptions of its own.
            ProfileError = fault;
            yield break;
        }

        Save(saveRemote: false);
        serverSession.OnPlayerDataReceived = HandlePlayerUpdatedOnServer;
    }

    /// <summary>
    /// A backend's profile that this game cannot read is passed over for this device's, as if it had not forced itself, and
    /// nothing is uploaded over it until a start can take it. Only a stored profile that cannot be read stops the boot.
    /// </summary>
    private Player ReadChosenPlayer(JsonObject? stored, World world)
    {
        var chosen = ChoosePlayer(stored, serverPlayerJson);
        try
        {
            return ProfileReader.Read(chosen, world);
        }
        catch (Exception fault) when (chosen == serverPlayerJson)
        {
            // Only the kind of fault: its message may quote the profile.
            Log.Warning($"The backend's profile cannot be read ({fault.GetType().Name}), so this device's is played and none is uploaded.");
            backendProfilePassedOver = true;
            return ProfileReader.Read(WithIdOf(serverPlayerJson, stored ?? NewPlayer()), world);
        }
    }

    public void InitRequestHandlers(IAnalyticsTracker analyticsTracker)
    {
        var context = new RequestContext(db, Tools, analyticsTracker);
        requestHandlers = RequestTable.Handlers(context).ToDictionary(handler => handler.RequestType);
        RequestTable.SubscribeObservers(context);
    }

    /// <summary>
    /// The backend's profile wins when it forces itself or when this device has just recovered its account; otherwise it just
    /// lends its id.
    /// </summary>
    public JsonObject ChoosePlayer(JsonObject? localPlayer, JsonObject? serverPlayer)
    {
        // Both, so that the flag is always taken off.
        if (serverPlayer is not null && (TakeForceFlag(serverPlayer) | IsRecovering))
        {
            return HoldsAGame(serverPlayer) ? serverPlayer : WithIdOf(serverPlayer, NewPlayer());
        }

        return WithIdOf(serverPlayer, localPlayer ?? NewPlayer());
    }

    public void HandlePlayerUpdatedOnServer(JsonObject? serverPlayer)
    {
        if (serverPlayer is not null && TakeForceFlag(serverPlayer))
        {
            db.AddEntity(ProfileReader.Read(serverPlayer, db.RequireWorld()));
        }
    }

    public void ReceiveRequest(ActionRequest request, Action<LocalServerResponse> onResponse)
    {
        var handler = requestHandlers.GetValueOrDefault(request.GetType())
            ?? throw new RequestNotSupported($"Request of type {request.GetType().FullName} is not supported");
        RequestProcessingStarted?.Invoke(handler);
        handler.Handle(request, response =>
        {
            // Read only now, because a handler may set the flags while it runs.
            if (request.SaveDb)
            {
                Save(request.SaveRemotely);
            }

            onResponse(response);
            RequestProcessingFinished?.Invoke(handler);
        });
    }

    public void Save(bool saveRemote)
    {
        var player = db.RequirePlayer();
        // Compact, at half the size and time of the indented text; the reader takes either, so older saves still load.
        Prefs.Save(PrefKeys.Player, Json.ToCompactText(player));

        // Under a recovered account's keys until its own profile has come, or over a backend's profile that this game could not
        // read, an upload would overwrite it with this one.
        if (saveRemote && !IsRecovering && !backendProfilePassedOver)
        {
            StartRoutine(serverSession.SaveToServer(player));
        }
    }

    // The device's clock may be changed while the game is away.
    protected override void OnApplicationPause(bool paused) => canUseServerOffset &= !paused;

    private static bool IsRecovering => Prefs.HasKey(PrefKeys.RecoveredAccount);

    private static JsonNode? Member(JsonObject? profile, string part, string name) => (profile?[part] as JsonObject)?[name];

    // An account that never uploaded comes back as its "Profile" alone.
    private static bool HoldsAGame(JsonObject serverPlayer) => serverPlayer.Any(member => member.Key != "Profile");

    private static JsonObject WithIdOf(JsonObject? serverPlayer, JsonObject chosen)
    {
        if (Member(serverPlayer, "Profile", "id") is { } id && id.GetValueKind() == JsonValueKind.String)
        {
            (chosen["Profile"] ??= new JsonObject())["id"] = id.DeepClone();
        }

        return chosen;
    }

    private JsonObject NewPlayer() => Json.ParseObject(Json.ToCompactText(Tools.CreateNewPlayer()));

    private static bool TakeForceFlag(JsonObject serverPlayer)
    {
        var flag = Member(serverPlayer, nameof(Player.ServiceData), nameof(ServiceData.ForceServerSync));
        if (flag?.GetValueKind() != JsonValueKind.True)
        {
            return false;
        }

        flag.ReplaceWith(false);
        return true;
    }
}
