/*
 * Sends the game's events to the host's analytics client and keeps the running figures behind them
 * in the player's saved service data. StartMe fetches the client, and the boot-finished event then
 * runs Initialize, which registers the events and opens the session; until then Track drops
 * everything. Fight and gold handlers gather figures for the current stage, and winning its last
 * fight reports them. Pause and quit keep the play time right. Subscriptions to rewards and the
 * tutorial are renewed at each battle and removed in DestroyMe.
 */
using Lanternfall.Engine.Platform;
using Ruda.Battle;
using Ruda.Data;
using Ruda.Experiments;
using Ruda.Tutorial;
using Ruda.User;
using Vt.Sl;
using Properties = System.Collections.Generic.Dictionary<string, object?>;

namespace Ruda.Services;

/// <summary>
/// The main analytics tracker. It sends the catalogued events with the standard properties, and keeps what they need
/// (sessions, time in game, the stage's repeats and gold, tutorial timing) in the profile's service data.
/// </summary>
public sealed partial class ExponeaAnalytics : Service, IAnalyticsHandler, IAnalyticsTracker
{
    /// <summary>
    /// Empty until Initialize fills it, and a missing entry counts as unregistered.
    /// </summary>
    private readonly Dictionary<Event, bool> registeredEvents = [];
    private IAnalyticsClient? client;
    /// <summary>
    /// The events object currently subscribed to, kept so that the handler can be taken off that
    /// same object later.
    /// </summary>
    private SessionEvents? rudaEvents;
    private TutorialManager? tutorial;
    /// <summary>
    /// Set at the very end of the session start. Until then battle entry, pause and quit do nothing
    /// here.
    /// </summary>
    private bool sessionInitialized;
    /// <summary>
    /// The last pause state handled; a repeated notice of the same state is ignored, so no stretch
    /// of play is counted twice.
    /// </summary>
    private bool paused;
    private string platform = "";
    private int worldVersion;

    /// <summary>
    /// Member names go out as the event names, so renaming one renames the event. Order matters
    /// too: Initialize registers everything up to prestige_upgrade, and a member placed after it is
    /// dropped by Track.
    /// </summary>
    public enum Event
    {
        first_run,
        tutorial_step,
        reward,
        stage_progress,
        offline_earning,
        virtual_payment,
        level_up,
        ad_view,
        shop_opened,
        shop_item_clicked,
        payment,
        experiments,
        gems_payment,
        spell_switch,
        potion_use,
        prestige,
        prestige_upgrade,
        quest_claim,
    }

    /// <summary>The analytics project this build reports to.</summary>
    public static string PROJECT_TOKEN => BuildSettings.Current.AnalyticsProjectToken;

    private static Session Session => Root.Instance.Session;

    private static Player Player => Session.Player;

    private static AnalyticsData Data => Player.ServiceData.Analytics;

    private static long Now => TimeUtils.UnixTimeNowMilliseconds();

    /// <summary>
    /// Usable only once StartMe has run; before that it throws.
    /// </summary>
    private IAnalyticsClient Client => client ?? throw new InvalidOperationException("The tracker has not started.");

    public string GetRegisteredId() => Client.RegisteredId;

    public string GetCookieId() => Client.CookieId;

    /// <summary>Runs on the root's boot finished: the analytics session starts.</summary>
    public void Initialize()
    {
        Client.Initialize(PROJECT_TOKEN, AppVersion.Version);
        platform = Client.PlatformName;
        worldVersion = Session.World.Version;
        foreach (var registered in Enum.GetValues<Event>().Where(item => item <= Event.prestige_upgrade))
        {
            registeredEvents[registered] = true;
        }

        StartAnalyticsSession();
    }

    /// <summary>
    /// A battle's end clears the idle reward's subscribers, so each battle entry subscribes again, to it and to the tutorial;
    /// taking each off first keeps it to one subscription.
    /// </summary>
    public void HandleBattleEntered(SessionEvents events)
    {
        // Before the session has started there is nothing to renew, as StartAnalyticsSession makes
        // the first subscriptions itself.
        if (sessionInitialized)
        {
            WatchRudaRewards(events);
            WatchTutorial();
        }
    }

