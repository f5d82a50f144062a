/*
 * Takes the application from its start to the intro or the menu. Entering the state starts
 * BootRoutine, which sets the clock and the built-in texts, loads a session, starts the services
 * that depend on it, and triggers the next state under the loading cover. A failed load ends the
 * routine early, with no services started and no transition. The boot screen's controller can also
 * call Boot directly, in which case there is no callback to report to.
 */
using System.Collections;
using Lanternfall.Engine.Platform;
using Ruda.Iap;
using Ruda.Server;
using Ruda.Services;
using Ruda.Sfx;
using Ruda.Shop;
using Ruda.Ui;
using Ruda.User;
using Vt;
using Vt.Data;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda;

/// <summary>Loads the session behind the boot screen, starts the services that need it, and goes on to the intro or the menu.</summary>
public sealed class BootState : AppState
{
    /// <summary>The shortest time for which the boot screen stays up, in seconds.</summary>
    public const float MintBootTime = 3f;

    /// <summary>
    /// Set on entering the state, not by Boot, so a boot started later still measures its minimum
    /// time from the entry.
    /// </summary>
    private double startBootTime;

    public override string Id => "boot";

    public void Boot(Action? onEnter) => StartRoutine(BootRoutine(onEnter));

    protected override void CustomEnter(Action onEntered)
    {
        startBootTime = Time.RealNow;
        Boot(onEntered);
    }

    protected override void CustomExit(Action onExit) => onExit();

    private static void LoadBuiltInTexts()
    {
        var json = Root.Resolve<IResourceManager>().Load<string>(PathConst.BuildInTextsPath);
        Root.Resolve<IText>().Load(Utils.DefaultJsonSerializer.FromJson<Texts>(json));
    }

    private static Session CreateSession(IPrefs prefs)
    {
        var session = new Session(
            new WorldLoader(prefs, UrlConst.GetWorldUrl(), AppVersion.BuildNumber, Net.ServerSession.StoredKeys(prefs)?.SessionKey ?? ""),
            new TextsLoader(prefs, UrlConst.GetTextsUrl()),
            new Passive(prefs),
            new RudaHandler());
        // The handler passes the session's own agree callback to the window. Under autoplay the
        // button is clicked by its name, as no player is there to do it.
        session.AgreementNeeded += agree =>
        {
            var window = AgreementWindowController.Show(new AgreementWindowController.Parameter(agree));
            if (Stage.Current.Host.Options.Autoplay)
            {
                Autoplay.AP.ClickThrough(window, "AgreeButton");
            }
        };
        return session;
    }

    private static void StartServices(Root root, Session session)
    {
        // Comes first, because Root.Session throws until it is set and the steps below may lead to
        // code that reads it.
        root.Session = session;
        root.ApplicationPause += session.HandleApplicationPause;
        root.ApplicationQuit += session.HandleApplicationQuit;
        root.ApplicationReset += session.HandleApplicationReset;
        StartPurchasing(session);
        Root.Resolve<Ruda.Sl.NotificationManager>().Initialize([new NotificationChannel("channel_id", "Default Channel", "Generic notifications")]);
        root.FireBootFinished();
        StartAttribution(session);
        TimeUtils.serverOffsetProvider = root.GetRequiredComponentInChildren<LocalServer>();
        SoundPlayer.Init();
    }

    /// <summary>Only with the player's consent; a profile without one is written back as refused.</summary>
    private static void StartAttribution(Session session)
    {
        // With another tracker registered, such as the null one, there is no registered id to pass
        // on.
        if (Root.Resolve<IAnalyticsTracker>() is ExponeaAnalytics tracker)
        {
            AppsFlyerLayer.UserId = tracker.GetRegisteredId();
        }

        AppsFlyerLayer.Enabled = session.Player.ServiceData.Consent.HasConsent(ConsentType.AppsFlyer);
    }

    private static void StartPurchasing(Session session)
    {
        // The catalogues come from the loaded world, so this can run only after the session's load
        // has succeeded.
        var world = session.World;
        Root.Resolve<IIapService>().Initialize(world.IapProductCatalogue, new IapProductConsumer(), session.RudaHandler);
        var adConsumer = new AdConsumer(Root.Resolve<IAds>(), Root.Resolve<IAnalyticsTracker>(), session.Actions);
        Root.Resolve<IShopService>().InitializePurchasing(world.ShopProductCatalogue, world.AdsProductCatalogue, new ShopConsumer(), adConsumer);
    }

    private IEnumerator BootRoutine(Action? onEnter)
    {
        var root = Root.Instance;
        var prefs = Root.Resolve<IPrefs>();
        TimeUtils.localOffsetProvider = root.GetRequiredComponent<UnbiasedTime>();
        // Done before CreateSession, which builds a Passive over the same preferences.
        Passive.MoveToNewClock(prefs, Stage.Current.Host.UnbiasedClock.TakeEarlierOffset());
        // Ahead of the session's load, since the agreement window needs its texts before anything
        // else is there.
        LoadBuiltInTexts();

        // StartServices stores the session only after a successful load, so a boot that follows a
        // failed one creates a new session, while a later boot loads the existing one again.
        var session = root.LoadedSession ?? CreateSession(prefs);
        // The load reports through its callback; if that never comes, the flag stays false and
        // counts as a failure.
        var loaded = false;
        yield return StartRoutine(session.Load(success => loaded = success));
        if (!loaded)
        {
            // The session's error handler has put up a dialog, which is the way on from here.
            yield break;
        }

        StartServices(root, session);
        // Waits only for what is left of the minimum: after a load of 1.2 seconds another 1.8, and
        // after one of 5 seconds nothing, as the negative rest is raised to zero.
        yield return Wait.Seconds(MathF.Max(0f, MintBootTime - (float)(Time.RealNow - startBootTime)));
        // The cover must be up before the trigger, so that the change of scene happens behind it.
        yield return Loading.Instance.Cover(useSplash: false);
        root.States.Trigger(prefs.HasKey(PrefKeys.IntroShown) ? StateConst.Menu : StateConst.Intro);
        onEnter?.Invoke();
    }
}
