/*
 * Stages the rekindling tab and what hangs on it, each time by preparing a player, driving the
 * game to one screen and returning the driver at the moment to be pictured. The tab shots go
 * through PrestigeTab, which starts the game, opens the tab and lets it settle. The popup shots
 * chain on one another, so a change to Confirmation also reaches Info and both rekindling shots.
 * The quest and chest shots start from GameDriver.InBattle and don't touch the tab. Players are
 * prepared in callbacks, before any click.
 */
using Ruda;
using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>The rekindling tab, its popups, the quest chip and the chest that a quest brings.</summary>
internal static class PrestigeShots
{
    [Shot("prestige_tab")]
    private static GameDriver Tab() => PrestigeTab(start =>
    {
        start.Wallet.PrestigeGem = 64;
        start.AddPrestigeUpgrades("EmberDamage_1");
        start.GoToFight(Stage(start, 34));
    });

    [Shot("prestige_tab_locked")]
    private static GameDriver Locked() => PrestigeTab(start =>
    {
        // Just rekindled: the tab is open to the player, but stage 1 gives no embers.
        start.GoToFight(Stage(start, 30));
        // Set directly and after GoToFight, so the fight that stands is the first of stage 1,
        // while the rest of what that call did for stage 30 is kept.
        start.Player.Progress.Fight = Stage(start, 1);
        start.Player.Progress.Prestige = 1;
        start.Wallet.PrestigeGem = 3;
    });

    [Shot("prestige_confirmation")]
    private static GameDriver Confirmation()
    {
        var game = PrestigeTab(start =>
        {
            start.Wallet.HC = 180;
            start.GoToFight(Stage(start, 34));
            // Counted back from the clock, so that the run is 47 minutes (2,820,000 ms) old on
            // whatever day the shot is taken.
            start.Player.ServiceData.Analytics.StartPrestigeTimestamp = TimeUtils.UnixTimeNowMilliseconds() - (47 * 60_000);
        });
        game.Click(PrestigeWindowView.PrestigeButtonName);
        game.Run(0.5);
        return game;
    }

    [Shot("prestige_rekindling")]
    private static GameDriver Rekindling() => Rekindling(0.8);

    [Shot("prestige_rekindling_late")]
    private static GameDriver RekindlingLate() => Rekindling(2.1);

    /// <summary>
    /// The seconds count from the click that confirms, so the two callers catch the same sequence
    /// at 0.8 and 2.1 seconds.
    /// </summary>
    private static GameDriver Rekindling(double seconds)
    {
        var game = Confirmation();
        game.Click("PrestigeConfirmationWindow/Panel/Choices/Prestige/PrestigeButton");
        game.Run(seconds);
        return game;
    }

    [Shot("prestige_info")]
    private static GameDriver Info() => Confirmation().ClickAndWait("PrestigeConfirmationWindow/Panel/InfoButton", 0.5);

    [Shot("prestige_stats")]
    private static GameDriver Stats()
    {
        var game = PrestigeTab(start => 
        {
            start.GoToFight(Stage(start, 34));
            start.AddPrestigeUpgrades("EmberDamage_1", "EmberDamage_2", "EmberGold_1", "EmberEmbers_1", "EmberBossTimer_1");
        });
        // This is the info button of the tab itself; the one in Info sits in the confirmation
        // popup.
        game.Click(PrestigeWindowView.InfoButtonName);
        game.Run(0.5);
        return game;
    }

    [Shot("prestige_after")]
    private static GameDriver After()
    {
        var game = HudStage.Start(start =>
        {
            start.UnlockHero("Marisol");
            start.UnlockHero("Fennel");
            start.Player.Spells.UnlockedSpells = ["Spell_Attack_Lightning", "Spell_Attack_FirePillar", "Spell_Healing_Default"];
        }).Game;
        // The window is shown directly, with no rekindling run before it, so the heroes and spells
        // it can draw on are the ones unlocked above.
        AfterPrestigeWindowController.Show();
        game.Run(0.5);
        return game;
    }

    [Shot("quest_running")]
    private static GameDriver QuestRunning() => WithQuest(12);

    [Shot("quest_done")]
    private static GameDriver QuestDone() => WithQuest(40);

    [Shot("quest_not_yet")]
    private static GameDriver QuestNotYet()
    {
        var game = GameDriver.InBattle();
        game.Click(QuestPanelLayout.ChestButtonName);
        game.Run(0.5);
        return game;
    }

    [Shot("quest_reward")]
    private static GameDriver QuestReward() => Chest("QuestChestWood", 2.2);

    [Shot("quest_reward_burst")]
    private static GameDriver QuestRewardBurst() => Chest("QuestChestWood", 0.95);

    [Shot("quest_reward_shop_chest")]
    private static GameDriver ShopChest() => Chest("ChestMoon", 2.2);

    private static GameDriver Chest(string chestId, double seconds)
    {
        // The callback fills this while InBattle prepares the player. The reward has to be built
        // after that call, both for this id and for the chest, which is looked up in the running
        // session's world.
        string trinket = "";
        var game = GameDriver.InBattle(start => trinket = start.AddTrinket(Ruda.Data.TrinketShape.Up, set: "Ember").Id);
        var reward = new Ruda.User.ChestReward
        {
            Gold = 125_000,
            HC = 15,
            TrinketId = [trinket],
            ChestDef = game.Session.World.Chests[chestId],
        };
        QuestRewardWindowController.Show(new QuestRewardWindowParam(reward, null, null));
        game.Run(seconds);
        return game;
    }

    /// <summary>
    /// Total is fixed at 40, so the counter alone decides the state: 12 leaves the quest running,
    /// 40 completes it.
    /// </summary>
    private static GameDriver WithQuest(int counter)
    {
        var game = GameDriver.InBattle(start =>
        {
            start.GoToFight(Stage(start, 9));
            // Replaces the whole list, which leaves this as the player's one quest.
            start.Player.Quests.List = [new Ruda.User.QuestInstance { QuestId = "Foes_Few", Counter = counter, Total = 40 }];
        });
        game.Run(0.5);
        return game;
    }

    /// <summary>
    /// Turns a stage number into the index of its first fight, which is what GoToFight and
    /// Progress.Fight take. With fights of stages 1, 1, 2, stage 2 gives index 2. A stage that no
    /// fight has gives -1.
    /// </summary>
    private static int Stage(FixturePlayer start, int stage) => start.World.Fights.FindIndex(fight => fight.Stage == stage);

    private static GameDriver PrestigeTab(Action<FixturePlayer> prepare)
    {
        var game = HudStage.Start(prepare).Game;

        // Just after a rekindling the battle opens the tab itself.
        if (game.Find<ButtonPanelController>().SelectedButton != TabNames.Prestige)
        {
            game.Click(TabNames.Prestige);
        }

        game.Run(0.5);
        return game;
    }
}
