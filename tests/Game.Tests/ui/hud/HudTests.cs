/*
 * Plays a staged battle HUD as a user would and reads back texts, sizes and visibility.
 * HudStage.Start takes a callback that prepares the player for the battle; after that a test
 * clicks, calls a HUD handler directly or goes through the session's actions, then runs time so
 * that animations and fight changes can finish. Elements are found by name paths, so renaming one
 * breaks the tests that look for it.
 */
using Lanternfall.Workbench;
using Ruda.Gesture;
using Ruda.Ui;
using Vt;
using Vt.Ui;

namespace Lanternfall.Game.Tests;

public sealed class HudTests
{
    /// <summary>
    /// An index into World.Fights, counted from 0, so this is the fourth fight.
    /// </summary>
    private const int FirstBossFight = 3;

    [Fact]
    public void A_wave_fight_counts_its_kills_flies_their_coins_to_the_counter_and_shows_no_boss()
    {
        using var hud = HudStage.Start();
        var game = hud.Game;
        var total = game.Session.World.Fights[0].DummyCount;

        Assert.Equal($"0/{total}", game.TextOf("KilledCounter/Killed"));
        Assert.False(game.IsShown("BossHp") || game.IsShown("BossTimer") || game.IsShown("LeaveButton") || game.IsShown("FightBoss"));
        Assert.Equal("", game.TextOf("EnemyName"));

        // The battle goes on by itself while time runs. The check after this expects the counter
        // to show 1 first and not to skip it.
        game.RunUntil(() => game.TextOf("KilledCounter/Killed") != $"0/{total}");
        Assert.Equal($"1/{total}", game.TextOf("KilledCounter/Killed"));

        // The kill's coins fly to the counter.
        game.Run(2);
        // A burst that found no target would leave this message in the log.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("for the reward burst to fly to"));
    }

    [Fact]
    public void A_boss_fight_shows_the_boss_and_its_time_and_leaving_it_offers_the_fight_again()
    {
        using var hud = HudStage.Start(start => start.GoToFight(FirstBossFight));
        var game = hud.Game;
        var fight = game.Session.World.Fights[FirstBossFight];
        var boss = game.Session.World.Enemies[fight.BossVisual];
        game.Run(0.5);

        Assert.Equal($"<sprite name=\"{boss.Element}\"> {boss.Name}", game.TextOf("EnemyName"));
        Assert.False(game.IsShown("KilledCounter") || game.IsShown("FightBoss"));
        Assert.True(game.IsShown("BossHp") && game.IsShown("BossTimer"));
        Assert.Equal(Vector2.One, game.Find("LeaveFight").Transform.LocalScale);
        Assert.Matches("^[0-9]{2}$", game.TextOf("BossTimer/TimeLeft"));

        // A later fight's panel is set after the fight's two second intro.
        game.Click("LeaveButton");
        game.Run(2.5);
        // Leaving switches the player to grinding, which swaps the leave button for the kill
        // counter and the FightBoss button.
        Assert.True(game.Player.Progress.Grinding);
        Assert.False(game.IsShown("LeaveFight"));
        Assert.True(game.IsShown("KilledCounter"));

        game.Click("FightBoss");
        game.Run(2.5);
        Assert.Equal(FirstBossFight, game.Player.Progress.Fight);
        Assert.True(game.IsShown("LeaveButton"));
        Assert.False(game.IsShown("FightBossContainer"));
    }

    /// <summary>
    /// Seconds are rounded with halves going up: 12.5 gives 13, where .NET's default rounding to
    /// even would give 12.
    /// </summary>
    [Theory]
    [InlineData(0.4, "00")]
    [InlineData(7.4, "07")]
    [InlineData(9.5, "10")]
    [InlineData(12.5, "13")]
    public void The_boss_timer_shows_whole_seconds_in_two_digits(double secondsLeft, string shown)
    {
        using var hud = HudStage.Start(start => start.GoToFight(FirstBossFight));
        // The handler is called directly, so the battle's own clock has no say. 7.4 of 30 seconds
        // fills 0.2467 of the bar.
        hud.Hud.HandleBossTimerChanged(new(secondsLeft, 30));
        Assert.Equal(shown, hud.Game.TextOf("BossTimer/TimeLeft"));
        Assert.Equal((float)(secondsLeft / 30), hud.Game.Find<Box>("BossTimer/Bar/Fill").FillAmount, 4);
    }

