/*
 * Stages the team tab and its popups. Team is the usual way in: it starts the game with a prepared
 * player, opens the heroes tab and waits half a second, after which a shot may scroll the list,
 * click a slot or show a window. Upgrades starts by itself, because it needs a world that
 * UpgradeChains has filled with upgrades. Heroes that are added are owned with a level, while
 * those merely unlocked are left for the player to take.
 */
using Ruda;
using Ruda.Data;
using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>The team tab, its hero cards and slots, and the popups it opens.</summary>
internal static class TeamShots
{
    /// <summary>
    /// The order counts: Brannock, whom the player starts with, comes first and Marisol second, and
    /// the shots skip one or two names from the front accordingly.
    /// </summary>
    private static readonly string[] Band = ["Brannock", "Marisol", "Fennel", "Tock", "Nettle"];

    [Shot("team_one_hero")]
    private static GameDriver OneHero() => Team(start => start.Wallet.Gold = 40);

    [Shot("team_five_heroes")]
    private static GameDriver FiveHeroes() => Team(FiveInTheTeam);

    [Shot("team_five_heroes_scrolled")]
    private static GameDriver FiveHeroesScrolled() => ScrolledDown(Team(FiveInTheTeam));

    private static void FiveInTheTeam(FixturePlayer start)
    {
        // Index numbers the names before Skip drops the first, so i runs from 1 to 4 and the
        // levels come out as 19, 26, 33 and 40.
        foreach (var (i, id) in Band.Index().Skip(1))
        {
            start.AddHero(id, level: 12 + (7 * i));
        }

        start.Hero().Level = 24;
        start.Hero().SubLevel = 2;
        start.Wallet.Gold = 48_210;
        start.GoToFight(40);
        // Last, so that it works on the full team with its final levels.
        start.MakeTeamWhole();
    }

    private static GameDriver ScrolledDown(GameDriver game)
    {
        // 0 is the bottom of the list. The path exists only while the team tab is open, so this
        // has to follow Team.
        game.Find<Lanternfall.Engine.Ui.ScrollView>("UnitWindow/Panel/Body/ScrollView").NormalizedPosition = 0f;
        game.Run(0.3);
        return game;
    }

    [Shot("team_locked_slots")]
    private static GameDriver LockedSlots() => ScrolledDown(Team(start =>
    {
        start.AddHero("Marisol", level: 3);
        start.UnlockHero("Fennel");
        start.UnlockHero("Tock");
        start.Wallet.Gold = 9_800;
        start.GoToFight(12);
    }));

    [Shot("team_refused")]
    private static GameDriver Refused() => Team(start =>
    {
        start.AddHero("Marisol", level: 3);
        start.Hero("Marisol").SubLevel = 1;
        start.Wallet.Gold = 3;
    });

    [Shot("team_slot_to_unlock")]
    private static GameDriver SlotToUnlock()
    {
        var game = Team(start =>
        {
            start.UnlockHero("Fennel");
            start.Wallet.Gold = 400;
        });
        return game;
    }

    [Shot("team_selection")]
    private static GameDriver Selection()
    {
        var game = Team(start =>
        {
            start.AddHero("Marisol", level: 3);
            // An open third slot with no hero in it, which is what offers the equip button clicked
            // below.
            start.Player.Team.Slots[2] = new Ruda.User.UnitSlot { Unlocked = true };
            // Skips Brannock and Marisol, who are in the team already, which leaves Fennel, Tock
            // and Nettle to choose from.
            foreach (var id in Band.Skip(2))
            {
                start.UnlockHero(id);
            }
        });
        // Scrolled first, to bring the slot and its button into view for the click.
        ScrolledDown(game).Click("UnitSlotItem/EquipButton");
        game.Run(0.5);
        return game;
    }

    [Shot("team_upgrades")]
    private static GameDriver Upgrades()
    {
        var game = HudStage.Start(
            start =>
            {
                start.Hero().Level = 6;
                // Has to match the ids that UpgradeChains builds from the hero's id and a number
                // counted from 1; this is the first link, so the second is next in line.
                start.Hero().Upgrades.Add("Brannock_1");
                start.Wallet.Gold = 900;
            },
            FixtureWorld.Create(UpgradeChains)).Game;
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        UnitUpgradeWindowController.OpenInstance(new UnitUpgradeWindowParam { UnitId = FixtureWorld.Brannock });
        game.Run(0.5);
        return game;
    }

    [Shot("team_info")]
    private static GameDriver Info()
    {
        var game = Team(start => start.AddHero("Marisol", level: 3));
        UnitDescriptionWindowController.Show(new DescriptionWindowParam("Marisol", UnitDescriptionWindowController.WindowType.Unit));
        game.Run(0.5);
        return game;
    }

    [Shot("team_elements")]
    private static GameDriver Elements()
    {
        var game = Team(_ => { });
        ElementWindowController.Show();
        game.Run(0.5);
        return game;
    }

    /// <summary>Gives the fixture's heroes a chain of five upgrades of every kind, each with a name to show.</summary>
    internal static void UpgradeChains(World world)
    {
        (BattleUnitMultiplicatorType Type, string Key, string Visual)[] kinds =
        [
            (BattleUnitMultiplicatorType.HeroDpsIncrease, "DAMAGE", "Upgrade_GlobalDpsIncrease"),
            (BattleUnitMultiplicatorType.HeroDpsIncreaseNormalEnemies, "DAMAGE_NORMAL", "Upgrade_DecreaseNormalEnemyHP"),
            (BattleUnitMultiplicatorType.HeroDpsIncreaseBossEnemies, "DAMAGE_BOSS", "Upgrade_DecreaseBossEnemyHP"),
            (BattleUnitMultiplicatorType.HeroHPIncrease, "HEALTH", "Upgrade_HeroHPIncrease"),
            (BattleUnitMultiplicatorType.GoldIncreaseInBattle, "GOLD", "Upgrade_CoinsFromBattleIncrease"),
        ];
        // Every hero's upgrades point to these shared definitions by type, so each type used in a
        // chain needs its entry here. An entry already there is replaced.
        foreach (var (type, key, visual) in kinds)
        {
            world.UnitUpgradeBaseDefinitions[type] = new()
            {
                Type = type,
                Name = $"STR_HERO_UPGRADE_{key}",
                Description = $"STR_HERO_UPGRADE_{key}_DESC",
                Visual = visual,
            };
        }

        foreach (var id in world.Units.Keys)
        {
            // With i from 0 to 4, cost grows with the square and level by twos. The third upgrade
            // (i = 2) has amount 0.45, costs 50 × 3 × 3 = 450 and stands at level 5. The first
            // requires nothing and the next three each require the one before. The last, at 1,250
            // coins and level 9, requires both the third and the fourth.
            world.UnitsUpgradesChain[id] =
            [
                .. kinds.Select((kind, i) => new UnitUpgrade
                {
                    Upgrade = $"{id}_{i + 1}",
                    BaseDefinition = kind.Type,
                    Amount = 0.15f * (i + 1),
                    Coins = 50 * (i + 1) * (i + 1),
                    Level = 1 + (2 * i),
                    RequiredUpgradesList = i == 0 ? [] : i == 4 ? [$"{id}_3", $"{id}_4"] : [$"{id}_{i}"],
                }),
            ];
        }
    }

    /// <summary>
    /// The wait lets the tab come up, which the callers count on when they scroll, click or open a
    /// popup over it.
    /// </summary>
    private static GameDriver Team(Action<FixturePlayer> prepare)
    {
        var game = HudStage.Start(prepare).Game;
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        return game;
    }
}
