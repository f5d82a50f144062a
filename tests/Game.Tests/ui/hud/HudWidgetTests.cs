/*
 * Checks single HUD widgets: the wave strip, countdown text, timer icons, resource panel, mana bar
 * and level bar. Most tests start a full HudStage and call the widget's own methods; the time
 * label and the level bar need no battle and stand alone in a GameDriver. Animated widgets are
 * read after a few steps, to see them on the way, or after a longer run, to see where they end, so
 * the step counts are tied to the animation lengths.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Ui;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class HudWidgetTests
{
    // Stage 12 runs from fight 59, its boss is fight 63; stage 13 starts at 64.
    private const int StageTwelve = 59;

    [Fact]
    public void The_wave_strip_jumps_at_first_slides_from_wave_to_wave_and_jumps_again_on_a_new_stage()
    {
        // Fight 61 is the third of stage 12, so the marker belongs on wave index 2 and items 0 to
        // 2 are lit.
        using var hud = HudStage.Start(start => start.GoToFight(StageTwelve + 2));
        var game = hud.Game;
        var strip = game.Find<WaveProgression>();
        game.Step(2);
        Assert.Equal(("12", "13"), (strip.currentStageText.Value, strip.nextStageText.Value));
        Assert.Equal(5, strip.WaveItems.Count);
        Assert.Equal([true, true, true, false, false], strip.WaveItems.Select(item => item.selection.ActiveSelf));
        Assert.True(strip.WaveItems[4].bossWaveContainer.ActiveSelf && !strip.WaveItems[4].normalWaveContainer.ActiveSelf);
        Assert.Equal(X(strip, 2), ArrowX(strip), 3);

        strip.HandleFightStarted(StageTwelve + 3);
        game.Step(4);
        // Strictly between two waves after four frames means that the marker slides. A scale other
        // than 1 shows that the reached item is animated as well.
        Assert.InRange(ArrowX(strip), X(strip, 2) + 0.01f, X(strip, 3) - 0.01f);
        Assert.NotEqual(1f, strip.WaveItems[3].Transform.LocalScale.X);
        game.Run(0.5);
        Assert.Equal(X(strip, 3), ArrowX(strip), 3);

        // A boss lost sends the player one fight back: the marker slides back.
        strip.HandleFightStarted(StageTwelve + 4);
        game.Run(0.5);
        strip.HandleFightStarted(StageTwelve + 3);
        game.Step(3);
        Assert.InRange(ArrowX(strip), X(strip, 3) + 0.01f, X(strip, 4) - 0.01f);

        strip.HandleFightStarted(StageTwelve + 4);
        game.Run(0.5);
        // Fight 64 opens stage 13. Two frames later the marker is already on wave 0, so it jumped
        // and did not slide back across the strip.
        strip.HandleFightStarted(StageTwelve + 5);
        game.Step(2);
        Assert.Equal(("13", "14"), (strip.currentStageText.Value, strip.nextStageText.Value));
        Assert.Equal(X(strip, 0), ArrowX(strip), 3);
        Assert.NotEqual(1f, strip.WaveItems[0].Transform.LocalScale.X);
    }

    [Fact]
    public void The_last_stage_leads_to_the_end_and_stage_zero_hides_the_strip()
    {
        using var hud = HudStage.Start();
        var game = hud.Game;
        var strip = game.Find<WaveProgression>();
        game.Step(2);
        Assert.False(strip.visibilityController.canvas.Enabled);

        strip.HandleFightStarted(game.Session.World.Fights.Count - 1);
        game.Step(2);
        // No stage follows the last one, so a word stands in place of a number. Looking it up by
        // key keeps the test independent of the language.
        Assert.Equal(Root.Resolve<Vt.Sl.IText>().GetText("STR_END"), strip.nextStageText.Value);
        Assert.True(strip.visibilityController.canvas.Enabled);
    }

    /// <summary>
    /// Hours are counted on past a day, so 25 h 3 min is 25:03:00 and not 01:03:00. Fractions are
    /// cut: 65.9 s gives 01:05.
    /// </summary>
    [Theory]
    [InlineData((59 * 60) + 59, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData((25 * 3600) + (3 * 60), "25:03:00")]
    [InlineData((24 * 3600) + (30 * 60), "24:30:00")]
    [InlineData(65.9, "01:05")]
    public void A_time_left_shows_hours_only_from_one_hour_on(double seconds, string shown)
    {
        using var game = new GameDriver().WithScreen(Kit.Label(out var text, TextStyle.Tag).With(out TimeSpanFormatter formatter, new TimeSpanFormatter { tmPro = text }));
        formatter.Set(TimeSpan.FromSeconds(seconds));
        Assert.Equal(shown, text.Value);
    }

    [Fact]
    public void Only_timers_with_a_picture_get_one_icon_each_until_they_stop()
    {
        using var hud = HudStage.Start(start => start.Player.Timers["InfiniteMana"] = Running(TimerType.InfiniteMana, 600));
        var (game, timers) = (hud.Game, hud.Hud.timersUi);
        game.Run(0.5);
        // InfiniteMana already runs, so this second start must not add another icon. The revive
        // timer has no picture and is passed over without a log entry, and stopping a timer that
        // has no icon does nothing.
        hud.Hud.StartTimer("InfiniteMana");
        hud.Hud.StartTimer("ReviveTimer_Brannock");
        hud.Hud.StopTimer("StrengthPotion");
        game.Step();
        Assert.Equal(["InfiniteMana"], timers.Icons.Select(icon => icon.TimerId));
        Assert.Single(timers.Transform.Children);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("ReviveTimer"));

        hud.Hud.StopTimer("InfiniteMana");
        // The list must drop the icon at once; its scene object has half a second to go.
        Assert.Empty(timers.Icons);
        game.Run(0.5);
        Assert.Empty(timers.Transform.Children);
    }

    [Fact]
    public void A_slide_asked_for_in_mid_slide_leaves_the_panel_where_it_belongs()
    {
        using var hud = HudStage.Start();
        var game = hud.Game;
        var panel = hud.Hud.ResourcePanel.slidePanel;
        var hidden = panel.Transform.AnchoredPosition;
        var width = panel.Transform.Size.X;

        panel.SetState(SlideInPanel.State.In, animate: true);
        panel.SetState(SlideInPanel.State.In, animate: true);
        game.Step(3);
        // The turn comes three frames into the slide in. The end is checked against the position
        // measured at rest, so an offset added to wherever the panel stood would show up as drift.
        panel.SetState(SlideInPanel.State.Out, animate: true);
        game.Run(1);
        Assert.Equal(hidden.X, panel.Transform.AnchoredPosition.X, 2);

        panel.SetState(SlideInPanel.State.In, animate: true);
        game.Run(1);
        Assert.Equal(hidden.X + width, panel.Transform.AnchoredPosition.X, 2);
        Assert.Equal(SlideInPanel.State.In, panel.CurrentState);
    }

    [Fact]
    public void The_resource_panel_shows_the_balance_and_leaves_four_seconds_after_the_first_drop()
    {
        using var hud = HudStage.Start(start =>
        {
            start.Wallet.HC = 1500;
            start.Player.Inventory.Products["shop_skip_potion"] = new() { Count = 3 };
        });
        var (game, panel) = (hud.Game, hud.Hud.ResourcePanel);
        var hidden = panel.slidePanel.Transform.AnchoredPosition.X;

        panel.Open("hc", 100, 4f);
        Assert.Equal("1.5K", game.TextOf("ResourcePanel/Root/Text"));
        game.Run(3);
        // The second Open changes the content but not the leaving time: at 4.5 seconds the panel
        // is going, where a restarted count would keep it until 7.
        panel.Open("shop_skip_potion", 100, 4f);
        Assert.Equal("3", game.TextOf("ResourcePanel/Root/Text"));
        game.Run(1.5);
        Assert.Equal(SlideInPanel.State.Out, panel.slidePanel.CurrentState);
        game.Run(1);
        Assert.Equal(hidden, panel.slidePanel.Transform.AnchoredPosition.X, 2);

        panel.Open("crystals", 100, 4f);
        Assert.Equal("0", game.TextOf("ResourcePanel/Root/Text"));
    }

    [Theory]
    [InlineData(37.9f, 120f, "37/120")]
    [InlineData(120f, 120f, "120/120")]
    public void The_mana_bar_writes_whole_mana_and_fills_by_the_exact_share(float current, float max, string shown)
    {
        using var hud = HudStage.Start();
        var bar = hud.Hud.manaBar;
        // The full width is worked back from the present share: 150 wide at half the mana would
        // mean 300.
        var full = bar.fill.Transform.Size.X / (hud.Game.Session.Helper.GetCurrentMana() / hud.Game.Session.Helper.GetMaxMana());
        bar.Set(current, max);
        Assert.Equal(shown, bar.value.Value);
        Assert.Equal(full * current / max, bar.fill.Transform.Size.X, 1);

        // While mana is being gained the bar keeps the new value it was given.
        bar.PlayIncreaseAnim(10, max);
        bar.Set(1, max);
        Assert.Equal(shown, bar.value.Value);
        // After 2.1 seconds the hold is over, so the same Set that was passed over now counts.
        hud.Game.Run(2.1);
        bar.Set(1, max);
        Assert.Equal($"1/{max}", bar.value.Value);
    }

    [Fact]
    public void A_level_bar_has_a_segment_a_sub_level_and_shines_over_the_reached_ones()
    {
        using var game = new GameDriver().WithScreen(LevelBar.Build().Width(600f).Out(out LevelBar bar).At(Ruda.Ui.Anchor.Center));
        // 0 of 0 still builds one segment, unlit.
        bar.SetLevel(0, 0);
        game.Step();
        Assert.Equal([false], bar.Segments.Select(segment => segment.isHighlighted));

        bar.SetLevel(2, 4);
        game.Step(2);
        Assert.Equal([true, true, false, false], bar.Segments.Select(segment => segment.isHighlighted));
        var segmentWidth = bar.Segments[0].Transform.Size.X;
        Assert.Equal((segmentWidth + 8f) * 2, bar.shineContainer.Size.X, 1);
    }

    /// <summary>
    /// The extra 900 ms keep the time left at or above the given seconds for the first 0.9 s; 600
    /// becomes 600,900 ms.
    /// </summary>
    private static Timer Running(TimerType type, int seconds) => new()
    {
        Type = type,
        Duration = (seconds * 1000L) + 900,
        UseAbsoluteTime = true,
        StartTimeStamp = TimeUtils.CreateTimeStamp(),
    };

    /// <summary>
    /// World positions, so items and arrow can be compared whatever their parents are.
    /// </summary>
    private static float X(WaveProgression strip, int wave) => strip.WaveItems[wave].Transform.Position.X;

    private static float ArrowX(WaveProgression strip) => strip.arrow.Position.X;
}