    [Fact]
    public void The_boss_bar_shortens_with_the_boss_health()
    {
        using var hud = HudStage.Start(start => start.GoToFight(FirstBossFight));
        var view = hud.Game.Find<GameUiView>();
        hud.Hud.SetBossHp(250, 1000);
        Assert.Equal(view.HpBarOriginalWidth / 4, hud.Game.Find("BossHp/Fill").Transform.Size.X, 2);
        Assert.Equal("250", hud.Game.TextOf("BossHp/Value"));
    }

    [Fact]
    public void A_spell_paid_for_takes_its_mana_off_the_bar_and_shows_what_was_spent()
    {
        using var hud = HudStage.Start(start => start.Player.Mana.Value = 20);
        var game = hud.Game;
        var max = (int)game.Session.Helper.GetMaxMana();
        game.Session.Actions.UseSpell(game.Session.Helper.GetSelectedSliderSpell()!.Id, targetsCount: 1, power: 0);
        // Read before time is run on, because the spent piece has shrunk to nothing 0.4 seconds
        // later.
        var spent = game.Find("ManaBar/Bar/Fill/Spent").Transform.Size.X;
        var left = (int)game.Session.Helper.GetCurrentMana();
        Assert.Equal($"{left}/{max}", game.TextOf("ManaBar/Bar/Value"));
        Assert.True(spent > 0);

        game.Run(0.4);
        Assert.Equal(0, game.Find("ManaBar/Bar/Fill/Spent").Transform.Size.X);
    }

    [Fact]
    public void Nothing_over_the_field_takes_a_press_from_the_spells()
    {
        using var hud = HudStage.Start(start =>
        {
            // The boss fight, the potion timer and the resource panel bring up extra widgets,
            // since those might lie over the field.
            start.GoToFight(FirstBossFight);
            start.Player.Timers["HyperPotion"] = new() { Type = Ruda.User.TimerType.HyperPotion, Duration = 60_000, UseAbsoluteTime = true };
        });
        var game = hud.Game;
        hud.Hud.ResourcePanel.Open("hc", 100, 4f);
        game.Run(0.5);

        // Covered points are gathered instead of failing at the first, so a failure lists them
        // together. The grid has 12 rows of 27 points, 324 in all.
        var covered = new List<(int, int)>();
        for (var y = 600; y <= 1040; y += 40)
        {
            for (var x = 20; x <= 1060; x += 40)
            {
                // The canvas point (540, 960) is the world's origin: (20, 600) becomes -520 across
                // and 360 up, both divided by PixelsPerUnit.
                game.MoveTo(FieldPoint(x, y));
                if (VisualUtils.IsPointerOverSceneObject())
                {
                    covered.Add((x, y));
                }
            }
        }

        Assert.Empty(covered);

        // The same probe does find a button.
        game.MoveTo(game.Find("OptionsButton").Transform.WorldRect.Center);
        Assert.True(VisualUtils.IsPointerOverSceneObject());
    }

    [Fact]
    public void A_button_that_the_tutorial_switched_off_swallows_its_click_and_casts_no_spell()
    {
        using var hud = HudStage.Start(start => start.Player.Mana.Value = 20);
        var game = hud.Game;
        game.Run(3);
        var casts = 0;
        hud.Battle.Actions.SpellUsed += _ => casts++;
        game.Find<ButtonTouchDeactivator>().DeactiveAllExcept("FightBoss");

        // A click by position reaches whatever is on top there. The button must take it and do
        // nothing; if the press fell through to the field, casts would rise to 1.
        game.ClickAt(game.Find("OptionsButton").Transform.WorldRect.Center);
        game.Run(0.5);
        Assert.False(game.IsShown("OptionsWindow") || game.CanClick("OptionsButton"));
        Assert.Equal(0, casts);

        // The same click on the field does cast.
        game.ClickAt(FieldPoint(540, 820));
        game.Run(0.5);
        Assert.Equal(1, casts);
    }

