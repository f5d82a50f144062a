/*
 * Shows the game's screens with an extreme profile, so that labels too narrow for late numbers
 * give themselves away. Late builds that profile and starts the battle through HudStage; Tab opens
 * one of the tabs on top of it, and Over opens a popup. The shots add a click, a window or a
 * made-up reward, then run the game on until it can be drawn. Every shot starts a battle of its
 * own, so none depends on what another left behind.
 */
using Ruda;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Ui;
using Ruda.User;
using Ruda.Gesture;
using Ruda.Server.Local;

namespace Lanternfall.Workbench;

/// <summary>
/// The screens of a keeper far down the road: the widest numbers, the longest name, the last levels and a full bag, for the
/// labels that fit a new game and may not fit a late one.
/// </summary>
internal static class LateShots
{
    /// <summary>
    /// Sixteen characters, to try the labels that show the player's name.
    /// </summary>
    private const string LongestName = "Lamplighter_9999";
    /// <summary>
    /// The first must be the hero that a new profile already holds: Late only raises that one's
    /// level and adds the rest.
    /// </summary>
    private static readonly string[] Band = ["Brannock", "Marisol", "Fennel", "Tock", "Nettle"];

    [Shot("late_hud")]
    private static GameDriver Hud()
    {
        var game = Late();
        game.Run(2);
        return game;
    }

    [Shot("late_boss")]
    private static GameDriver Boss()
    {
        // This runs at the end of Late's preparation and so replaces the fight chosen there, with
        // the last one that is not a normal fight. The general upgrades stay those picked for the
        // earlier choice.
        var game = Late(start => start.GoToFight(start.World.Fights.FindLastIndex(fight => fight.FightType != FightType.Normal)));
        game.Run(3);
        return game;
    }

    [Shot("late_quest_reward")]
    private static GameDriver QuestReward()
    {
        // Filled in by the callback while Late prepares the profile. The reward names its trinket
        // by id, so the trinket has to be added first; the starting value is there because the
        // compiler does not count an assignment inside a lambda.
        string trinket = "";
        var game = Late(start => trinket = start.AddTrinket(TrinketShape.Up, set: "Ember").Id);
        var reward = new ChestReward
        {
            Gold = 8.4e17,
            HC = 9_870,
            TrinketId = [trinket],
            ChestDef = game.Session.World.Chests["QuestChestWood"],
        };
        QuestRewardWindowController.Show(new QuestRewardWindowParam(reward, null, null));
        game.Run(2.2);
        return game;
    }

    [Shot("late_moth")]
    private static GameDriver Moth() => Over(() =>
    {
        // A made-up reward, with callbacks that do nothing, as nobody closes the window.
        var reward = new FairyRewardCollected("sc", 6.27e17, "moth", "MothGold", WrittenToAccount: false);
        FairyChestInfoWindowController.Show(new FairyChestInfoWindowParam(reward, () => { }, () => { }));
    });

    [Shot("late_team")]
    private static GameDriver Team() => Tab(TabNames.Heroes);

    [Shot("late_team_scrolled")]
    private static GameDriver TeamScrolled()
    {
        var game = Tab(TabNames.Heroes);
        // Set directly, without a drag; the run after it lets the list follow.
        game.Find<Lanternfall.Engine.Ui.ScrollView>("UnitWindow/Panel/Body/ScrollView").NormalizedPosition = 0f;
        game.Run(0.3);
        return game;
    }

    [Shot("late_upgrades")]
    private static GameDriver Upgrades()
    {
        var game = Tab(TabNames.Heroes);
        UnitUpgradeWindowController.OpenInstance(new UnitUpgradeWindowParam { UnitId = "Nettle" });
        game.Run(0.5);
        return game;
    }

    [Shot("late_skills")]
    private static GameDriver Skills()
    {
        var game = Tab(TabNames.Heroes);
        UnitSkillsWindowController.OpenInstance(new UnitSkillsWindowParam { UnitId = "Tock", AllowUnitSwitching = true });
        game.Run(0.5);
        return game;
    }

    [Shot("late_spells")]
    private static GameDriver Spells() => Tab(TabNames.Spells);

    [Shot("late_trinkets")]
    private static GameDriver Trinkets() => Tab(TabNames.Trinkets);

    [Shot("late_trinket_detail")]
    private static GameDriver TrinketDetail() => Tab(TabNames.Trinkets).ClickAndWait("TrinketSlot_Up", 0.5);

    /// <summary>
    /// Goes on from the trinket detail shot, so a change to that one's steps changes this picture
    /// too.
    /// </summary>
    [Shot("late_trinket_level_up")]
    private static GameDriver TrinketLevelUp() => TrinketDetail().ClickAndWait("TrinketDetailLevelUpButton", 0.5);

    [Shot("late_prestige")]
    private static GameDriver Prestige() => Tab(TabNames.Prestige);

