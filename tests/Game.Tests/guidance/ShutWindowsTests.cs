using Lanternfall.Workbench;
using Ruda.Tutorial;
using Ruda.Ui;
using Vt.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>
/// A new player who shuts a window that a lesson has led into, at any moment of the lesson, with the pointer or with Escape: the
/// lesson leads them back, never waits with its arrow out of sight, never finds an object missing, and still makes its point.
/// </summary>
public sealed class ShutWindowsTests
{
    /// <summary>Each lesson at a fight where it is current, and what makes its point: a press on that, in that window.</summary>
    private static readonly Dictionary<string, (int Fight, string Window, string Press)> Lessons = new()
    {
        ["LevelUp"] = (0, "UnitWindow", "UnitLevelUpButton"),
        ["Skills"] = (6, "SkillPurchaseWindow", "SkillPurchaseButton"),
        ["SecondHero"] = (14, "UnitSelectionWindow", "HeroItem/EquipButton"),
        ["Potions"] = (39, "ShopWindow", "shop_mana_normal_potion/BuyButton"),
        ["Trinkets"] = (69, "TrinketWindow", TutorialLayout.TapCatcherName),
        ["Rekindle"] = (99, "PrestigeWindow", TutorialLayout.TapCatcherName),
    };

    // Windows that the game brings up by itself; the lamplighter's own ways lie elsewhere.
    private static readonly string[] Rewards = ["GiftRewardWindowLight", "RudaRewardWindow", "QuestRewardWindow", "AfterPrestigeWindow"];

    private static readonly string[] WaysOut = ["CollectButton", "OkButton", "ConfirmButton"];

    public static TheoryData<string, string> LessonsAndWays()
    {
        var cases = new TheoryData<string, string>();
        foreach (var lesson in Lessons.Keys)
        {
            cases.Add(lesson, "pointer");
            cases.Add(lesson, "escape");
        }

        return cases;
    }

    /// <summary>
    /// The lesson is played once for every command that it comes to with a window of its own open; in each play that window is
    /// shut as the lesson comes to that command, whether it waits, speaks or points there.
    /// </summary>
    [Theory]
    [MemberData(nameof(LessonsAndWays))]
    public void A_window_shut_at_any_moment_of_a_lesson_is_led_back_to_and_the_lesson_makes_its_point(string lesson, string how)
    {
        var shuts = 0;
        for (var moment = 0; ; moment++)
        {
            using var game = At(lesson);
            var play = new Play(game, lesson, how, moment);
            play.Run();
            if (!play.Reached)
            {
                break;
            }

            shuts += play.Shut ? 1 : 0;
        }

        Assert.True(shuts > 0, $"No window of {lesson} could be shut by {how}");
    }

    private static GameDriver At(string lesson) => GameDriver.InBattle(start =>
    {
        var fight = Lessons[lesson].Fight;
        var stage = start.World.Fights[fight].Stage;
        start.Player.TutorialProgress.Step = lesson;
        start.GoToFight(fight);
        start.Player.Gifts.LastStageClaimedGift = stage;
        start.World.Gifts.FindAll(gift => gift.Type == Ruda.Data.GiftType.Unit && gift.Stage <= stage).ForEach(gift => start.UnlockHero(gift.Param));
        start.Hero().Level = 2 + (fight / 4);
        start.Hero().SkillPoints = 1;
        (start.Wallet.Gold, start.Wallet.HC) = (400, 100);
        start.Player.Team.Slots[1].Unlocked = lesson == "SecondHero";
    });

    /// <summary>One play of a lesson, frame by frame, doing what the lamplighter asks, with one window shut on the way.</summary>
    private sealed class Play(GameDriver game, string lesson, string how, int moment)
    {
        private readonly Tools tools = game.Find<Tools>();
        private readonly HashSet<int> moments = [];
        private int blind;

        /// <summary>Whether the lesson came to the moment at all.</summary>
        public bool Reached { get; private set; }

        /// <summary>Whether a window was shut at it.</summary>
        public bool Shut { get; private set; }

        private bool pointMade;

