/*
 * Covers the skill buttons of the HUD: ready, charging after use, and greyed while the hero is
 * knocked out. Start stages a battle with two heroes who have a skill each, Button finds a hero's
 * button in the panel, and the tests then click, push a cooldown value or let time run. Listening
 * to SkillActivated tells whether a press really reached the battle.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Ui;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class SkillPanelTests
{
    private const string Brannock = "Brannock";
    private const string Marisol = "Marisol";

    [Fact]
    public void A_ready_skill_glows_and_a_click_fires_it_and_starts_its_charge()
    {
        using var hud = Start();
        var game = hud.Game;
        var activated = new List<string>();
        hud.Battle.Actions.SkillActivated += args => activated.Add(args.SkillOwnerId);
        game.Run(0.5);
        var button = Button(hud, Brannock);
        Assert.Equal([Brannock, Marisol], hud.Game.Find<SkillsActivationPanelController>().Transform.Children.Select(child => child.SceneObject.Name));
        Assert.True(button.glow.ActiveSelf);
        Assert.False(button.overlayImage.Enabled || button.timerText.Enabled);

        game.Click("SkillsActivationPanel/Brannock");
        game.Run(1.5);
        Assert.Equal([Brannock], activated);
        Assert.False(button.glow.ActiveSelf);
        Assert.True(button.overlayImage.Enabled && button.timerText.Enabled);
        // The skill's own show slows the battle for a moment, so the charge has moved less than a second.
        Assert.InRange(button.fillImage.FillAmount, 0.01f, 0.1f);
        Assert.InRange(int.Parse(button.timerText.Value), 28, 29);

        // The tutorial and the bot press by the click listeners alone, without a pointer.
        Button(hud, Marisol).button.FireClicked();
        game.Run(0.5);
        Assert.Equal([Brannock, Marisol], activated);
    }

    /// <summary>
    /// Fill is the share already charged, 1 - left / total: 4.5 of 10 gives 0.55. Seconds are cut
    /// to whole ones, and 75 is written as 1:15. A null text means ready: no countdown, no overlay,
    /// and the glow is on.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 10f, 0.55f, "4")]
    [InlineData(75f, 100f, 0.25f, "1:15")]
    [InlineData(0f, 10f, 1f, null)]
    public void A_cooldown_shows_as_fill_and_whole_seconds(float left, float total, float fill, string? text)
    {
        using var hud = Start();
        hud.Hud.skillsActivationController.SetSkillCooldownProgressChanged(new(Brannock, left, total));
        var button = Button(hud, Brannock);
        Assert.Equal(fill, button.fillImage.FillAmount, 4);
        Assert.Equal(text is not null, button.timerText.Enabled);
        Assert.Equal(text is not null, button.overlayImage.Enabled);
        Assert.Equal(text is null, button.glow.ActiveSelf);
        if (text is not null)
        {
            Assert.Equal(text, button.timerText.Value);
        }
    }

    [Fact]
    public void A_knocked_out_hero_shows_the_revive_time_greyed_until_the_timer_is_gone()
    {
        using var hud = Start(start =>
        {
            // The hero names the timer by its key in Timers, so both entries must use the same id.
            start.Hero(Marisol).ReviveTimerId = "ReviveTimer_Marisol";
            start.Player.Timers["ReviveTimer_Marisol"] = new() { Type = TimerType.UnitRevive, Duration = 15_000, UseAbsoluteTime = true, StartTimeStamp = TimeUtils.CreateTimeStamp() };
        });
        var game = hud.Game;
        var activated = new List<string>();
        hud.Battle.Actions.SkillActivated += args => activated.Add(args.SkillOwnerId);
        game.Run(1.1);
        var button = Button(hud, Marisol);
        var recovery = game.Session.World.Settings.FullHPRecoveryTime;
        Assert.Equal(SkillsActivationButton.Mode.KnockOut, button.mode);
        Assert.False(button.glow.ActiveSelf);
        // The revive timer began before the game booted into the battle.
        var left = int.Parse(button.timerText.Value);
        Assert.InRange(left, 1, 11);
        // The text is cut to whole seconds, so the true time left lies between left and left + 1.
        // With a recovery of 15 and 11 shown, the fill would be between 3/15 and 4/15.
        Assert.InRange(button.fillImage.FillAmount, (recovery - left - 1) / recovery, (recovery - left) / recovery);

        game.ClickAt(button.Transform.WorldRect.Center);
        Assert.Empty(activated);

        // Clearing the hero's timer id is enough to bring the button back to charging; the test
        // leaves the entry in Timers alone.
        game.Session.Helper.GetRequiredPlayerUnit(Marisol).ReviveTimerId = null;
        game.Run(1);
        Assert.Equal(SkillsActivationButton.Mode.SkillCharge, button.mode);
        Assert.True(button.button.Enabled);
    }

    private static HudStage Start(Action<FixturePlayer>? prepare = null) => HudStage.Start(start =>
    {
        start.AddHero(Marisol);
        foreach (var hero in new[] { Brannock, Marisol })
        {
            start.AddSkill(hero, "Skill_1");
        }

        // Runs last, so a test can change heroes and skills that are already in place.
        prepare?.Invoke(start);
    });

    private static SkillsActivationButton Button(HudStage hud, string hero) =>
        hud.Game.Find<SkillsActivationButton>("SkillsActivationPanel/" + hero);
}