    [Shot("late_prestige_confirmation")]
    private static GameDriver PrestigeConfirmation()
    {
        var game = Tab(TabNames.Prestige);
        game.Click(PrestigeWindowView.PrestigeButtonName);
        game.Run(0.5);
        return game;
    }

    [Shot("late_gifts")]
    private static GameDriver Gifts() => Tab(TabNames.Gifts);

    [Shot("late_shop")]
    private static GameDriver Shop() => Tab(TabNames.Shop);

    [Shot("late_welcome_back")]
    private static GameDriver WelcomeBack()
    {
        var game = Late();
        // The time away comes to 1,123,200 + 82,800 + 3,540 = 1,209,540 seconds, one minute short
        // of 14 days, which gives days, hours and minutes two digits each.
        var reward = new RudaReward
        {
            Resources = new Resources { Gold = 8.4e17, HC = 9_870, Crystals = 123_456 },
            FightsJumped = 100,
            SecondsAway = (13 * 24 * 3600) + (23 * 3600) + (59 * 60),
            Source = RudaRewardSource.Away,
        };
        RudaRewardWindowController.Show(new RudaRewardWindowParameter(reward, null, null));
        game.Run(2);
        return game;
    }

    [Shot("late_options")]
    private static GameDriver Options() => Over(() => GameUiController.Instance.HandleOptionsButton());

    /// <summary>The late field with a popup that <paramref name="show"/> opens over it.</summary>
    private static GameDriver Over(Action show)
    {
        var game = Late();
        // The popup is opened only now, because the overlay it belongs to exists once the battle
        // is up.
        show();
        game.Run(0.5);
        return game;
    }

    private static GameDriver Tab(string tab)
    {
        var game = Late();
        game.Click(tab);
        game.Run(0.5);
        return game;
    }

    /// <summary>Rekindled often, near the ladder's end, with five heroes at their last level and every currency in the millions.</summary>
    private static GameDriver Late(Action<FixturePlayer>? then = null) => HudStage.Start(start =>
    {
        var world = start.World;
        // Eight from the end leaves seven fights ahead: of 100 fights this is index 92.
        start.GoToFight(world.Fights.Count - 8);
        start.Player.Progress.Prestige = 27;
        start.Player.Profile.name = LongestName;
        (start.Wallet.Gold, start.Wallet.HC, start.Wallet.Crystals, start.Wallet.PrestigeGem) = (3.7e17, 1_234_567, 98_765_432, 7.5e9);
        start.Player.Mana.Value = 100;
        // Puts the start of this run 3 hours 25 minutes back, which is 12,300,000 milliseconds.
        start.Player.ServiceData.Analytics.StartPrestigeTimestamp = TimeUtils.UnixTimeNowMilliseconds() - (3 * 3_600_000) - (25 * 60_000);

        // The last index of the progression, not its count: 201 entries give level 200. The first
        // hero gets it, the others stay three below, at 197.
        var lastLevel = world.UnitProgression[0].Count - 1;
        start.Hero().Level = lastLevel;
        foreach (var id in Band.Skip(1))
        {
            start.AddHero(id, level: lastLevel - 3);
        }

        // The heroes outside the band are unlocked but not added to the team, which stays at five.
        foreach (var id in world.Units.Keys.Except(Band))
        {
            start.UnlockHero(id);
        }

        foreach (var id in Band)
        {
            // Skills, points and trinkets go to heroes looked up by id, so this has to follow the
            // loop that adds them.
            start.AddSkill(id, "Skill_1", upgrade: 10);
            start.Hero(id).SkillPoints = 7;
            FixtureTrinkets.Dress(start, id);
        }

        FixtureTrinkets.FillBag(start, 200);
        // Emptied first, so that only the three spells below are there, or fewer if the world has
        // fewer.
        start.Player.Spells.UnlockedSpells.Clear();
        start.Player.Spells.EquippedSpells.Clear();
        foreach (var id in world.SliderSpells.Keys.Take(3))
        {
            start.AddSpell(id, level: world.SliderSpells[id].Progression.Count - 1);
        }

        var stage = world.Fights[start.Player.Progress.Fight].Stage;
        // Leaves the upgrades of the latest stages unbought: at stage 50 those up to stage 39 are
        // owned. The stage comes from the current fight, so GoToFight must have run.
        start.Player.GeneralUpgrades = [.. world.GeneralUpgrades.Where(upgrade => upgrade.Stage < stage - 10).Select(upgrade => upgrade.Id)];
        start.AddPrestigeUpgrades(world.PrestigeUpgrades.Select(upgrade => upgrade.Id).Where(id => id.EndsWith("_1", StringComparison.Ordinal)));
        start.Player.Quests.List = [new QuestInstance { QuestId = "Foes_Few", Counter = 31, Total = 40 }];
        // Comes after levels, skills, trinkets and upgrades, so that the team is made whole by its
        // final values.
        start.MakeTeamWhole();
        then?.Invoke(start);
    }).Game;
}