    /// <summary>
    /// Adds the standard properties to the caller's own dictionary, so pass one that may be
    /// changed. TryAdd leaves the caller's values in place where names collide.
    /// </summary>
    public void Track(Event analyticsEvent, Properties? data)
    {
        // An ad or a purchase may still end after a reset has thrown this tracker and its session away.
        if (IsDestroyed || !registeredEvents.GetValueOrDefault(analyticsEvent))
        {
            return;
        }

        var properties = data ?? [];
        foreach (var (name, value) in StandardProperties())
        {
            properties.TryAdd(name, value);
        }

        Client.Track(analyticsEvent.ToString(), properties);
    }

    /// <summary>
    /// Detects a new stage by comparing with the saved index. Within the same stage it counts boss
    /// attempts and grinding fights; on a new one it restarts the clock and clears the stage's gold
    /// and counters.
    /// </summary>
    public void HandleFightStarted(BattleEvents.FightStartedArgs args)
    {
        var stage = Session.Helper.GetProgressionInfo(args.FightIndex).StageIndex;
        var data = Data;
        if (stage == data.StageIndex)
        {
            if (args.Fight.FightType != FightType.Normal)
            {
                // The counter starts a stage at -1, so after an opening normal fight the first
                // boss attempt makes it 0 and the second makes it 1: it counts repeats, not
                // attempts.
                data.BossRepeat++;
            }
            else if (args.Grinding)
            {
                data.GrindRepeat++;
            }
            else
            {
                // An ordinary advance within the stage changes no figure, so nothing needs saving.
                return;
            }
        }
        else
        {
            data.StartStageTimestamp = Now;
            data.StageIndex = stage;
            (data.StageFairyGold, data.StageKilledDummyGold, data.StageKilledBossGold, data.StageSkillReward) = (0, 0, 0, 0);
            (data.BossRepeat, data.GrindRepeat) = (-1, 0);
        }

        SaveServiceData();
    }

    /// <summary>
    /// Adds up gold by source until the next stage clears the sums. A source not listed here
    /// changes no sum.
    /// </summary>
    public void HandleGoldRewardAdded(string source, double amount)
    {
        var data = Data;
        switch (source)
        {
            case "fairy":
                data.StageFairyGold += amount;
                break;
            case "killed_dummy":
                data.StageKilledDummyGold += amount;
                break;
            case "killed_boss":
                data.StageKilledBossGold += amount;
                break;
            case "skill":
                data.StageSkillReward += amount;
                break;
        }

        SaveServiceData();
    }

    public void HandleFightFinished(BattleEvents.FightFinishedArgs args)
    {
        var helper = Session.Helper;
        // Capped at the last fight, which is then compared with itself; winning it therefore
        // reports no stage.
        var next = Math.Min(Session.World.Fights.Count - 1, args.FightIndex + 1);
        if (helper.GetProgressionInfo(args.FightIndex).StageIndex == helper.GetProgressionInfo(next).StageIndex)
        {
            return;
        }

        // These figures are only read here. They are cleared when a fight of another stage starts,
        // so this report must come before that start.
        var data = Data;
        Track(Event.stage_progress, new Properties
        {
            ["time_from_last_stage"] = (Now - data.StartStageTimestamp) / 1000f,
            ["grind_repeat"] = data.GrindRepeat,
            ["boss_repeat"] = data.BossRepeat,
            ["spell_active"] = Player.Spells.EquippedSpells.FirstOrDefault(spell => spell.Selected)?.Id,
        });

        // The gold source is "killed_dummy", but the stage's reward reports it in the plural.
        TrackGoldReward("fairy", data.StageFairyGold);
        TrackGoldReward("killed_dummies", data.StageKilledDummyGold);
        TrackGoldReward("killed_boss", data.StageKilledBossGold);
        TrackGoldReward("skill", data.StageSkillReward);
    }

    /// <summary>
    /// A loss sends nothing; a further boss attempt is counted when that fight starts.
    /// </summary>
    public void HandleFightLost(int index)
    {
    }

    public void HandleManualAttack(BattleEvents.SpellUsedArgs args)
    {
    }

    public void HandleGoldCollected(BattleEvents.CollectedRewardArgs args)
    {
    }

