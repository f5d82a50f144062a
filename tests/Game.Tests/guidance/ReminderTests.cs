/*
 * Drives the battle overlay through simulated seconds and clicks and checks when the reminder
 * arrow shows, where it sits and what sends it away. A test builds its game with Overlay, which
 * sets up the player before the scene is made, and then takes the manager and its arrow from
 * Reminders. Time moves only through game.Run, so the seconds of successive calls add up and their
 * order matters. The last test needs no battle: it drives a ButtonTracker directly on a small
 * scene of its own.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Ra;
using Ruda.Ui;
using Vt.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>The reminder arrow over the battle's overlay. On the fixture world every team upgrade costs 100 gold.</summary>
public sealed class ReminderTests
{
    private const string TabButton = "Buttons/" + TabNames.Heroes;
    private const string BuyButton = "GeneralUpgradeItem/BuyButton";

    [Fact]
    public void An_upgrade_left_alone_for_ten_seconds_is_pointed_at_through_the_tab_and_then_a_pause_follows()
    {
        // 250 gold pays for two upgrades at 100: after the first purchase 150 is left, so the
        // second is affordable without further income.
        using var game = Overlay(start => start.Wallet.Gold = 250);
        var (manager, arrow) = Reminders(game);

        // The first check, after a second, finds it affordable; a check more than ten seconds after that points.
        game.Run(10.5);
        Assert.False(arrow.ActiveSelf);
        // This makes 13 seconds in all. The upgrade is first seen at about 1 second, its ten
        // seconds are over at about 11, and the check after that falls inside this run.
        game.Run(2.5);
        Assert.True(arrow.ActiveSelf);
        Assert.Equal(RaFactory.GeneralUpgrade, manager.ActiveReminder?.Id);
        AssertOver(game, TabButton, arrow);

        game.Click(TabButton);
        game.Run(0.5);
        Assert.True(arrow.ActiveSelf);
        AssertBeside(game, BuyButton, arrow);

        game.Click(BuyButton);
        Assert.False(arrow.ActiveSelf);
        Assert.Null(manager.ActiveReminder);

        // The next upgrade is affordable at once, yet waits out the pause; the open tab then needs no click on its button.
        game.Run(manager.postSkipInterval - 1f);
        Assert.False(arrow.ActiveSelf);
        // Together with the run before, this ends 1.5 seconds past the pause, which leaves room
        // for one more check at one-second steps.
        game.Run(2.5);
        Assert.True(arrow.ActiveSelf);
        AssertBeside(game, BuyButton, arrow);
    }

    [Fact]
    public void Any_other_click_sends_the_arrow_away_for_the_pause()
    {
        using var game = Overlay(start => start.Wallet.Gold = 150);
        var (manager, arrow) = Reminders(game);
        game.Run(13);
        Assert.True(arrow.ActiveSelf);

        game.Click("Buttons/" + TabNames.Shop);
        Assert.False(arrow.ActiveSelf);
        Assert.Null(manager.ActiveReminder);
        game.Run(manager.postSkipInterval - 1f);
        Assert.False(arrow.ActiveSelf);
        game.Run(2.5);
        Assert.True(arrow.ActiveSelf);
    }

    [Fact]
    public void An_open_popup_holds_the_arrow_back_even_with_the_battle_stopped_and_it_comes_at_the_next_check_after()
    {
        using var game = Overlay(start => start.Wallet.Gold = 150);
        var (_, arrow) = Reminders(game);
        var dialog = DialogWindowController.Show("A word", DialogSettings.DefaultConfirmation());
        // The checks must not depend on scaled time: with the scale at zero the wait still runs
        // out behind the dialog, so the arrow needs only one further check once the dialog is
        // gone.
        Time.Scale = 0f;
        try
        {
            game.Run(15);
            Assert.False(arrow.ActiveSelf);

            dialog.Close(instant: true);
            game.Run(1.1);
            Assert.True(arrow.ActiveSelf);
        }
        finally
        {
            // The scale is static, so a failed assertion would otherwise leave time stopped for
            // tests that run later.
            Time.Scale = 1f;
        }
    }

    [Fact]
    public void While_the_tutorial_guides_no_reminder_starts_and_one_that_shows_gives_way()
    {
        using var game = Overlay(start => start.Wallet.Gold = 150);
        var (manager, arrow) = Reminders(game);
        var tutorial = game.Find<Ruda.Tutorial.Tools>();
        tutorial.ShowArrowOnButton("Buttons/" + TabNames.Shop, 0f);
        game.Run(15);
        Assert.False(arrow.ActiveSelf);

        // The upgrade's own wait ran out during the 15 seconds of guiding, so 1.1 seconds, enough
        // for one check, brings the reminder.
        tutorial.HideArrow();
        game.Run(1.1);
        Assert.True(arrow.ActiveSelf);

        tutorial.StartRoutine(tutorial.Dialog.Show("STR_TUTORIAL_TRAIN", "", left: true, top: true, "Happy"));
        // The run is much shorter than a second, so the reminder has to give way promptly once the
        // dialog starts.
        game.Run(0.2);
        Assert.False(arrow.ActiveSelf);
        Assert.Null(manager.ActiveReminder);
    }

    [Theory]
    [InlineData(50, 0)]
    [InlineData(150, 1)]
    public void A_player_who_cannot_pay_or_has_rekindled_is_never_reminded(double gold, int prestige)
    {
        // The two cases fail for different reasons: 50 gold is below the price of 100, while 150
        // would pay but comes with a prestige of 1. The 30 seconds are more than twice the 13
        // after which 150 gold brings the arrow elsewhere.
        using var game = Overlay(start => (start.Wallet.Gold, start.Player.Progress.Prestige) = (gold, prestige));
        game.Run(30);
        Assert.False(Reminders(game).Arrow.ActiveSelf);
    }

    [Fact]
    public void A_node_matches_a_click_anywhere_along_the_path_and_a_path_walked_already_finishes_at_once()
    {
        using var game = new GameDriver().WithScreen();
        var arrow = new SceneObject("Arrow");
        // The button's path ends in MoreButtons/UnitButton, which contains the text
        // Buttons/UnitButton although no object is named Buttons. That is how a click can match a
        // node that the look-up can't find.
        var button = new SceneObject("UnitButton").With(out VtButton clicked, new VtButton());
        game.Show(new SceneObject("Outer", new SceneObject("MoreButtons", button), arrow));
        var ends = new List<string>();
        var tracker = new ButtonTracker(() => ends.Add("finished"), () => ends.Add("skipped"), arrow);

        // The look-up wants whole names, so nothing is found and the arrow shows where it stood; the click still counts.
        tracker.Track(new ButtonPath().Then("Buttons/UnitButton").Then("Elsewhere"));
        Assert.True(arrow.ActiveSelf);
        Assert.Null(tracker.LinkedObject);
        GeneralButtonReceiver.FireButtonClicked(clicked);
        Assert.True(arrow.ActiveSelf);
        Assert.Null(tracker.LinkedObject);
        // The first click used up the Buttons/UnitButton node, so the tracker now expects
        // Elsewhere. The same button no longer matches, which ends the path as skipped and
        // unregisters the tracker.
        GeneralButtonReceiver.FireButtonClicked(clicked);
        Assert.Equal(["skipped"], ends);
        Assert.False(tracker.IsRegistered);

        // The node's condition already holds, so Track itself calls the finished callback, with no
        // click. It also shows that a tracker can be used again after a skip.
        tracker.Track(new ButtonPath().Then("Buttons/UnitButton", () => true));
        Assert.Equal(["skipped", "finished"], ends);
        Assert.False(arrow.ActiveSelf);
    }

    /// <summary>
    /// Compares the positions of the two transforms, not their rectangles; the small tolerance
    /// absorbs floating-point rounding.
    /// </summary>
    private static void AssertOver(GameDriver game, string target, SceneObject arrow) =>
        Assert.True(Vector2.Distance(game.Find(target).Transform.Position, arrow.Transform.Position) < 0.001f, $"The arrow is not over {target}.");

    /// <summary>The buy button lies right under the tab's header, so the arrow comes from the side and must hide no word and no other button.</summary>
    private static void AssertBeside(GameDriver game, string target, SceneObject arrow)
    {
        var button = game.Find(target).Transform;
        var drawn = arrow.Transform.Find("Arrow")!.WorldRect;
        Assert.True(drawn.Overlaps(button.WorldRect), $"The arrow does not reach {target}.");
        // Collects each active object that shows text or is a button and lies under the drawn
        // arrow. Pieces of the target button itself and of windows that are not open don't count.
        // Paths are selected so that a failure names what is covered.
        var covered = game.Stage.ActiveObjects()
            .Where(piece => piece.GetComponent<Text>() is { Value.Length: > 0 } || piece.GetComponent<VtButton>() is not null)
            .Where(piece => piece.GetComponentInParent<WindowView>() is null or { IsOpen: true })
            .Where(piece => !piece.Transform.IsWithin(button) && piece.Transform.WorldRect.Overlaps(drawn))
            .Select(piece => piece.Transform.Path);
        Assert.Empty(covered);
    }

    private static (RaManager Manager, SceneObject Arrow) Reminders(GameDriver game)
    {
        var manager = game.Find<RaManager>();
        return (manager, manager.reminderArrowVisual);
    }

    private static GameDriver Overlay(Action<FixturePlayer> prepare)
    {
        // The player must be complete before WithOverlay builds the scene from it. The caller owns
        // the returned driver and disposes it.
        var start = new FixturePlayer();
        prepare(start);
        return new GameDriver().WithOverlay(start);
    }
}