    [Fact]
    public void The_options_button_opens_the_options_and_escape_asks_to_leave_the_game()
    {
        using var hud = HudStage.Start();
        var game = hud.Game;
        game.Click("OptionsButton");
        game.Run(0.5);
        Assert.True(game.IsShown("OptionsWindow"));
        // Escape has two meanings here: with the options open it closes them, with nothing open it
        // asks about leaving.
        game.Escape();
        game.Run(0.5);
        Assert.False(game.IsShown("OptionsWindow"));

        game.Escape();
        game.Run(0.5);
        Assert.True(game.IsShown("DialogWindow"));
        game.Click("YesButton");
        Assert.True(game.Stage.QuitRequested);
    }

    [Theory]
    [InlineData("GOLD", true, false)]
    [InlineData("sc", true, false)]
    [InlineData("Spell", false, true)]
    [InlineData("crystals", false, false)]
    public void A_bought_product_flies_coins_or_shows_its_light_by_its_type(string type, bool coins, bool light)
    {
        using var hud = HudStage.Start();
        var game = hud.Game;
        var source = game.Find("OptionsButton").Transform;
        hud.Hud.PlayBuyProductAnim(source, type, 10);
        Assert.Equal(light, game.IsShown("OptionsButton/ClaimRewardEffect"));

        var bumped = false;
        // The bump may be over again by the last frame, so each frame is looked at and the loop
        // stops at the first hit. Without coins all 60 frames run out.
        for (var frame = 0; frame < 60 && !bumped; frame++)
        {
            game.Step();
            bumped = game.Find<Animator>("Coins/CoinsText/Icon").StateName == "Bump";
        }

        Assert.Equal(coins, bumped);
    }

    [Fact]
    public void Right_after_a_rekindling_the_popup_comes_first_and_the_rekindling_tab_after_it()
    {
        using var hud = HudStage.Start(start =>
        {
            // The state right after a prestige: a count of 1, the first fight of stage 1, and no
            // units or spells. The slots are emptied too, or they could still name what the lists
            // no longer hold.
            start.Player.Progress.Prestige = 1;
            start.GoToFight(start.World.Fights.FindIndex(fight => fight.Stage == 1));
            start.Player.Team.Units.Clear();
            start.Player.Team.Slots.ForEach(slot => slot.EquippedUnit = "");
            start.Player.Spells.EquippedSpells.Clear();
            start.Player.Spells.SpellSlots.ForEach(slot => slot.SpellEquipped = "");
        });
        var game = hud.Game;
        game.Run(0.5);
        Assert.True(game.IsShown("AfterPrestigeWindow"));
        // No tab may open while the popup is up; closing it is what leads to the Prestige tab.
        Assert.Null(hud.Hud.ButtonPanel.SelectedButton);

        game.Find<AfterPrestigeWindowController>().Close(instant: false);
        game.Run(0.5);
        Assert.Equal(TabNames.Prestige, hud.Hud.ButtonPanel.SelectedButton);
    }

    [Fact]
    public void Without_a_rekindling_the_tab_never_opens_by_itself()
    {
        // The same fight as in the test above, but with prestige, team and spells left as the
        // stage gives them.
        using var hud = HudStage.Start(start => start.GoToFight(start.World.Fights.FindIndex(fight => fight.Stage == 1)));
        hud.Game.Run(0.5);
        Assert.Null(hud.Hud.ButtonPanel.SelectedButton);
    }

    /// <summary>A point of the design canvas, from its top left, in the world.</summary>
    internal static Vector2 FieldPoint(float x, float y) => new((x - 540f) / Camera.PixelsPerUnit, (960f - y) / Camera.PixelsPerUnit);
}