        public void Run()
        {
            var (_, window, press) = Lessons[lesson];
            for (var frame = 0; frame < 30 * 90 && Current == lesson; frame++)
            {
                var command = tools.stepProcessor.CurrentCommandIndex;
                if (!Reached && Own().FirstOrDefault() is { } open && moments.Add(command) && moments.Count == moment + 1)
                {
                    Reached = true;
                    Shut = ShutWindow(open);
                    game.Step();
                    continue;
                }

                if (!Busy)
                {
                    AssertInSight(command);
                    if (Next() is { } target)
                    {
                        pointMade |= target.Transform.Path.EndsWith(press, StringComparison.Ordinal) && IsOpen(window);
                        game.Click(target);
                        game.Step(3);
                        continue;
                    }
                }

                game.Step();
            }

            var at = Reached ? $"{lesson}, shut by {how} at command {moments.Last()}" : lesson;
            Assert.True(Current != lesson, $"{at}: still at command {tools.stepProcessor.CurrentCommandIndex}, open: "
                + string.Join(", ", game.Stage.FindAll<WindowView>().Where(view => view.IsOpen).Select(view => view.SceneObject.Name)));
            Assert.True(pointMade, $"{at}: the lesson ended without a press on {press} in {window}");
            Assert.False(game.Logged.Any(entry => entry.Message.StartsWith("The tutorial found no object", StringComparison.Ordinal)),
                $"{at}: the lesson found an object missing");
            if (lesson == "SecondHero")
            {
                Assert.Equal(2, game.Player.Team.Units.Count);
            }
        }

        private string Current => game.Find<TutorialManager>().GetCurrentStep();

        private bool Busy => game.Stage.FindAll<WindowView>().Exists(view => view.Opening || view.Closing);

        private bool IsOpen(string name) => game.Stage.FindAll<WindowView>().Exists(view => view.IsOpen && view.SceneObject.Name == name);

        /// <summary>The lesson's own open windows, the last opened popup first, then the tab.</summary>
        private IEnumerable<WindowView> Own() => OpenPopups.All.Reverse().Cast<WindowView>()
            .Where(view => !Rewards.Contains(view.SceneObject.Name))
            .Concat(game.Stage.FindAll<EmbeddedWindowView>().Where(view => view.IsOpen));

        private bool ShutWindow(WindowView open)
        {
            if (how == "escape")
            {
                game.Escape();
            }
            else if (WaysToShut(open).FirstOrDefault(game.CanClick) is { } way)
            {
                game.Click(way);
            }

            game.Step();
            return !open.IsOpen;
        }

        /// <summary>A popup's cross; a tab's cross, or its button in the bar of tabs, which shuts it again.</summary>
        private IEnumerable<SceneObject> WaysToShut(WindowView open) => (open is PopupWindowView
            ? [open.Transform.FindDeepChild("CloseButton")?.SceneObject]
            : new[] { game.Stage.Find("CloseTabButton"), game.Stage.Find("Buttons/" + Ruda.Gesture.GameUiController.Instance.ButtonPanel.SelectedButton) })
            .OfType<SceneObject>();

        /// <summary>What the player presses next: the tap catcher, what the arrow points at, or a reward's button.</summary>
        private SceneObject? Next()
        {
            if (game.Stage.Find(TutorialLayout.TapCatcherName) is { } catcher)
            {
                return catcher;
            }

            if (tools.arrow.SceneObject.ActiveInHierarchy && tools.arrow.Transform.GetChild(0).SceneObject.ActiveInHierarchy
                && tools.arrow.linkedToSceneObject is { ActiveInHierarchy: true } target && game.CanClick(target))
            {
                return target;
            }

            return WaysOut.Select(name => game.Stage.Find(name)).FirstOrDefault(way => way is not null && game.CanClick(way));
        }

        /// <summary>A lesson that waits for a press shows, within a second, the arrow on what to press, unless a popup covers it.</summary>
        private void AssertInSight(int command)
        {
            var step = game.Session.World.Tutorial.Steps.Find(candidate => candidate.Id == lesson)!;
            var waitsForPress = command < step.Commands.Count && step.Commands[command].Name is nameof(ConditionType.WaitForButtonClick)
                or nameof(ConditionType.OrWaitForButtonClick);
            var pointer = tools.arrow.Transform.GetChild(0).SceneObject;
            var seen = tools.arrow.SceneObject.ActiveInHierarchy && pointer.ActiveInHierarchy
                && tools.arrow.linkedToSceneObject?.GetComponentInParent<WindowView>() is null or { IsOpen: true };
            blind = waitsForPress && !seen && !OpenPopups.IsCovered(tools.arrow.linkedToSceneObject) ? blind + 1 : 0;
            Assert.True(blind < 30, $"{lesson} waits at command {command} with no arrow in sight"
                + (Reached ? $", after a window was shut by {how} at command {moments.Last()}" : ""));
        }
    }
}
