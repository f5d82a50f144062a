using System.Collections;
using System.Diagnostics;
using Ruda.Data;
using Ruda.Experiments;
using Ruda.Server;
using Ruda.Services;
using Ruda.User;
using Vt.Data;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda;

/// <summary>The client's view of one running game. <see cref="Load"/> brings it from nothing to playable.</summary>
public sealed class Session(ILoader worldLoader, ILoader textsLoader, IIdler idler, IRudaHandler rudaHandler) : VtObject
{
    /// <summary>How the log begins the line that tells how long the load took; the workbench reads it.</summary>
    public const string LoadedLine = "Loaded the texts, the world and the profile in";

    /// <summary>Raised on a first start. The load waits until the action it passes has been called.</summary>
    public event Action<Action>? AgreementNeeded;

    /// <summary>Always the same object, but a prestige replaces its parts: hold on to this, never to a part.</summary>
    public Player Player { get; } = new();

    public SessionEvents Events { get; } = new();
    public IIdler Idler { get; } = idler;
    public IRudaHandler RudaHandler { get; } = rudaHandler;
    public World World { get => field ?? throw NotLoaded(); private set; }
    public ISessionActions Actions { get => field ?? throw NotLoaded(); private set; }
    public Helper Helper { get => field ?? throw NotLoaded(); private set; }
    public Messenger Messenger { get => field ?? throw NotLoaded(); private set; }

    private LocalServer LocalServer { get => field ?? throw NotLoaded(); set; }

    /// <summary>This game goes on because the account that the device recovered cannot be read.</summary>
    public bool RecoveredAccountUnreadable => LocalServer.RecoveredProfilePassedOver;

    /// <param name="onFinished">Gets false after an error that <see cref="RudaHandler"/> has already shown.</param>
    public IEnumerator Load(Action<bool> onFinished)
    {
        yield return WaitForAgreement();

        // Timed from the agreement, which waits on the player, to the game that is ready to show.
        var loading = Stopwatch.StartNew();
        Texts? texts = null;
        yield return StartRoutine(textsLoader.Load<Texts>(loaded => texts = loaded, RudaHandler.HandleDownloadDataError));
        if (texts is null)
        {
            onFinished(false);
            yield break;
        }

        Root.Resolve<IText>().Load(texts);
        World? world = null;
        yield return StartRoutine(worldLoader.Load<World>(loaded => world = loaded, RudaHandler.HandleDownloadDataError));
        if (world is null)
        {
            onFinished(false);
            yield break;
        }

        World = world;
        var connection = ConnectToLocalServer();
        yield return StartLocalServer();
        if (LocalServer.ProfileError is { } fault)
        {
            ReportUnreadableProfile(fault);
            onFinished(false);
            yield break;
        }

        // Not before: a start that stops above leaves a damaged save exactly as it found it.
        Stage.Current.Host.Preferences.Trust();
        yield return StartGame(connection);
        Messenger = new Messenger(Events, Actions, Player, Root.Resolve<IScheduler>());
        Log.Info($"{LoadedLine} {loading.Elapsed.TotalMilliseconds:0} ms.");
        onFinished(true);
    }

    /// <summary>Coming back is the battle state's business.</summary>
    public void HandleApplicationPause(bool paused)
    {
        if (paused)
        {
            Suspend();
        }
    }

    public void HandleApplicationQuit() => Suspend();

    /// <param name="keepGame">For a recovery: its account replaces this game only once the next boot has read it.</param>
    public void HandleApplicationReset(bool keepGame)
    {
        if (keepGame)
        {
            // What was bought since the last fight is in memory only.
            LocalServer.Save(saveRemote: false);
        }
        else
        {
            var prefs = Root.Resolve<IPrefs>();
            prefs.DeleteKey(PrefKeys.Player);
            prefs.DeleteKey(PrefKeys.SuspendTimeStamp);
            prefs.DeleteKey(PrefKeys.Tutorial);
        }

        Root.Resolve<IResourceManager>().GetPoolManager().ReleaseAllPools();
    }

    public void Release() => Messenger.Unregister();

    private static InvalidOperationException NotLoaded() => new("The session has not loaded this far.");

    private IEnumerator WaitForAgreement()
    {
        var prefs = Root.Resolve<IPrefs>();
        if (!prefs.HasKey(PrefKeys.AgreedTermsOfUse))
        {
            AgreementNeeded?.Invoke(() => prefs.Save(PrefKeys.AgreedTermsOfUse, true));
            yield return Wait.Until(() => prefs.HasKey(PrefKeys.AgreedTermsOfUse));
        }
    }

    private LocalServerConnection ConnectToLocalServer()
    {
        LocalServer = Stage.Current.Find<LocalServer>() ?? throw new InvalidOperationException("There is no local server on stage.");
        LocalServer.RequestProcessingStarted += RudaHandler.HandleLocalServerRequestStarted;
        LocalServer.RequestProcessingFinished += RudaHandler.HandleLocalServerRequestFinished;
        LocalServer.SyncWithServerStarted += RudaHandler.HandleSyncWithServerStarted;
        LocalServer.SyncWithServerFinished += RudaHandler.HandleSyncWithServerFinished;

        var connection = new LocalServerConnection(LocalServer);
        Actions = new ServerSessionActions(connection);
        Helper = new Helper(() => Player, () => World);
        return connection;
    }

    // The experiments patch the world, and the profile is linked to the patched one.
    private IEnumerator StartLocalServer()
    {
        var experiments = Root.Resolve<ExperimentService>();
        yield return StartRoutine(LocalServer.SyncWithServer());
        yield return StartRoutine(LocalServer.InitializeRequestSystem(Root.Resolve<IAnalyticsTracker>()));
        yield return StartRoutine(experiments.Init(Root.Resolve<IPrefs>(), Actions));

        var converter = new WorldConverter();
        World = converter.Patch(World, experiments.SupportedExperiments);
        converter.Convert(World);
        // Patched once a session: the parsed file, a megabyte, would otherwise stay beside the world all day.
        World.OriginalParsedJson = null;
        yield return StartRoutine(LocalServer.InitializePlayer(World));
    }

    private IEnumerator StartGame(LocalServerConnection connection)
    {
        var updater = new UserUpdater(Events, Player, World, Helper);
        connection.UserUpdater = updater;
        LocalServer.ClientUserUpdate += updater.Update;

        var answered = false;
        Actions.StartGame(_ => answered = true);
        yield return Wait.Until(() => answered);
    }

    private void ReportUnreadableProfile(Exception fault)
    {
        Log.Error($"The saved profile cannot be read: {fault}");
        var folder = Stage.Current.Host.DataFolder ?? "";
        var message = Root.Resolve<IText>().GetNonCapitalizedText("STR_SAVE_UNREADABLE", "FOLDER", folder);
        RudaHandler.HandleDownloadDataError(LoadError.Unreadable, message);
    }

    private void Suspend()
    {
        LocalServer.Save(saveRemote: true);
        Idler.StartRuda();
    }
}
