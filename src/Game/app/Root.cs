using Ruda.Experiments;
using Ruda.Iap;
using Ruda.Services;
using Ruda.Shop;
using Vt;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda;

/// <summary>The game's root: it registers the services, creates the application's states and holds the session.</summary>
public sealed class Root : VtRoot
{
    public required SceneObject serviceContainer;
    public required SceneObject stateContainer;

    public static Root Instance { get; private set; } = null!;

    /// <summary>There is none until the boot has loaded it; code that runs before then asks <see cref="LoadedSession"/>.</summary>
    public Session Session
    {
        get => LoadedSession ?? throw new InvalidOperationException("The session has not been loaded.");
        set => LoadedSession = value;
    }

    public Session? LoadedSession { get; private set; }

    /// <summary>Short for <c>Root.Instance.Services.Resolve</c>.</summary>
    public static T Resolve<T>() => Instance.Services.Resolve<T>();

    protected override void AwakeMe()
    {
        Instance = this;
        base.AwakeMe();
    }

    protected override void OnInit()
    {
        // The engine follows a single pointer, so there is no multi-touch to turn off.
        Stage.Current.TargetFrameRate = 30;
        RegisterServices();
        Dbg.EnableAllSections();
        AddStates();

        // What an earlier run left on the device is stale by now.
        Resolve<ILocalNotifications>().ClearNotifications();
    }

    private void AddStates()
    {
        var boot = stateContainer.Add<BootState>();
        var intro = stateContainer.Add<IntroState>();
        var menu = stateContainer.Add<MenuState>();
        var battle = stateContainer.Add<BattleState>();
        States.EntryState = boot;
        States.AddTransition(boot, StateConst.Intro, intro);
        States.AddTransition(boot, StateConst.Menu, menu);
        States.AddTransition(intro, StateConst.Menu, menu);
        States.AddTransition(intro, StateConst.Game, battle);
        States.AddTransition(menu, StateConst.Game, battle);
        States.AddTransition(battle, StateConst.Game, battle);
        States.AddTransition(battle, StateConst.Menu, menu);
    }

    private void RegisterServices()
    {
        RegisterFound<IText>();
        RegisterFound<IAppStateManager>();
        RegisterFound<IResourceManager>();
        RegisterFound<ExperimentService>();
        Register<IPrefs>(new EncryptedPrefs(Utils.DefaultJsonSerializer));
        Register<ILocalNotifications>(new Ruda.Sl.LocalNotificatonService());
        Register<IAds>(new Ads());
        Register<ISurvey>(new SurveyService());
        RegisterFound<AnalyticsMainService>();
        Register(serviceContainer.GetComponentInChildren<IAnalyticsTracker>() ?? new NullAnalyticsTracker());
        RegisterFound<IScheduler>();
        RegisterFound<IIapService>();
        RegisterFound<IShopService>();
        RegisterFound<IUi>();
        RegisterFound<Ruda.Sl.NotificationManager>();
    }

    private void Register<T>(T? service) => Services.Register(typeof(T), service);

    private void RegisterFound<T>()
        where T : class => Register(serviceContainer.GetComponentInChildren<T>());
}
