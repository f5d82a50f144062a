/*
 * Checks when AutoLevelUp spends the player's gold and skill points, and on what. The tests start
 * from Overlay, which prepares a player, starts the battle's overlay and opens the heroes tab.
 * From there they flip the switch, call the levelling step directly, or register the shared
 * instance and let a click on a level-up button set it off. ClickOneLevelStep serves as the
 * counter-check that a purchase by hand sets off no further ones.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.AutoLevel;
using Ruda.Battle.Eval;
using Ruda.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>The automatic purchasing behind the team tab's hidden switch, over the battle's overlay on the fixture world.</summary>
public sealed class AutoLevelUpTests
{
    [Fact]
    public void The_hidden_switch_shows_the_setting_and_flipping_it_buys_nothing()
    {
        // The gold has to cover a purchase, or an unchanged balance would prove nothing.
        using var game = Overlay(start => start.Wallet.Gold = 1000);
        var view = game.Find<UnitWindowView>();
        Assert.False(view.autoPlayToggle.SceneObject.ActiveSelf);
        Assert.False(view.autoPlayToggle.IsOn);

        view.autoPlayToggle.IsOn = true;
        view.autoPlayToggle.IsOn = false;
        // Calls the handler directly as well, so the check does not depend on the toggle's own
        // event.
        game.Find<UnitWindowController>().HandleAutoPlay(true);
        game.Run(1);

        Assert.Equal(1000, game.Player.Account.Resources.Gold);
        ClickOneLevelStep(game);
        Assert.Empty(game.Player.GeneralUpgrades);
    }

    /// <summary>
    /// Level counts before step: level 2 step 2 is lower than level 3 step 0, so Marisol is
    /// levelled. With both at level 2 step 0 the first hero, Brannock, is.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2, 2, FixtureWorld.Marisol)]
    [InlineData(2, 0, 2, 0, FixtureWorld.Brannock)]
    public void Only_the_lowest_hero_is_levelled_and_a_tie_goes_to_the_first(
        int firstLevel, int firstStep, int secondLevel, int secondStep, string levelled)
    {
        using var game = Overlay(start =>
        {
            (start.Hero().Level, start.Hero().SubLevel) = (firstLevel, firstStep);
            var marisol = start.AddHero(FixtureWorld.Marisol, secondLevel);
            marisol.SubLevel = secondStep;
        });
        var before = game.Player.Team.Units.ToDictionary(hero => hero.Id, hero => (hero.Level, hero.SubLevel));
        var hero = game.Player.Team.Units.Single(unit => unit.Id == levelled);
        // The gold is exactly the price of the expected hero's next step, so a correct purchase
        // leaves 0.
        game.Player.Account.Resources.Gold = game.Session.Helper.Evaluator.GetValue(EvaluatedType.UnitLevelUpCost, new UnitInstanceParameters(hero));

        AutoLevelUp.Instance!.TryToLevelUpUnit();

        Assert.Equal(0, game.Player.Account.Resources.Gold);
        // Checks both directions: the expected hero has changed and the others have not.
        Assert.All(game.Player.Team.Units, unit => Assert.Equal(unit.Id == levelled, (unit.Level, unit.SubLevel) != before[unit.Id]));
    }

    [Fact]
    public void Once_registered_a_change_of_gold_buys_the_team_upgrades_then_levels_and_spends_the_skill_points()
    {
        using var game = Overlay(start => start.Wallet.Gold = 2000);
        var auto = AutoLevelUp.Instance!;
        var helper = game.Session.Helper;
        // Has to come before the click, because the change of gold from that purchase is what sets
        // off the rest.
        auto.Register();

        // A player's level-up starts it.
        game.Click(HeroItem.LevelUpButtonName);

        // The chain runs until nothing more can be bought: no team upgrade is affordable, the hero
        // cannot be levelled, and leftover skill points have no skill to go to.
        Assert.Empty(helper.GetGeneralUpgradesWhichCanBuy());
        Assert.NotEmpty(game.Player.GeneralUpgrades);
        var hero = game.Player.Team.Units[0];
        Assert.True(hero.Level > 1);
        Assert.False(helper.CanLevelUpUnit(hero.Id).AllConditionsOK);
        Assert.True(hero.SkillPoints == 0 || helper.Skills.GetSkillsWhichCanBePurchased(hero.Id).Count == 0);
        Assert.NotEmpty(hero.Skills);

        // Once unregistered, neither the added gold nor a level-up by hand may start the chain
        // again.
        auto.Unregister();
        game.Player.Account.Resources.Gold += 5000;
        ClickOneLevelStep(game);
    }

    /// <summary>A player's level-up, which buys that one step and nothing more.</summary>
    private static void ClickOneLevelStep(GameDriver game)
    {
        var hero = game.Player.Team.Units[0];
        var (gold, upgrades) = (game.Player.Account.Resources.Gold, game.Player.GeneralUpgrades.Count);
        // Price and balance are read before the wait and the click. The level-up may change the
        // price, and a purchase made during the wait would break the equality below.
        var cost = game.Session.Helper.Evaluator.GetValue(EvaluatedType.UnitLevelUpCost, new UnitInstanceParameters(hero));
        game.Run(2.1);
        game.Click(HeroItem.LevelUpButtonName);
        Assert.Equal(gold - cost, game.Player.Account.Resources.Gold);
        Assert.Equal(upgrades, game.Player.GeneralUpgrades.Count);
    }

    /// <summary>
    /// The preparation runs on the player before the driver starts, so the game opens with that
    /// state. The caller disposes the driver.
    /// </summary>
    private static GameDriver Overlay(Action<FixturePlayer> prepare)
    {
        var start = new FixturePlayer();
        prepare(start);
        var game = new GameDriver().WithOverlay(start);
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        return game;
    }
}
