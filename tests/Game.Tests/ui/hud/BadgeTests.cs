/*
 * Checks the number bubbles on the unit and spell tab buttons in a staged HUD: a test changes gold
 * or a button, steps the game and looks at what is shown. The expected counts come from the
 * session's helper and not from constants, so they follow the game data.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Ui;
using Vt.Ui;

namespace Lanternfall.Game.Tests;

public sealed class BadgeTests
{
    private const string HeroBadge = "UnitButton/Notification/Badge";
    private const string SpellBadge = "SpellButton/Notification/Badge";

    [Fact]
    public void Tab_badges_count_what_gold_buys_and_pulse_in_step_when_they_appear()
    {
        using var hud = HudStage.Start(start => start.Wallet.Gold = 0);
        var game = hud.Game;
        game.Run(1);
        Assert.False(game.IsShown(HeroBadge) || game.IsShown(SpellBadge));

        game.Session.Actions.AddCoins(5e9);
        game.Step();
        var helper = game.Session.Helper;
        // An unlockable slot adds one at most: three units to level, a slot and two upgrades make
        // 6.
        var heroes = helper.GetUnitsWhichCanBeLeveledUp().Count + (helper.ExistUnitSlotWhichCanBeUnlocked() ? 1 : 0)
            + helper.GetGeneralUpgradesWhichCanBuy().Count;
        var spells = helper.GetSpellsWhichCanBeLeveledUp().Count + (helper.ExistSpellSlotsWhichCanBeUnlocked() ? 1 : 0);
        Assert.Equal((heroes.ToString(), spells.ToString()), (game.TextOf(HeroBadge + "/Text"), game.TextOf(SpellBadge + "/Text")));
        Assert.Equal(NumberUtils.ConvertToSuffixNotation(5e9), game.TextOf("Coins/CoinsText/Value"));

        game.Run(0.7);
        var pulses = new[] { HeroBadge, SpellBadge }.Select(game.Find<Animator>).ToList();
        Assert.Equal(pulses[0].StateProgress, pulses[1].StateProgress, 4);
        // Progress beyond 0.2 rules out two animators that agree only because neither has started.
        Assert.True(pulses[0].StateProgress > 0.2f);
    }

    [Fact]
    public void A_badge_on_a_button_that_takes_no_clicks_shows_no_bubble()
    {
        using var hud = HudStage.Start(start => start.Wallet.Gold = 5e9);
        var game = hud.Game;
        game.Step();
        var canvas = game.Find<Canvas>("UnitButton/Notification");
        Assert.True(canvas.Enabled && game.IsShown(HeroBadge));

        game.Find<VtButton>("UnitButton").SetActive(false);
        game.Step();
        // Gold is still ample, so only the switched-off button can have hidden the bubble.
        Assert.False(canvas.Enabled);
    }
}