    /// <summary>
    /// Prestige is reported through TrackPrestige, which also takes the gems and the count that
    /// this call lacks.
    /// </summary>
    public void HandlePrestige(int levelIndex)
    {
    }

    public void HandleTutorialStepStarted(int index, string name)
    {
        var data = Data;

        // A step restarted after the game was restarted is reported once.
        if (name == data.StartedTutorialStep)
        {
            return;
        }

        // Built before the timestamp is overwritten, so a start measures from the previous step's
        // start. With starts at 10,000 and 25,000 ms, the second reports 15 seconds; completing it
        // at 29,000 ms reports 4.
        var properties = StepProperties(index, name, "started");
        data.StartedTutorialStep = name;
        data.TutorialStepStartTimeStamp = Now;
        SaveServiceData();
        Track(Event.tutorial_step, properties);
    }

    public void HandleTutorialStepFinished(int index, string name) => Track(Event.tutorial_step, StepProperties(index, name, "completed"));

    public void HandleTutorialStepSkipped(int index, string name) => Track(Event.tutorial_step, StepProperties(index, name, "skipped"));

    protected override void StartMe()
    {
        // The client must be set before the boot finishes, because Initialize uses it straight
        // away.
        client = Stage.Current.Host.Analytics;
        Root.Instance.BootFinished += Initialize;
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (!sessionInitialized || pause == paused)
        {
            return;
        }

        paused = pause;
        if (pause)
        {
            // Adds the stretch since the last start or resume: resumed at 1,000 ms and paused at
            // 61,000 ms adds 60,000. The resume branch sets a new starting point, which leaves the
            // break out.
            Data.TimeInGame += Now - Data.TimeInGameStartTimeStamp;
        }
        else
        {
            Data.TimeInGameStartTimeStamp = Now;
        }

        SaveServiceData();
        Client.SetPaused(pause);
    }

    protected override void OnApplicationQuit()
    {
        if (!sessionInitialized)
        {
            return;
        }

        var properties = StandardProperties();
        // Plain clock time since the session began, pauses included, unlike the time in game.
        properties["session_duration"] = (Now - Data.StartSessionTimestamp) / 1000f;
        Client.TrackSessionEnd(properties);

        // A pause has already counted the stretch up to it; the time spent paused is no play.
        if (!paused)
        {
            Data.TimeInGame += Now - Data.TimeInGameStartTimeStamp;
        }

        SaveServiceData();
    }

    protected override void DestroyMe()
    {
        // The root may already be gone at this point, and then there is no event to leave.
        if (Root.Instance is { } root)
        {
            root.BootFinished -= Initialize;
        }

        rudaEvents?.RudaRewardAdded -= HandleRudaReward;
        rudaEvents = null;

        // The manager's event is static: left on, it would outlive a reset and report every step twice.
        TutorialManager.OnInit -= HandleTutorialInit;
        UnwatchSteps();
    }

    private static void SaveServiceData() => Session.Actions.UpdateServiceData(Player.ServiceData);

    private static Properties StepProperties(int index, string name, string action) => new()
    {
        ["step_name"] = name,
        ["step_number"] = index,
        ["action"] = action,
        // The first step ever waited for nothing, which goes out as a whole number: a bare ternary would make it 0f.
        ["time_from_last_step_start"] = Data.TutorialStepStartTimeStamp == 0 ? 0 : (object)((Now - Data.TutorialStepStartTimeStamp) / 1000f),
    };

    /// <summary>
    /// The order matters. The session number and timestamps are set first because the standard
    /// properties read them, and the player is identified before the first event is sent.
    /// </summary>
    private void StartAnalyticsSession()
    {
        WatchTutorial();
        WatchRudaRewards(Session.Events);
        var data = Data;
        data.SessionNumber++;
        data.StartSessionTimestamp = Now;
        data.TimeInGameStartTimeStamp = Now;
        SaveServiceData();

        var profileId = Player.Profile.id;
        // A profile without an id is identified by the client's cookie id.
        Client.Identify(string.IsNullOrEmpty(profileId) ? Client.CookieId : profileId);
        var properties = StandardProperties();
        // Happens once per saved profile: the flag is cleared and saved with the join time, so
        // later sessions skip this. The first_run event goes out ahead of the session start.
        if (data.FirstRun)
        {
            Track(Event.first_run, null);
            data.FirstRun = false;
            Player.ServiceData.JoinTimestamp = Now;
            SaveServiceData();
        }

        Client.TrackSessionStart(properties);
        var experiments = Root.Resolve<ExperimentService>().SupportedExperiments;
        Track(Event.experiments, experiments.ToDictionary(entry => entry.Key.ToString(), entry => (object?)entry.Value));
        sessionInitialized = true;
    }

