using System.Collections;
using Ruda.Battle;
using Ruda.Server.Local;
using Ruda.Gesture;
using Ruda.Services;
using Ruda.Tutorial;
using Ruda.Sfx;
using Ruda.Ui;
using Ruda.User;
using Vt;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda;

/// <summary>The state in which the game is played. It joins a new battle to all that reacts to it, and enters itself to restart.</summary>
public sealed class BattleState : AppState
{
    private TimerSystem? timerSystem;
    private QuestSystem? questSystem;
    private Routine? loading;

    public override string Id => "battle";

    public BattleContext? Context { get; private set; }

    /// <summary>Null outside the state, and while its scene loads.</summary>
    public IBattle? Battle { get; private set; }

    /// <summary>The running quests of the battle; null outside it.</summary>
    public QuestSystem? Quests => questSystem;

    private static Session Session => Root.Instance.Session;

    public void Restart()
    {
        Session.Messenger.SetPaused(true);
        Root.Instance.States.Trigger(StateConst.Game);
    }

    public void HandleApplicationPause(bool pause)
    {
        if (!pause)
        {
            Session.Actions.ClientChangeState(false, _ => ResolveTimeAway());
        }
    }

    public void HandleRewardGenerated(RudaRewardAddedArgs args)
    {
        if (args.Reward.FightsJumped > 0)
        {
            Restart();
        }
    }

    public void HandleAllFightsFinished()
    {
        var prefs = Root.Resolve<IPrefs>();
        if (!prefs.HasKey(PrefKeys.GameFinishedWindowShown))
        {
            var text = Root.Resolve<IText>().GetText("STR_END_GAME");
            DialogWindowController.Show(text, DialogSettings.DefaultConfirmation(), () => prefs.Save(PrefKeys.GameFinishedWindowShown, true));
        }
    }

    protected override void CustomEnter(Action onEntered) => loading = StartRoutine(Load(onEntered));

    protected override void CustomUpdateLoop() => Battle?.Update(Time.Delta, Time.RealDelta);

    protected override void CustomExit(Action onExit)
    {
        loading?.Stop();
        Battle?.Quit();
        Battle = null;
        timerSystem?.Deactivate();
        questSystem?.Release();
        questSystem = null;
        Root.Resolve<IResourceManager>().GetPoolManager().ReturnAllUsed();
        Session.Events.Clear();
        Root.Instance.ApplicationPause -= HandleApplicationPause;
        onExit();
    }

    protected override void DestroyMe() => Battle?.Quit();

    private static T InScene<T>()
        where T : class => Stage.Current.Find<T>() ?? throw new InvalidOperationException($"The battle scene has no {typeof(T).Name}.");

    private IEnumerator Load(Action onEntered)
    {
        var cover = Loading.Instance;
        yield return cover.Cover(useSplash: true);

        cover.SetProgressActive(true);
        cover.SetProgress(0);
        VtRoot.LoadScene(SceneNames.Battle);

        // The tabs, popups and waves of the battle show these first, and compiling them then would drop frames.
        Art.Prepare("icons", "effects", "ui", "portraits", "figures");
        var host = Stage.Current.Host;
        _ = Lanternfall.Engine.Platform.WarmUp.Ahead("the code of a wave's end",
            () => WaveEndWarmUp.Prepare(host.Analytics.GetType(), host.LevelAnalytics.GetType()));
        cover.SetProgress(10);
        SoundPlayer.InitBattle();
        yield return null;

        timerSystem = InScene<TimerSystem>();
        var unitPooler = InScene<BattleUnitPooler>();
        yield return null;

        unitPooler.Init(Session.Player, Session.World, Root.Resolve<IResourceManager>());
        cover.SetProgress(50);
        yield return null;

        cover.SetProgress(100);

        // Under the cover, where the pause goes unseen: reading and compiling the art leaves large buffers behind, and the
        // battle allocates so little that no later collection would hand the emptied memory back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        yield return null;

        cover.SetProgressActive(false);
        StartBattle(timerSystem);
        onEntered();
    }

    private void StartBattle(TimerSystem timers)
    {
        var battle = Battle = new Battle.Battle();
        var analytics = Root.Resolve<AnalyticsMainService>();
        Context = BattleContext.For(battle, Session, new SceneBattleHost(analytics.HandleGoldRewardAdded, OfferFairyReward));
        Bind(battle);
        var view = InScene<Vis.BattleVisual>();
        view.Init(battle.Actions, Session.Events, Session.Player.Team.Units, timers);
        InitTutorial();
        GameUiController.Instance.Init(battle, view.Actions);
        Session.Events.RewardGenerated += HandleRewardGenerated;
        Session.Messenger.Popups ??= new RewardPopups();

        // Only now, so that everything bound above sees the first fight start.
        battle.Init(Context);
        Loading.Instance.Hide();
        timers.Activate(Session.Idler.TimeInLastSuspend);
        Root.Resolve<IScheduler>().ScheduleAfterTime(1f, () => UnpauseMessages(battle), unscaledTime: true);

        questSystem = new QuestSystem();
        questSystem.Init(Session.Player, Session.World, battle.Actions, Session.Events, Session.Actions, Session.Helper);
    }

    // A broken tutorial must not keep the player out of the battle.
    private static void InitTutorial()
    {
        try
        {
            InScene<TutorialManager>().Init(Root.Resolve<IResourceManager>(), Session.World.Tutorial, Session.Player);
        }
        catch (Exception error) when (error is TutorialException or ArgumentException or NotSupportedException or FormatException)
        {
            Log.Exception(error);
        }
    }

    private static void OfferFairyReward(FairyRewardCollected reward, Action onClose, Action onWatchAd) =>
        FairyChestInfoWindowController.Show(new FairyChestInfoWindowParam(reward, onClose, onWatchAd));

    /// <summary>The order is that of the handlers: analytics sees the profile before an event's request, the view sees it after.</summary>
    private void Bind(IBattle battle)
    {
        Root.Resolve<AnalyticsMainService>().Watch(battle.Actions, Session.Events);
        Root.Instance.ApplicationPause += HandleApplicationPause;
        BattleRequests.Bind(battle.Actions, Session.Actions);
        battle.Actions.BattleFinished += HandleAllFightsFinished;
    }

    // If the battle has been restarted since, a popup would open in a scene that is about to go.
    private void UnpauseMessages(IBattle battle)
    {
        if (Battle == battle)
        {
            Session.Messenger.SetPaused(false);
        }
    }

    private void ResolveTimeAway()
    {
        Session.Messenger.SetPaused(true);
        Session.Idler.ReturnFromRuda(answer =>
        {
            timerSystem?.ApplyRudaTime(Session.Idler.TimeInLastSuspend);
            if (answer is { Reward.FightsJumped: not 0 })
            {
                Restart();
            }
            else if (Battle is { } battle)
            {
                UnpauseMessages(battle);
            }
        });
    }
}
