using Ruda.Data;
using Ruda.Iap;
using Ruda.Services;
using Ruda.Shop;
using Ruda.User;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>A controller with its kind of view and of parameter. It hears game events from waking until it is destroyed.</summary>
public abstract class WindowController<V, P> : WindowControllerBase
    where V : WindowView
    where P : WindowParam
{
    public V view => field ??= GetComponent<V>() ?? throw new InvalidOperationException($"{this} has no {typeof(V).Name} beside it.");

    public Context Ctx
    {
        get => field ?? throw new InvalidOperationException($"{this} has not woken yet.");
        set;
    }

    /// <summary>Set while a request of the window is under way. The refreshes asked for meanwhile become one, afterwards.</summary>
    private bool refreshingPaused;

    /// <summary>A refresh was asked for while <see cref="refreshingPaused"/> was set.</summary>
    private bool refreshFlag;

    private Action<AccountChangedArgs>? onAccountChanged;
    private Action<ProgressChangedArgs>? onProgressChanged;

    public abstract void Open(P param, bool instant);

    /// <summary>Gives a window that is open already a new parameter.</summary>
    public virtual void Reinit(P? param)
    {
    }

    protected virtual void Subscribe()
    {
    }

    protected virtual void UnSubscribe()
    {
    }

    /// <summary>For the windows of prices and stage locks: almost every answer changes the wallet or the progress.</summary>
    protected void HearWalletAndProgress(Action refresh)
    {
        StopHearingWalletAndProgress();
        var events = Ctx.Session.Events;
        events.AccountChanged += onAccountChanged = _ => refresh();
        events.ProgressChanged += onProgressChanged = _ => refresh();
    }

    protected void StopHearingWalletAndProgress()
    {
        var events = Ctx.Session.Events;
        events.AccountChanged -= onAccountChanged;
        events.ProgressChanged -= onProgressChanged;
        (onAccountChanged, onProgressChanged) = (null, null);
    }

    /// <summary>
    /// For a request whose answer plays a buy animation: the window's refreshes wait until the request calls the resume that it is
    /// given, once the animation is over or at once after a refusal, and then come as one. A second resume does nothing more.
    /// </summary>
    protected void PauseRefreshingFor(Action<Action> request)
    {
        refreshingPaused = true;
        request(() => refreshingPaused = false);
    }

    /// <summary>For the start of the window's refresh: while refreshing is paused, notes the refresh for later and says so.</summary>
    protected bool DeferRefresh()
    {
        if (refreshingPaused)
        {
            refreshFlag = true;
        }

        return refreshingPaused;
    }

    /// <summary>For the window's every frame: the refreshes noted during a pause, as one, in the first frame after it.</summary>
    protected void RefreshAfterPause(Action refresh)
    {
        if (refreshFlag && !refreshingPaused)
        {
            refreshFlag = false;
            refresh();
        }
    }

    protected override void AwakeMe()
    {
        Ctx = new Context(Root.Instance.LoadedSession, Root.Instance.Services);
        Subscribe();
    }

    protected override void DestroyMe() => UnSubscribe();

    /// <summary>
    /// The session and the services, as a window reaches them. The services are resolved as the window wakes, so a
    /// missing one fails there and not at the first click.
    /// </summary>
    public sealed class Context(Session? session, IServiceLocator services)
    {
        /// <summary>False for a window that woke before the game had loaded: it has the services only.</summary>
        public bool HasSession => session is not null;

        public Session Session => session ?? throw new InvalidOperationException("The window woke without a session.");

        public Player Player => Session.Player;

        public World World => Session.World;

        public Helper Helper => Session.Helper;

        public IText TextMan { get; } = services.Resolve<IText>();

        public IResourceManager ResMan { get; } = services.Resolve<IResourceManager>();

        public IIapService IapMan { get; } = services.Resolve<IIapService>();

        public IShopService ShopMan { get; } = services.Resolve<IShopService>();

        public IAnalyticsTracker AnalyticsTracker { get; } = services.Resolve<IAnalyticsTracker>();

        public IAds Ads { get; } = services.Resolve<IAds>();
    }
}
