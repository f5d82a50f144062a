/*
 * Plays short stretches of battle and checks what the analytics logs hold afterwards and what the
 * dev keys do. The first test levels a hero, wins fights and restarts before it reads both logs
 * through OfflineLogs, so the expected order of events follows the order of play. The key tests
 * press a key, let the game advance and read the result, with the Dev launch option deciding
 * whether the key acts.
 */
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Ui;

namespace Lanternfall.Game.Tests.Services;

public sealed class ShortGameTests
{
    [Fact]
    public void The_analytics_of_a_short_game_hold_its_session_its_purchases_and_its_won_fights()
    {
        // The gold pays for the level-up that the loop below waits for, and the FirstRun flag goes
        // with the first_run event expected at the head of the log.
        using var game = GameDriver.InBattle(start => (start.Wallet.Gold, start.Player.ServiceData.Analytics.FirstRun) = (1e6, true));
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        var hero = game.Player.Team.Units[0];
        var level = hero.Level;
        while (hero.Level == level)
        {
            game.Click(HeroItem.LevelUpButtonName);
            game.Step();
        }

        game.RunUntil(() => game.Player.Progress.Fight >= 2, limitSeconds: 120);
        // The restart closes the first session and opens a second, which gives the expected start,
        // end, start.
        game.Restart();
        game.WaitForMenu();

        var names = OfflineLogs.Events(game).Select(item => item.Name).ToList();
        Assert.Equal(["first_run", "session_start", "experiments"], names.Take(3));
        // IndexOf finds the first of each name, so this asks for the payment directly after its
        // level_up with nothing logged between.
        Assert.Equal(names.IndexOf("level_up") + 1, names.IndexOf("virtual_payment"));
        Assert.Equal(["session_start", "session_end", "session_start"], names.Where(name => name.StartsWith("session_", StringComparison.Ordinal)));
        var levelUp = Assert.Single(OfflineLogs.Named(game, "level_up"));
        Assert.Equal(("unit", hero.Id, level + 1, "gold"), ((string?)levelUp["type"], (string?)levelUp["entity_id"], (int)levelUp["level"]!, (string?)levelUp["currency"]));

        var engine = OfflineLogs.Entries(game, OfflineLevelAnalytics.FileName).Where(entry => (string?)entry["event"] == "level_complete").ToList();
        // Fights are indexed from 0, so reaching fight 2 means that 0 and 1 were completed.
        Assert.Equal([0, 1], engine.Take(2).Select(entry => (int)entry["parameters"]!["level_index"]!));
        Assert.Equal(0, game.Player.ServiceData.Analytics.StageIndex);
    }

    [Fact]
    public void With_dev_the_cheat_keys_act_in_battle_and_without_it_they_do_nothing()
    {
        // The block disposes of this game before the one with dev keys starts.
        using (var plain = GameDriver.InBattle(start => start.Wallet.Gold = 10))
        {
            plain.PressKey(Key.G);
            plain.Step();
            Assert.Equal(10, plain.Player.Account.Resources.Gold, 0);
        }

        using var game = GameDriver.InBattle(start => (start.Wallet.Gold, start.Wallet.Crystals) = (10, 4), host: new Host { Options = new LaunchOptions { Dev = true } });
        var gold = game.Player.Account.Resources.Gold;
        game.PressKey(Key.G);
        game.PressKey(Key.Up);
        game.Step();
        // G doubles the amount and adds one: 4 crystals become 9, and 10 gold would become 21.
        // Gold is compared after rounding to whole numbers.
        Assert.Equal(2 * gold + 1, game.Player.Account.Resources.Gold, 0);
        Assert.Equal(9, game.Player.Account.Resources.Crystals);
        Assert.Equal(1.1f, Time.Scale, 3);

        game.PressKey(Key.R);
        game.Step();
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void With_dev_the_win_key_takes_the_battle_and_its_field_through_each_boss_and_on()
    {
        using var game = GameDriver.InBattle(host: new Host { Options = new LaunchOptions { Dev = true } });
        for (var fight = 1; fight <= 12; fight++)
        {
            // One press wins one fight, so the progress equals the count of presses, and Grinding
            // must stay false at bosses too.
            game.PressKey(Key.W);
            game.Run(1);
            Assert.Equal((fight, false), (game.Player.Progress.Fight, game.Player.Progress.Grinding));

            // The wave that the key beat leaves the field with the battle's enemies.
            Assert.Equal(game.Battle.UnitManager.EnemyUnits.Select(enemy => enemy.Id), game.Find<Ruda.Vis.BattleVisual>().EnemyUnits.Select(view => view.Id));
        }
    }
}
