/*
 * Checks which analytics events the game sends, with which properties and how often. Some tests
 * drive a whole game through GameDriver, others call the hub or the tracker directly with
 * arguments built by Started and Finished. Most results are read back from the offline logs, which
 * run on across restarts; one test puts in a recording client instead, to see the values with
 * their types. Counters for time, stage and repeats live in the player's analytics data, so the
 * order of calls within a test matters.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Battle;
using Ruda.Data;
using Ruda.Services;
using Ruda.User;

namespace Lanternfall.Game.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Resolved at each access, so that after a restart it gives the tracker of the current run.
    /// The cast fails if another kind of tracker is registered.
    /// </summary>
    private static ExponeaAnalytics Tracker => (ExponeaAnalytics)Root.Resolve<IAnalyticsTracker>();

    private static AnalyticsMainService Hub => Root.Resolve<AnalyticsMainService>();

    [Fact]
    public void A_new_profile_reports_its_first_run_once_and_every_event_carries_the_standard_properties()
    {
        using var game = GameDriver.AtMenu(start => (start.Wallet.Gold, start.Player.ServiceData.Analytics.FirstRun) = (1234, true));
        Assert.Equal(["first_run", "session_start", "experiments"], OfflineLogs.Events(game).Select(item => item.Name).Take(3));
        var firstRun = OfflineLogs.Named(game, "first_run")[0];
        Assert.Equal((1, 1234.0, AppVersion.Version, 0), ((int)firstRun["session_number"]!, (double)firstRun["gold_balance"]!, (string?)firstRun["game_version"], (int)firstRun["wave_number"]!));
        // Pins the whole set of properties, so adding or removing a standard one has to change
        // this number too.
        Assert.Equal(19, firstRun.Count);
        Assert.False((bool)OfflineLogs.Named(game, "experiments")[0]["TapAndHold"]!);

        // The same profile starts again: its first-run mark must be used up, while the session
        // number goes on to 2. The log holds both runs, hence index 1 for the second session.
        game.Restart();
        game.WaitForMenu();
        Assert.Single(OfflineLogs.Named(game, "first_run"));
        Assert.Equal(2, (int)OfflineLogs.Named(game, "session_start")[1]["session_number"]!);
    }

    [Fact]
    public void Quitting_while_paused_counts_the_time_in_game_once_and_not_the_time_away()
    {
        using var game = GameDriver.AtMenu();
        var data = game.Player.ServiceData.Analytics;
        // Both are taken before the pause: the first to measure what this test adds, the second to
        // compare that with the wall clock.
        var (before, stretchStart) = (data.TimeInGame, data.TimeInGameStartTimeStamp);
        game.Run(10);
        game.Stage.SetPaused(true);
        var played = data.TimeInGame - before;
        Assert.Equal(WallClock.UnixMilliseconds - stretchStart, played);
        Assert.True(played >= 10_000);

        // The quit comes after three hours in the paused state. It must add neither those hours
        // nor the stretch that the pause has already counted.
        game.Clock.Advance(TimeSpan.FromHours(3));
        game.Stage.Quit();
        Assert.Equal(played, data.TimeInGame - before);
        var end = Assert.Single(OfflineLogs.Named(game, "session_end"));
        // The session's duration, unlike the time in game, does include the time away. It is in
        // seconds, so three hours are 10,800.
        Assert.True((double)end["session_duration"]! > 3 * 3600);
    }

    [Fact]
    public void An_idle_reward_is_reported_once_after_every_battle_entry_even_though_the_battle_end_cleared_it()
    {
        using var game = GameDriver.AtMenu();
        var events = game.Session.Events;
        // Each round drops the subscriptions and watches again, as happens from one battle to the
        // next. The hub has to subscribe anew each time and cannot rely on having done so once.
        for (var entry = 0; entry < 2; entry++)
        {
            events.Clear();
            Hub.Watch(new BattleEvents(), events);
        }

        // This time nothing was cleared before, so the hub is already subscribed. A second
        // subscription would report the reward twice and break the Assert.Single below.
        Hub.Watch(new BattleEvents(), events);
        events.FireRudaRewardAdded(new RudaReward { Resources = { Gold = 300 }, SecondsAway = 90, FightsJumped = 2 });
        var earning = Assert.Single(OfflineLogs.Named(game, "offline_earning"));
        // The 90 seconds away are reported as 1.5 minutes.
        Assert.Equal((1.5, 2, 300.0, false), ((double)earning["minutes_away"]!, (int)earning["waves_advanced"]!, (double)earning["amount"]!, (bool)earning["doubled"]!));
        var reward = Assert.Single(OfflineLogs.Named(game, "reward"));
        Assert.Equal("offline_earning", (string?)reward["source"]);
    }

    [Fact]
    public void A_stage_counts_its_repeats_and_gold_and_reports_them_when_its_last_fight_is_won()
    {
        using var game = GameDriver.AtMenu();
        var world = game.Session.World;
        var helper = game.Session.Helper;
        var stage = helper.GetProgressionInfo(0);
        // The last fight of the stage. The index of the first fight counts as one of the waves,
        // hence the minus 1.
        var boss = stage.FirstFightIndex + stage.WavesCount - 1;
        var data = game.Player.ServiceData.Analytics;
        // Before any fight has started, -1 stands for no stage.
        Assert.Equal(-1, data.StageIndex);

        // An ordinary start is no repeat, while the grinding one counts as 1. Of the three starts
        // of the boss fight the first is the regular one, which leaves 2 repeats.
        Hub.HandleFightStarted(Started(world, 0, grinding: false));
        Hub.HandleFightStarted(Started(world, 0, grinding: true));
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Hub.HandleFightStarted(Started(world, boss, grinding: false));
        }

        Hub.HandleGoldRewardAdded("killed_dummy", 40);
        Hub.HandleGoldRewardAdded("killed_boss", 100);
        Hub.HandleGoldRewardAdded("fairy", 7);
        // Gold from this source appears in none of the rewards expected below.
        Hub.HandleGoldRewardAdded("treasure", 1000);
        Assert.Equal((0, 1, 2), (data.StageIndex, data.GrindRepeat, data.BossRepeat));

        // Winning a fight before the stage's last one must report nothing yet.
        Hub.HandleFightFinished(Finished(world, 0));
        Assert.Empty(OfflineLogs.Named(game, "stage_progress"));
        game.Run(2);
        Hub.HandleFightFinished(Finished(world, boss));
        var progress = Assert.Single(OfflineLogs.Named(game, "stage_progress"));
        Assert.Equal((1, 2), ((int)progress["grind_repeat"]!, (int)progress["boss_repeat"]!));
        Assert.True((double)progress["time_from_last_stage"]! >= 2);
        var rewards = OfflineLogs.Named(game, "reward").Select(reward => ((string?)reward["source"], (double)reward["amount"]!));
        // Each source has its own total, sent in a fixed order. Skill is sent with 0 although no
        // gold came from it, so a source without earnings is not left out.
        Assert.Equal([("fairy", 7), ("killed_dummies", 40), ("killed_boss", 100), ("skill", 0)], rewards);

        // The world's last fight has no next one, so Finished passes null. That must not fail, and
        // no second stage report may follow.
        var last = world.Fights.Count - 1;
        Hub.HandleFightFinished(Finished(world, last));
        Assert.Single(OfflineLogs.Named(game, "stage_progress"));
    }

    [Fact]
    public void The_economy_operations_send_their_events_with_their_own_values_first()
    {
        using var game = GameDriver.AtMenu();
        var tracker = Tracker;
        // The two nulls and NoUpgradeNumber mean that there is no such value. Their properties
        // must be missing from the event, not sent empty.
        tracker.TrackVirtualPayment("unit_slot_unlock", null, null, 50, "gold", IAnalyticsTracker.NoUpgradeNumber);
        tracker.TrackPotionUsed("hyper", 30, stage: 7, wave: 3);
        tracker.TrackQuestClaimed("quest_1", 0);
        var (spellId, spell) = game.Session.World.SliderSpells.First();
        // This one call sends two events, the level-up and the payment for it. With the quest
        // claim adding none, four calls end up as the four names below.
        tracker.TrackSpellLevelUp(new SpellInstance { Id = spellId, Level = 2, Definition = spell }, 75);

        // Skips what the start of the game has logged. The payment above is the first of its name,
        // so the list begins there.
        var events = OfflineLogs.Events(game).SkipWhile(item => item.Name != "virtual_payment").ToList();
        Assert.Equal(["virtual_payment", "potion_use", "level_up", "virtual_payment"], events.Select(item => item.Name));
        var payment = events[0].Properties;
        // The event's own values come first, and the standard properties follow from game_version
        // on.
        Assert.Equal(["cause", "price", "currency", "game_version"], payment.Select(property => property.Key).Take(4));
        Assert.False(payment.ContainsKey("entity") || payment.ContainsKey("entity_id") || payment.ContainsKey("upgrade_number"));
        // The first_run event carries a wave_number too, so the 3 passed in here must win over the
        // standard value.
        Assert.Equal((7, 3), ((int)events[1].Properties["stage_number"]!, (int)events[1].Properties["wave_number"]!));
        Assert.Equal(("spell", "spell"), ((string?)events[2].Properties["type"], (string?)events[3].Properties["entity"]));
    }

    [Fact]
    public void A_tutorial_step_started_twice_is_reported_once_and_the_first_ever_waited_for_nothing()
    {
        // Keeps the values as objects. In a log written as JSON the int and the float checked
        // below would both be plain numbers.
        var client = new RecordingClient();
        using var game = GameDriver.AtMenu(host: new Host { Analytics = client });
        var tracker = Tracker;
        tracker.HandleTutorialStepStarted(0, "Welcome");
        tracker.HandleTutorialStepStarted(0, "Welcome");
        game.Run(3);
        tracker.HandleTutorialStepFinished(0, "Welcome");
        tracker.HandleTutorialStepStarted(1, "LevelUp");

        var steps = client.Events.Where(item => item.Name == "tutorial_step").Select(item => item.Properties).ToList();
        Assert.Equal(["started", "completed", "started"], steps.Select(step => step["action"]));
        // Nothing came before the first step, so its time is the whole number 0. Later steps give
        // a float measured from start to start: the 3 seconds run above, with half a second of
        // room for frames.
        Assert.Equal(0, Assert.IsType<int>(steps[0]["time_from_last_step_start"]));
        Assert.InRange(Assert.IsType<float>(steps[2]["time_from_last_step_start"]), 3, 3.5);
    }

    [Fact]
    public void The_tutorial_s_steps_are_reported_once_each_by_the_tracker_of_the_run_that_plays_them()
    {
        using var game = GameDriver.InBattle(start => start.Player.TutorialProgress.Step = "Welcome");
        // Makes a second run in the same process, so that anything the first run left behind can
        // interfere.
        game.Restart();
        game.Play();
        var seen = new List<string>();
        // Follow plays the tutorial and collects the steps it sees. The loop also ends at the
        // third step, since by then the first two have been started and completed.
        game.RunUntil(() => TutorialPlayTests.Follow(game, seen, out _) || seen.Count > 2, limitSeconds: 600);

        // A tracker left on the manager's static event by the first run would take the second step's start for itself.
        var steps = OfflineLogs.Named(game, "tutorial_step").Select(step => ((string?)step["step_name"], (string?)step["action"]));
        Assert.Equal([("Welcome", "started"), ("Welcome", "completed"), ("LevelUp", "started"), ("LevelUp", "completed")], steps);
    }

    [Fact]
    public void The_engine_analytics_report_a_fight_with_its_casts_and_a_lost_boss_fight_by_its_index()
    {
        // The half coin shows the rounding: 1234.5 is reported as 1234.
        using var game = GameDriver.AtMenu(start => start.Wallet.Gold = 1234.5);
        var world = game.Session.World;
        Hub.HandleFightStarted(Started(world, 0, grinding: false));
        // The highest power is in the middle, so the expected combos of 3 cannot simply be the
        // power of the first or the last cast.
        foreach (var power in new[] { 1, 3, 2 })
        {
            Hub.HandleManualAttack(new BattleEvents.SpellUsedArgs(power, "fireball", []));
        }

        Hub.HandleFightFinished(Finished(world, 0));
        // A new fight has to begin with empty counters, so the second entry shows 0 hits and 0
        // combos instead of the first fight's 3.
        Hub.HandleFightStarted(Started(world, 1, grinding: false));
        Hub.HandleFightFinished(Finished(world, 1));
        Hub.HandleFightLost(17);

        var entries = OfflineLogs.Entries(game, OfflineLevelAnalytics.FileName).Select(entry => entry["parameters"]!.AsObject()).ToList();
        Assert.Equal((3, 3, 0, 1234.0), ((int)entries[0]["hits"]!, (int)entries[0]["combos"]!, (int)entries[0]["miss"]!, (double)entries[0]["coins"]!));
        Assert.Equal((1, 0, 0), ((int)entries[1]["level_index"]!, (int)entries[1]["hits"]!, (int)entries[1]["combos"]!));
        // A lost boss fight sends its index alone, without the counters of a finished one.
        Assert.Equal(["level_index"], entries[2].Select(parameter => parameter.Key));
        Assert.Equal(17, (int)entries[2]["level_index"]!);
    }

    /// <summary>
    /// The last argument is null, so these arguments suit only a handler that does not read it.
    /// </summary>
    private static BattleEvents.FightStartedArgs Started(World world, int fight, bool grinding) =>
        new(fight, 0, world.Fights.Count, world.Fights[fight].BossHP, grinding, world.Fights[fight], null!);

    /// <summary>
    /// The next fight is null after the world's last one, which keeps the index within the list.
    /// </summary>
    private static BattleEvents.FightFinishedArgs Finished(World world, int fight) =>
        new(fight, false, world.Fights[fight], fight + 1 < world.Fights.Count ? world.Fights[fight + 1] : null);

    /// <summary>Keeps each event's properties as the game handed them over, with their types.</summary>
    private sealed class RecordingClient : IAnalyticsClient
    {
        public List<(string Name, Dictionary<string, object?> Properties)> Events { get; } = [];

        public string PlatformName => "Recording";

        public string CookieId => "cookie";

        public string RegisteredId { get; private set; } = "";

        public void Initialize(string projectToken, string appVersion) { }

        public void Identify(string customerId) => RegisteredId = customerId;

        public void TrackSessionStart(IReadOnlyDictionary<string, object?> properties) { }

        public void TrackSessionEnd(IReadOnlyDictionary<string, object?> properties) { }

        public void SetPaused(bool paused) { }

        /// <summary>
        /// Stores a copy, so a dictionary that the caller reuses or changes later cannot alter what
        /// was recorded.
        /// </summary>
        public void Track(string name, IReadOnlyDictionary<string, object?> properties) => Events.Add((name, new(properties)));
    }
}
