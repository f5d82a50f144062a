using Lanternfall.Workbench;
using Ruda;
using Ruda.Battle;
using Ruda.Data;
using Ruda.Ui;
using Ruda.User;

namespace Lanternfall.Game.Tests;

/// <summary>A new player's first stretch of the shipped game, played only through the pointer.</summary>
public sealed class FirstSessionTests
{
    // The middle of the fight, where no control lies.
    private static readonly Vector2 Field = new(0.8f, 0.2f);

    [Fact]
    public void A_new_player_fights_casts_levels_up_fills_a_slot_loses_a_boss_grinds_and_wins_it_on_a_retry()
    {
        // The lamplighter's lessons are played in their own tests; this one plays the game around them.
        using var game = new GameDriver();
        var world = GameDriver.ShippedWorld();
        world.Tutorial.Steps.Clear();
        game.Serve(world);
        game.Launch();
        game.Run(1);
        game.Click("AgreeButton");
        game.WaitForBattle();
        var player = game.Player;
        List<int> casts = [];
        IBattle? watched = null;
        void Watch()
        {
            if (game.Battle != watched)
            {
                watched = game.Battle;
                watched.Actions.SpellUsed += args => casts.Add(args.Power);
            }
        }

        // The heroes fight by themselves, and a click on the field casts.
        Watch();
        game.RunUntil(() => player.Account.Resources.Gold > 0, 30);
        CollectGifts(game, seconds: 2);
        game.ClickAt(Field);
        game.Run(1);
        Assert.Equal([0], casts);

        // The first level-up comes from the heroes tab.
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        var hero = player.Team.Units[0];
        game.RunUntil(() => game.Session.Helper.CanLevelUpUnit(hero.Id).AllConditionsOK, 60);
        var step = (hero.Level, hero.SubLevel);
        game.Click(game.Find<UnitWindowController>().SlotItems[0].HeroItem!.levelUpButton);
        Assert.NotEqual(step, (hero.Level, hero.SubLevel));

        // Buying on, the team grows: the second slot is bought and the hero from the gifts joins.
        var slot = game.Session.World.UnitSlots[1];
        game.RunUntil(() => BuyLevels(game) && game.Session.Helper.CanUnlockUnitSlot(slot).AllConditionsOK, 600);
        game.Click(game.Find<UnitWindowController>().SlotItems[1].unlockedButton);
        game.Run(0.5);
        var newcomer = player.Team.UnlockedUnits.First(id => game.Session.Helper.GetPlayerUnit(id) is null);
        game.Click(game.Find<UnitSelectionWindowController>().HeroItems.First(card => card.UnitDef!.Id == newcomer).equipButton);
        game.Run(0.5);
        Assert.Equal(newcomer, player.Team.Slots[1].EquippedUnit);
        game.Click(TabNames.Heroes);

        // Left alone, the team meets a boss that outlasts its timer and goes back to grinding.
        game.RunUntil(() => CollectGifts(game) && player.Progress.Grinding, 1800);
        var boss = player.Progress.Fight + 1;
        Assert.NotEqual(FightType.Normal, game.Session.World.Fights[boss].FightType);

        // Charging is open by now: a hold casts at full power.
        Watch();
        game.RunUntil(() => CollectGifts(game) && game.Session.Helper.GetCurrentMana() > 60, 120);
        CollectGifts(game, seconds: 2);
        game.PressAt(Field);
        game.Run(2);
        game.Release();
        game.Run(1);
        Assert.Equal(BattleConst.MicroChargesCount, casts[^1]);

        // Stronger for some gold, the player tries the boss again until it falls.
        game.Click(TabNames.Heroes);
        game.RunUntil(
            () =>
            {
                BuyLevels(game);
                if (player.Progress.Grinding && game.IsShown("FightBoss") && game.Find("FightBoss").ActiveInHierarchy)
                {
                    game.Click(TabNames.Heroes);
                    game.Click("FightBoss");
                    game.Click(TabNames.Heroes);
                }

                return player.Progress.MaxFight > boss;
            },
            1800);
        Assert.False(player.Progress.Grinding);
    }

    /// <summary>Collects each gift as its popup opens, as a player would; for some seconds, or at once. True, for a condition.</summary>
    private static bool CollectGifts(GameDriver game, double seconds = 0)
    {
        for (var frame = 0; frame <= seconds * GameDriver.FramesPerSecond; frame++)
        {
            foreach (var gift in game.Stage.FindAll<GiftRewardWindowController>())
            {
                if (gift.view.confirmButton.Interactable && game.CanClick(gift.view.confirmButton.SceneObject))
                {
                    game.Click(gift.view.confirmButton);
                }
            }

            if (seconds > 0)
            {
                game.Step();
            }
        }

        return true;
    }

    /// <summary>Clicks every level-up in view that the gold allows, on the open heroes tab. True, so it can stand in a condition.</summary>
    private static bool BuyLevels(GameDriver game)
    {
        CollectGifts(game);
        if (!game.Find<UnitWindowController>().view.IsOpen)
        {
            return true;
        }

        foreach (var item in game.Find<UnitWindowController>().SlotItems)
        {
            if (item.HeroItem is { UnitDef: { } hero } card && game.Session.Helper.CanLevelUpUnit(hero.Id).AllConditionsOK
                && game.CanClick(card.levelUpButton.SceneObject))
            {
                game.Click(card.levelUpButton);
            }
        }

        return true;
    }
}
