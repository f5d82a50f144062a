/*
 * Opens the gifts tab in battle for a player at a chosen stage with gifts claimed up to a chosen
 * one, then checks item states, scroll position and progress. Open does this setup for most tests;
 * the one about sliding opens the tab itself, because it compares two ways of getting there.
 * Scroll positions count items from 0, while gifts are known by their stage, so the gift of stage
 * 6 is item 5.
 */
using Lanternfall.Workbench;
using Ruda.Data;
using Ruda.Ui;
using static Ruda.Ui.GiftTimelineItem;

namespace Lanternfall.Game.Tests;

/// <summary>The gifts tab on the shipped world, where a gift stands on each of the first twelve stages and then on every second or third.</summary>
public sealed class GiftsTabTests
{
    /// <summary>
    /// Stage 6 holds the next gift in both cases. The count decides whether stage 7 is marked as
    /// near, while stage 18 stays Future either way.
    /// </summary>
    [Theory]
    [InlineData(12, State.NearFuture)]
    [InlineData(0, State.Future)]
    public void The_timeline_marks_claimed_gifts_the_next_one_and_those_ahead_and_tells_what_the_next_brings(int visibleAhead, State seventh)
    {
        var world = GameDriver.ShippedWorld();
        // Set before Open, which starts the game and shows the tab on this world.
        world.Settings.GiftsVisibleInFutureCount = visibleAhead;
        using var game = Open(stage: 5, claimed: 5, world);
        var tab = game.Find<GiftsTimelineWindowController>();
        var byStage = tab.Items.ToDictionary(item => item.GiftDef.Stage);

        Assert.All(tab.Items.Where(item => item.GiftDef.Stage <= 5), item => Assert.Equal(State.Claimed, item.GiftState));
        Assert.True(byStage[5].claimedGo.ActiveSelf);
        Assert.Equal(State.Current, byStage[6].GiftState);
        Assert.True(byStage[6].progressBarGo.ActiveSelf && byStage[6].currentSelectionGo.ActiveSelf);
        // The player stands on the first fight of stage 5, where the stretch towards the gift of
        // stage 6 begins, so the bar is empty.
        Assert.Equal(0f, byStage[6].progressBarFill.LocalScale.X);
        Assert.Equal(seventh, byStage[7].GiftState);
        Assert.Equal(State.Future, byStage[18].GiftState);
        Assert.Same(byStage[18].futureIcon, byStage[18].icon.Sprite);
        Assert.Equal("STAGE 18", byStage[18].stageText.Value);
        Assert.Equal(("NEXT GIFT", "QUESTS"), (tab.CurrentGiftItem!.title!.Value, tab.CurrentGiftItem.counter.Value));
        Assert.Equal(5, tab.view.scrollItemIndex);
    }

    [Fact]
    public void The_tab_opens_with_the_next_gift_in_view_whether_it_slides_up_or_takes_the_place_of_another_tab()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.GoToFight(start.World.Fights.FindIndex(fight => fight.Stage == 5));
            start.Player.Gifts.LastStageClaimedGift = 5;
        });
        var tab = game.Find<GiftsTimelineWindowController>();
        // Looks the current item up anew at each call and asks only that its centre lies in the
        // viewport, so an item cut off at an edge can still pass.
        bool InView() => tab.view.scrollView.Viewport.WorldRect.Contains(tab.Items.First(item => item.GiftState == State.Current).Transform.WorldRect.Center);

        // A tab that takes the place of an open one shows at once, with no slide to scroll during.
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        game.Click(TabNames.Gifts);
        game.Run(0.5);
        Assert.True(InView(), "in place of the heroes tab");

        // With no tab left open, the next click makes the gifts tab slide up instead of replacing
        // another.
        game.Click("CloseTabButton");
        game.Run(0.5);
        game.Click(TabNames.Gifts);
        game.Run(0.5);
        Assert.True(InView(), "sliding up");
    }

    [Fact]
    public void With_every_gift_claimed_the_reward_line_hides_and_the_tab_opens_on_the_last_gift()
    {
        // 1000 lies beyond the last gift's stage, so every item counts as claimed although the
        // player is only at stage 5.
        using var game = Open(stage: 5, claimed: 1000);
        var tab = game.Find<GiftsTimelineWindowController>();
        Assert.All(tab.Items, item => Assert.Equal(State.Claimed, item.GiftState));
        Assert.False(tab.view.currentGiftContainer.SceneObject.ActiveSelf);
        // With no current gift to scroll to, the view falls back to the last item.
        Assert.Equal(tab.Items.Count - 1, tab.view.scrollItemIndex);
    }

    [Fact]
    public void Progress_runs_from_the_first_fight_of_the_last_gift_stage_reached_to_that_of_the_next()
    {
        using var game = Open(stage: 5, claimed: 5);
        var (tab, fights, helper) = (game.Find<GiftsTimelineWindowController>(), game.Session.World.Fights, game.Session.Helper);
        int First(int stage) => fights.FindIndex(fight => fight.Stage == stage);
        float At(int fight) => tab.GetGiftProgression(helper.GetProgressionInfo(fight));

        // No gift stands on stage 13, so its first fight lies between those of 12 and 14.
        Assert.Equal(0f, At(First(12)));
        // If stages 12, 13 and 14 began at fights 100, 105 and 110, this would be 5 / 10 = 0.5.
        // The cast comes before the division, which would otherwise drop the fraction.
        Assert.Equal((float)(First(13) - First(12)) / (First(14) - First(12)), At(First(13)));
        // Reaching the next gift stage starts a new stretch, so the value drops back to 0 instead
        // of staying at 1.
        Assert.Equal(0f, At(First(14)));
        Assert.InRange(At(fights.Count - 1), 0f, 1e-6f);
    }

    /// <summary>
    /// The claimed argument is the stage of the last claimed gift, not a number of gifts. The stage
    /// must have a fight, as FindIndex gives -1 otherwise. The caller disposes of the returned
    /// game.
    /// </summary>
    private static GameDriver Open(int stage, int claimed, World? world = null)
    {
        var game = GameDriver.InBattle(
            start =>
            {
                start.GoToFight(start.World.Fights.FindIndex(fight => fight.Stage == stage));
                start.Player.Gifts.LastStageClaimedGift = claimed;
            },
            world);
        game.Click(TabNames.Gifts);
        game.Run(0.5);
        return game;
    }
}
