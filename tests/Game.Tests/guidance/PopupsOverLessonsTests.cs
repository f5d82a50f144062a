/*
 * Checks that a popup and a running lesson do not get in each other's way. One test plays a new
 * game by clicking the field for two minutes and then following only what can be seen, checking
 * all the while that open popups offer a way out. The other takes each lesson with each popup: it
 * brings the lesson to rest, opens the popup over it, presses around it, and closes it to see the
 * lamplighter return. Both rely on OpenPopups, whose last entry is treated as the popup on top.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Tutorial;
using Ruda.Ui;
using Ruda.User;
using Vt.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>Popups that come up in the middle of a lesson: their buttons stay in sight and within reach, and the lesson waits.</summary>
public sealed class PopupsOverLessonsTests
{
    /// <summary>
    /// The order is the preference when a popup shows several buttons: collecting comes before
    /// closing.
    /// </summary>
    private static readonly string[] WaysOut = ["CollectButton", "OkButton", "ConfirmButton", "CloseButton"];

    [Fact]
    public void A_new_player_who_ignores_the_lamplighter_and_keeps_casting_sees_every_popups_button_and_reaches_the_heroes_tab()
    {
        using var game = new GameDriver().Launch();
        game.Run(1);
        game.Click("AgreeButton");
        game.WaitForBattle();
        // The centre of the first registered object serves as the spot on the field to click.
        var field = game.Find<Tools>().registeredObjects[0].Transform.WorldRect.Center;
        var seen = new HashSet<string>();

        // Two minutes of clicks on the field, whatever the lamplighter says; the first of them go on with his words.
        var until = game.Played + TimeSpan.FromMinutes(2);
        while (game.Played < until)
        {
            game.ClickAt(field);
            game.Run(0.3);
            AssertEveryPopupHasAWayOut(game, seen);
        }

        // Then only what can be seen and reached: a popup's button first, else what the lamplighter asks for.
        var tab = game.Stage.FindAll<EmbeddedWindowView>().Find(view => view.SceneObject.Name == "UnitWindow")!;
        // The limit of 120 turns ends the loop when the tab never opens, so the test fails with
        // the message below and does not hang.
        for (var turn = 0; turn < 120 && !tab.IsOpen; turn++)
        {
            AssertEveryPopupHasAWayOut(game, seen);
            // The latest popup that has finished opening. One still opening is passed over, as its
            // buttons may not be in place yet.
            var top = OpenPopups.All.LastOrDefault(popup => !popup.Opening);
            // IndexOf gives -1 for a name that is not listed, which would sort first, so it is
            // replaced by 4, the length of the list. An unlisted button is thus taken only when no
            // listed one is in sight.
            var button = top?.SceneObject.GetComponentsInChildren<VtButton>().OrderBy(button => Array.IndexOf(WaysOut, button.SceneObject.Name) is var at && at < 0 ? WaysOut.Length : at)
                .FirstOrDefault(button => game.InSight(button.SceneObject));
            // A popup goes before the lesson. If one is up but none of its buttons can be seen,
            // nothing is pressed this turn and the loop only lets time pass.
            if (button is not null)
            {
                game.Click(button);
            }
            else if (top is null && game.IsShown(TutorialLayout.TapCatcherName))
            {
                // The boss's lesson came meanwhile, and its words ask for a click anywhere.
                game.Click(TutorialLayout.TapCatcherName);
            }
            else if (top is null && game.InSight(game.Find("Buttons/UnitButton")))
            {
                game.Click("Buttons/UnitButton");
            }

            game.Run(0.5);
        }

        // Without this the checks could pass in a run where no gift window ever came up.
        Assert.Contains("GiftRewardWindowLight", seen);
        Assert.True(tab.IsOpen, $"The heroes tab never opened; at {game.Find<TutorialManager>().GetCurrentStep()}, popups open: "
            + string.Join(", ", OpenPopups.All.Select(popup => popup.SceneObject.Name)));
    }

    // Lessons that speak at either end of the screen, point, circle, show the hold hint and wait for a tap, each at its own fight.
    private static readonly Dictionary<string, int> Lessons = new() { ["Welcome"] = 0, ["LevelUp"] = 0, ["ChargedSpell"] = 9, ["Quests"] = 29 };

    /// <summary>
    /// Opens each popup directly, without playing up to its cause. The test cases carry only the
    /// keys and look up the action here, which keeps their names readable.
    /// </summary>
    private static readonly Dictionary<string, Action<GameDriver>> Popups = new()
    {
        ["gift"] = game => GiftRewardWindowController.Show(new GiftRewardWindowParam(game.Session.World.Gifts[0], null, null)),
        ["idle reward"] = game => RudaRewardWindowController.Show(new RudaRewardWindowParameter(
            new RudaReward { Resources = new Resources { Gold = 4800 }, SecondsAway = 3 * 3600, Source = RudaRewardSource.Away }, null, null)),
        ["quest reward"] = game => QuestRewardWindowController.Show(new QuestRewardWindowParam(
            new ChestReward { Gold = 1250, HC = 5, ChestDef = game.Session.World.Chests["QuestChestWood"] }, null, null)),
        ["chest"] = _ => ChestInfoWindowController.Show(new ChestInfoWindowParam("QuestChestSilver")),
        ["after prestige"] = _ => AfterPrestigeWindowController.Show(),
        ["hero upgrades"] = game => game.Stage.FindAll<UnitUpgradeWindowController>()[0]
            .Open(new UnitUpgradeWindowParam { UnitId = game.Player.Team.Units[0].Id }, instant: false),
    };

    /// <summary>
    /// Four lessons times six popups make 24 cases. A new entry in either table joins in by itself.
    /// </summary>
    public static TheoryData<string, string> LessonsAndPopups()
    {
        var cases = new TheoryData<string, string>();
        foreach (var lesson in Lessons.Keys)
        {
            foreach (var popup in Popups.Keys)
            {
                cases.Add(lesson, popup);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(LessonsAndPopups))]
    public void A_popup_that_comes_up_in_a_lesson_keeps_its_buttons_in_sight_and_the_lesson_waits_for_it_to_go(string lesson, string popup)
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.GoToFight(Lessons[lesson]);
            var stage = start.World.Fights[Lessons[lesson]].Stage;
            // Gifts count as claimed up to the lesson's stage, and the heroes among them are
            // unlocked by hand, so the player owns what that stage implies without the gifts being
            // played through.
            start.Player.Gifts.LastStageClaimedGift = stage;
            start.World.Gifts.FindAll(gift => gift.Type == GiftType.Unit && gift.Stage <= stage).ForEach(gift => start.UnlockHero(gift.Param));
            start.Wallet.Gold = 500;
            start.Player.TutorialProgress.Step = lesson;
        });
        var tools = game.Find<Tools>();
        var dialog = tools.Dialog;
        // The lamplighter has to be on screen with no window moving, and then gets another second
        // to settle. A position read earlier might be one he is only passing through.
        game.RunUntil(() => dialog.root.ActiveInHierarchy && !IsBusy(game), limitSeconds: 10);
        game.Run(1);
        var home = dialog.root.Transform.Position;
        // The step and the command within it together mark the exact place in the lesson.
        // Comparing the step alone would miss an advance inside it.
        var (step, command) = (game.Find<TutorialManager>().GetCurrentStep(), tools.stepProcessor.CurrentCommandIndex);

        Popups[popup](game);
        game.RunUntil(() => OpenPopups.All.Count > 0 && !IsBusy(game), limitSeconds: 5);
        game.Run(1.5);
        var open = OpenPopups.All[^1];
        Assert.Empty(game.PopupsWithoutAWayOut());
        var panel = OpenPopups.PanelArea(open);
        // Two outcomes are accepted: the lamplighter has stepped aside, or none of his visible
        // bubbles and faces overlaps the popup's panel.
        Assert.False(!dialog.IsAside && dialog.bubbles.Concat(dialog.wizards.Select(face => face.SceneObject))
            .Any(piece => piece.ActiveInHierarchy && piece.Transform.WorldRect.Overlaps(panel)), $"The lamplighter covers {open.SceneObject.Name}");

        // The popup is none of the lesson's: its cover dims the lamplighter too.
        if (!dialog.IsAside && dialog.bubbles.FirstOrDefault(bubble => bubble.ActiveInHierarchy) is { } bubble)
        {
            var drawn = DrawList.Collect().ToList();
            // Later entries are drawn on top, so the popup's first graphic must come after the
            // bubble's last. If the popup drew nothing, the index would be -1 and the check would
            // fail.
            var cover = drawn.FindIndex(graphic => graphic.Transform.IsWithin(open.Transform));
            Assert.True(cover > drawn.FindLastIndex(graphic => graphic.Transform.IsWithin(bubble.Transform)), $"The lamplighter is drawn over the cover of {open.SceneObject.Name}");
        }

        // Presses about the popup, on its cover, go nowhere: the lesson waits.
        var view = game.Stage.Camera.WorldRect;
        // Each point lies a tenth of the way from a corner to the centre. In a view from 0 to 100
        // that is 5 or 95 on each axis, just inside the edge.
        foreach (var corner in new[] { view.Min, view.Max, new Vector2(view.Min.X, view.Max.Y), new Vector2(view.Max.X, view.Min.Y) })
        {
            game.ClickAt(Vector2.Lerp(corner, view.Center, 0.1f));
        }

        game.Run(1);
        // The second before this gives a wrongly accepted press time to move the lesson on.
        Assert.Equal((step, command), (game.Find<TutorialManager>().GetCurrentStep(), tools.stepProcessor.CurrentCommandIndex));

        // First throws when no button is in sight, so that case fails here too.
        var way = open.SceneObject.GetComponentsInChildren<VtButton>().First(button => game.InSight(button.SceneObject));
        game.Click(way);
        game.RunUntil(() => !IsBusy(game), limitSeconds: 5);
        game.Run(0.5);
        // Closing one popup may bring up another. The lamplighter is expected back in his old
        // place only when none is left.
        if (OpenPopups.All.Count == 0)
        {
            Assert.Equal((home, false, true), (dialog.root.Transform.Position, dialog.IsAside, dialog.canvas.Enabled));
        }
    }

    /// <summary>
    /// True while any window is opening or closing, when positions and button states are still
    /// changing.
    /// </summary>
    private static bool IsBusy(GameDriver game) => game.Stage.FindAll<WindowView>().Exists(view => view.Opening || view.Closing);

    private static void AssertEveryPopupHasAWayOut(GameDriver game, HashSet<string> seen)
    {
        // Names are gathered before the check and across calls, so the caller can tell afterwards
        // which popups came up at all.
        seen.UnionWith(OpenPopups.All.Select(popup => popup.SceneObject.Name));
        if (game.PopupsWithoutAWayOut() is { Count: > 0 } stuck)
        {
            Assert.Fail($"At {game.Played.TotalSeconds:0} s, {game.Find<TutorialManager>().GetCurrentStep()}: {string.Join(" | ", stuck)}");
        }
    }
}