    private void WatchRudaRewards(SessionEvents events)
    {
        // Removes the handler from the previous events object as well as the new one, since they
        // may differ. Removing a handler that is not subscribed does nothing.
        rudaEvents?.RudaRewardAdded -= HandleRudaReward;
        events.RudaRewardAdded -= HandleRudaReward;
        events.RudaRewardAdded += HandleRudaReward;
        rudaEvents = events;
    }

    private void WatchTutorial()
    {
        TutorialManager.OnInit -= HandleTutorialInit;
        TutorialManager.OnInit += HandleTutorialInit;
    }

    private void HandleTutorialInit(TutorialManager manager)
    {
        // Lets go of the previous manager first, so that only the newest one reports steps.
        UnwatchSteps();
        tutorial = manager;
        manager.StepStarted += HandleTutorialStepStarted;
        manager.StepSkipped += HandleTutorialStepSkipped;
        manager.StepFinished += HandleTutorialStepFinished;
    }

    private void UnwatchSteps()
    {
        if (tutorial is { } manager)
        {
            manager.StepStarted -= HandleTutorialStepStarted;
            manager.StepSkipped -= HandleTutorialStepSkipped;
            manager.StepFinished -= HandleTutorialStepFinished;
        }

        tutorial = null;
    }

    /// <summary>
    /// Sends the gold twice, as a general reward event and as offline_earning with the details of
    /// the absence. Seconds become fractional minutes: 90 gives 1.5.
    /// </summary>
    private void HandleRudaReward(RudaRewardAddedArgs args)
    {
        var reward = args.Reward;
        TrackGoldReward("offline_earning", reward.Resources.Gold);
        Track(Event.offline_earning, new Properties
        {
            ["minutes_away"] = reward.SecondsAway / 60f,
            ["waves_advanced"] = reward.FightsJumped,
            ["amount"] = reward.Resources.Gold,
            ["currency"] = "gold",
            ["doubled"] = false,
        });
    }

    private void TrackGoldReward(string source, double amount) =>
        Track(Event.reward, new Properties { ["source"] = source, ["amount"] = amount, ["currency"] = "gold" });

    /// <summary>
    /// Returns a new dictionary on each call, so callers may add their own keys. wave_number is the
    /// overall fight index, while sub_wave is the place within the stage, and country is filled
    /// from the device's language. time_in_game adds the running stretch to the saved total:
    /// 120,000 ms saved and 30,000 ms running give 150 seconds.
    /// </summary>
    private Properties StandardProperties()
    {
        var device = Stage.Current.Host.Device;
        var progress = Player.Progress;
        var place = Session.Helper.GetProgressionInfo(progress.Fight);
        var resources = Player.Account.Resources;
        var data = Data;
        return new Properties
        {
            ["game_version"] = AppVersion.Version,
            ["game_bundle_code"] = AppVersion.BuildNumber,
            ["world_version"] = worldVersion,
            ["platform"] = platform,
            ["CPU"] = device.ProcessorMegahertz,
            ["RAM"] = device.MemoryMegabytes,
            ["Cores"] = device.ProcessorCount,
            ["screen_width"] = device.ScreenWidth,
            ["screen_height"] = device.ScreenHeight,
            ["os_version"] = device.OperatingSystem,
            ["country"] = device.Language,
            ["wave_number"] = progress.Fight,
            ["stage_number"] = place.StageIndex,
            ["sub_wave"] = place.WaveIndex,
            ["prestige_number"] = progress.Prestige,
            ["gold_balance"] = resources.Gold,
            ["prestige_gems_balance"] = resources.PrestigeGem,
            ["session_number"] = data.SessionNumber,
            ["time_in_game"] = (data.TimeInGame + Now - data.TimeInGameStartTimeStamp) / 1000f,
        };
    }
}
