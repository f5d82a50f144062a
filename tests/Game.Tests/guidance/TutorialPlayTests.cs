using Lanternfall.Workbench;
using Ruda.Tutorial;
using Vt.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>The shipped tutorial, played by someone who clicks only what the lamplighter points at or asks for.</summary>
public sealed class TutorialPlayTests
{
    [Fact]
    public void A_new_player_who_follows_only_the_tutorial_reaches_its_end()
    {
        using var game = new GameDriver().Launch();
        game.Run(1);
        game.Click("AgreeButton");
        game.WaitForBattle();
        var seen = new List<string>();
        // Each turn of the player runs half a second or more, so the limit is on the clock.
        var limit = Time.Now + 1500;
        game.RunUntil(() => Follow(game, seen) || Time.Now > limit, limitSeconds: 10_000);
        Assert.Equal(TutorialConst.Finished, game.Player.TutorialProgress.Step);

        Assert.Equal(game.Session.World.Tutorial.Steps.Select(step => step.Id), seen.Distinct());
    }

    /// <summary>Where a player may come back to each step: the fight at which it is current for someone who follows along.</summary>
    public static TheoryData<string, int> Steps => new()
    {
        { "Welcome", 0 }, { "LevelUp", 0 }, { "Boss", 2 }, { "Retry", 3 }, { "Train", 4 }, { "ChargedSpell", 7 }, { "SecondHero", 12 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Coming_back_at_any_step_and_clicking_about_never_leaves_the_player_without_a_way_on(string step, int fight)
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = step;
            start.GoToFight(fight);
            start.Wallet.Gold = 400;
        });
        var dice = new Random(step.Length);
        var seen = new List<string>();
        for (var turn = 0; turn < 40 && !Follow(game, seen); turn++)
        {
            // Now and then a click anywhere, and once a restart in the middle of it all.
            game.ClickAt(game.Stage.Camera.WorldRect.Min + (game.Stage.Camera.WorldRect.Size * new Vector2(dice.NextSingle(), dice.NextSingle())));
            if (turn == 12)
            {
                game.Restart();
                game.Play();
            }

            AssertWayOn(game);
        }
    }

    [Fact]
    public void A_player_who_unlocked_the_second_slot_early_is_led_to_fill_it()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = "SecondHero";
            start.GoToFight(14);
            start.UnlockHero(FixtureWorld.Fennel);
            start.Player.Team.Slots[1].Unlocked = true;
        });
        var seen = new List<string>();
        for (var turn = 0; turn < 60 && game.Player.Team.Slots[1].EquippedUnit.Length == 0; turn++)
        {
            Follow(game, seen);
        }

        Assert.Equal(FixtureWorld.Fennel, game.Player.Team.Slots[1].EquippedUnit);
    }

    [Fact]
    public void A_reset_from_the_battle_lets_go_of_the_step_that_waited_for_a_fight()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = "SecondHero";
            start.GoToFight(5);
            start.Player.Gifts.LastStageClaimedGift = 10;
        });
        game.Click("OptionsButton");
        game.Run(0.5);
        game.Click("ResetButton");
        game.Run(0.5);
        game.Click("YesButton");
        game.Step();
        game.WaitForMenu();
        Assert.Equal(0, game.Player.Progress.Fight);
    }

    /// <summary>While the tutorial has switched buttons off, the one it points at, or its tap catcher, can be clicked.</summary>
    private static void AssertWayOn(GameDriver game)
    {
        var tools = game.Find<Tools>();
        if (tools.arrow.lockedTo is null || game.IsShown(TutorialLayout.TapCatcherName) || IsBusy(game))
        {
            return;
        }

        if (tools.arrow.linkedToSceneObject is not { } target)
        {
            Assert.Fail($"Locked to {tools.arrow.lockedTo} with nothing pointed at");
            return;
        }

        // A target that is hidden, or in a closed window, lets the buttons go until it shows again.
        var released = !target.ActiveInHierarchy || target.GetComponentInParent<Ruda.Ui.WindowView>() is { IsOpen: false };
        if (!released && !game.CanClick(target) && !game.CanClick("Buttons/UnitButton") && !WaysOut.Any(game.CanClick))
        {
            var reason = Assert.Throws<DriverException>(() => game.Click(target)).Message;
            Assert.Fail($"Locked to {tools.arrow.lockedTo}: {reason}");
        }
    }

    // A window that is still sliding in takes no presses for a moment.
    private static bool IsBusy(GameDriver game) => game.Stage.FindAll<Ruda.Ui.WindowView>().Exists(view => view.Opening || view.Closing);

    private static readonly string[] WaysOut = ["CollectButton", "OkButton", "ConfirmButton"];

    // Nothing on the field takes presses: a press there is the battle's own.
    private static Vector2 Field(GameDriver game) => game.Find<Tools>().registeredObjects[0].Transform.WorldRect.Center;

    /// <summary>Does what the tutorial asks for, if it asks for anything. True once it is over.</summary>
    internal static bool Follow(GameDriver game, List<string> seen)
    {
        if (game.Find<TutorialManager>().GetCurrentStep() is var step && (seen.Count == 0 || seen[^1] != step) && step != TutorialConst.Finished)
        {
            seen.Add(step);
        }

        if (game.Player.TutorialProgress.Step == TutorialConst.Finished)
        {
            return true;
        }

        var tools = game.Find<Tools>();
        if (game.IsShown(TutorialLayout.TapCatcherName))
        {
            game.Click(TutorialLayout.TapCatcherName);
        }
        else if (tools.arrow.SceneObject.ActiveInHierarchy && tools.arrow.linkedToSceneObject is { ActiveInHierarchy: true } target
            && game.CanClick(target))
        {
            game.Click(target);
        }
        else if (WaysOut.FirstOrDefault(game.CanClick) is { } wayOut)
        {
            // A reward that the game brings up in between, over what the arrow points at, is taken, as anyone would.
            game.Click(wayOut);
        }
        else if (tools.swipeAnim.ActiveInHierarchy)
        {
            game.PressAt(Field(game));
            game.Run(2.5);
            game.Release();
        }
        else if (tools.circle.ActiveInHierarchy)
        {
            game.ClickAt(tools.circle.Transform.Position);
        }

        game.Run(0.5);
        return false;
    }
}
