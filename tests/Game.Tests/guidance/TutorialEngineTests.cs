/*
 * Runs the tutorial's step engine on one to three invented steps in a real battle scene, and
 * checks which steps start, are skipped or finish, and what they leave locked or shown. The small
 * builders Step, Start, Act, Wait and Say make the definition, and InBattle puts it in place of
 * the shipped tutorial before the battle loads. Tests then raise session events or click, let time
 * run, and read the stored step, the guiding state and the StepLog. A StepLog must exist before
 * the game it listens to, because it hooks each manager as that manager is initialised.
 */
using System.Globalization;
using Lanternfall.Workbench;
using Ruda.Data;
using Ruda.Tutorial;
using Ruda.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>The step engine on small definitions of its own, in the shipped battle scene.</summary>
public sealed class TutorialEngineTests
{
    private const string TabButton = "Buttons/" + TabNames.Heroes;

    [Fact]
    public void Under_a_decimal_comma_a_half_second_wait_is_half_a_second_and_the_buttons_come_free()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Read in such a culture, "0.5" would be five seconds.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
            CultureInfo.CurrentCulture = comma;
            // The culture has to be set before this call, as the step starts with the battle. Its
            // waits add up to 0.75 seconds, so 1.5 seconds are plenty; misread as 5 and 25
            // seconds, they would still be running.
            using var game = InBattle(Step("Point", Start(TriggerType.BattleStart),
                Act("ShowArrowOnButton", "Buttons/" + TabNames.Gifts, "0"), Wait("0.5"), Act("HideArrow"), Wait("0.25")));
            // While the arrow points at the gifts button, the other buttons are locked.
            Assert.False(game.CanClick(TabButton));

            game.Run(1.5);
            Assert.Equal(TutorialConst.Finished, game.Player.TutorialProgress.Step);
            Assert.True(game.CanClick(TabButton));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_stored_step_that_the_world_lacks_arms_nothing_and_leaves_the_game_to_the_player()
    {
        // The one step in the world would start with the battle and leave a dialog up, so falling
        // back to it would show in the checks.
        using var game = InBattle(Step("Only", Start(TriggerType.BattleStart), Act("StopFighting"), Say()), stored: "GoneSinceAnUpdate");
        game.Run(2);

        AssertQuietAt(game, "GoneSinceAnUpdate");
        // A click that opens the tab proves that the buttons are free, which the guiding flag
        // alone would not.
        game.Click(TabButton);
        game.Run(0.5);
        Assert.True(game.Find<UnitWindowController>().GetComponent<WindowView>()!.IsOpen);
    }

    [Fact]
    public void Objects_that_the_scene_lacks_are_passed_over_and_the_step_goes_on_to_its_end()
    {
        // The list given to DisableButton mixes a missing name with a real one: the missing name
        // must not keep the rest of the list from being handled.
        using var game = InBattle(Step("Missing", Start(TriggerType.BattleStart),
            Act("ShowHighlight", "NoSuchThing"), Act("DisableButton", "NoSuchThing,Buttons/" + TabNames.Gifts), Act("ShowObject", "NoSuchThing"),
            Act("ClickButton", "NoSuchThing"), Wait("0.1")));
        game.Run(1);

        Assert.Equal(TutorialConst.Finished, game.Player.TutorialProgress.Step);
        Assert.False(game.Find<Tools>().circle.ActiveInHierarchy);
        // What a step disables by name stays disabled after the step has finished.
        Assert.False(game.Find("Buttons/" + TabNames.Gifts)!.GetComponent<Vt.Ui.VtButton>()!.Interactable);
    }

    /// <summary>
    /// The fight comes first in the parameters; FightStarted adds the prestige before the
    /// comparison. With greater_or_equal the prestige weighs more than the fight: against 5,1,
    /// fight 0 at prestige 2 fires, while fight 40 at prestige 0 does not. Without a comparison,
    /// FightFailed wants the exact fight, so 7 against 3 stays silent. The rows with less do not
    /// fire, not even for fight 1 against 3.
    /// </summary>
    [Theory]
    [InlineData(TriggerType.FightStarted, "5,0,", 1, 5, true)]
    [InlineData(TriggerType.FightStarted, "5,1,greater_or_equal", 1, 5, true)]
    [InlineData(TriggerType.FightStarted, "5,1,greater_or_equal", 1, 9, true)]
    [InlineData(TriggerType.FightStarted, "5,1,greater_or_equal", 2, 0, true)]
    [InlineData(TriggerType.FightStarted, "5,1,greater_or_equal", 1, 4, false)]
    [InlineData(TriggerType.FightStarted, "5,1,greater_or_equal", 0, 40, false)]
    [InlineData(TriggerType.FightStarted, "5,1,less", 1, 5, false)]
    [InlineData(TriggerType.FightFailed, "3,greater_or_equal", 0, 7, true)]
    [InlineData(TriggerType.FightFailed, "3,", 0, 7, false)]
    [InlineData(TriggerType.FightFailed, "3,", 0, 3, true)]
    [InlineData(TriggerType.FightFailed, "3,less", 0, 1, false)]
    public void A_fight_trigger_compares_as_its_condition_asks(TriggerType type, string parameters, int prestige, int fight, bool fires)
    {
        using var log = new StepLog();
        using var game = InBattle(null, start =>
        {
            start.Player.Progress.Prestige = prestige;
            // FightStarted is raised by the battle itself, so the battle has to open at the fight
            // in question. For FightFailed it opens at fight 0, and the loss is raised by hand
            // below.
            start.GoToFight(type == TriggerType.FightStarted ? fight : 0);
        }, Step("Fight", Start(type, parameters.Split(',')), Say()));

        // Only a lost boss fight raises it; the tutorial is all that is asked here.
        if (type == TriggerType.FightFailed)
        {
            game.Battle.Actions.CallFightLost(fight);
        }

        game.Run(0.5);
        Assert.Equal(fires ? ["started Fight"] : [], log.Heard);
    }

    [Fact]
    public void A_skip_and_a_start_that_match_one_raise_skip_the_step_though_the_start_is_still_called_by_that_raise()
    {
        using var log = new StepLog();
        // Both triggers match the opening fight 0, so one raise reaches them both. The skip has to
        // win, and the start handler called later in that same raise must do nothing.
        using var game = InBattle(
            Step("Both", Start(TriggerType.FightStarted, "0", "0", ""), Start(TriggerType.FightStarted, "0", "0", "greater_or_equal"), Say()),
            Step("After", Start(TriggerType.PreviousStepFinished), Wait("0.1")));
        game.Run(1);

        // "After" also shows that a skipped step counts as a finished one for a previous-step
        // trigger.
        AssertQuietAt(game, TutorialConst.Finished, log, ["skipped Both", "started After"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_that_holds_as_it_is_armed_leaves_no_trigger_of_its_step_behind(bool last)
    {
        using var log = new StepLog();
        // The player's hero is already at level 1 or more, so the skip holds while the step is
        // still being armed. A BattleStart trigger left behind would start the step later and
        // leave its dialog up.
        var passed = Step("Passed", Start(TriggerType.BattleStart), Start(TriggerType.ExistsUnitWithLevel, "1", "0", "greater_or_equal"), Say());
        using var game = last ? InBattle(passed)
            : InBattle(passed, Step("Next", Start(TriggerType.FightStarted, "1", "0", "greater_or_equal"), Say()));
        // "Next" waits for fight 1 and so stays unstarted here; the tutorial must rest at it
        // without guiding.
        game.Run(2);

        AssertQuietAt(game, last ? TutorialConst.Finished : "Next", log, ["skipped Passed"]);
    }

    [Fact]
    public void A_step_run_to_its_end_as_it_is_armed_leaves_the_next_steps_triggers_in_the_managers_hands()
    {
        using var log = new StepLog();
        // "Instant" starts inside its own arming and finishes there, so "Later" is armed deep inside that arming.
        using var game = InBattle(null,
            Step("First", Start(TriggerType.BattleStart)),
            Step("Instant", Start(TriggerType.PreviousStepFinished), Act("HideArrow")),
            Step("Later", Start(TriggerType.SpellEquipped, "Start"), Start(TriggerType.SpellEquipped, "Skip"), Say()));
        game.Run(0.5);
        // The skip is raised first and must disarm both triggers. If the manager had lost hold of
        // them while the nested arming unwound, the second event would still start the step and
        // the log would show it.
        game.Session.Events.FireSpellEquipped("Skip");
        game.Session.Events.FireSpellEquipped("Start");
        game.Run(0.5);

        AssertQuietAt(game, TutorialConst.Finished, log, ["started First", "started Instant", "skipped Later"]);
    }

    /// <summary>Entered after an advance, and entered again as the battle loads, where the start of a previous-step trigger fires.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Guarded")]
    public void A_step_is_never_skipped_by_its_own_previous_step_trigger(string? stored)
    {
        using var log = new StepLog();
        using var game = InBattle(stored,
            Step("First", Start(TriggerType.BattleStart)),
            Step("Guarded", Start(TriggerType.SpellEquipped, "Go"), Start(TriggerType.PreviousStepFinished), Wait("0.1")));
        // With nothing stored, "First" has no commands and ends at once, so "Guarded" is armed by
        // that very advance. With "Guarded" stored, the battle's load arms it. Neither may fire
        // its skip, so the step still stands here.
        game.Run(1);
        Assert.Equal("Guarded", game.Find<TutorialManager>().GetCurrentStep());

        game.Session.Events.FireSpellEquipped("Go");
        game.Run(0.5);
        AssertQuietAt(game, TutorialConst.Finished, log, stored is null ? ["started First", "started Guarded"] : ["started Guarded"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lesson_that_closes_the_open_tab_closes_it_or_quietly_finds_none_open(bool tabOpen)
    {
        using var game = InBattle(Step("Close", Start(TriggerType.SpellEquipped, "Go"), Act("ClickButton", "CloseTabButton"), Wait("0.1")));
        if (tabOpen)
        {
            game.Click(TabButton);
            game.Run(0.5);
        }

        // Drops what loading and opening the tab have logged, so that the check at the end judges
        // the lesson alone.
        game.ForgetLogged();
        game.Session.Events.FireSpellEquipped("Go");
        game.Run(1);

        Assert.False(game.Find<UnitWindowController>().GetComponent<WindowView>()!.IsOpen);
        Assert.Equal(TutorialConst.Finished, game.Player.TutorialProgress.Step);
        // With no tab open there is no close button to find. For this lesson that is an ordinary
        // case, so nothing above Info may be logged.
        Assert.DoesNotContain(game.Logged, entry => entry.Level != Lanternfall.Engine.LogLevel.Info);
    }

    [Fact]
    public void A_lesson_that_closes_all_windows_closes_the_tab_and_each_popup_once_opening_or_open_and_not_one_already_closing()
    {
        using var game = InBattle(Step("Shut", Start(TriggerType.SpellEquipped, "Go"), Act("CloseAllWindows"), Wait("0.1")));
        game.Click(TabButton);
        game.Run(0.5);
        var closing = DialogWindowController.Show("Going", DialogSettings.DefaultYesNo(), null, null);
        var open = DialogWindowController.Show("Open", DialogSettings.DefaultYesNo(), null, null);
        game.Run(0.5);
        // No time runs after this call, so the popup is still opening when the lesson closes
        // everything. The first dialog has begun to close by then, and the second is fully open.
        var opening = ShopRedirectWindowController.Show(new ShopRedirectWindowParam(ShopWindowController.Categories.Coins));
        closing.Close(instant: false);
        // The counting starts after the first dialog's own Close call, so its expected 0 means
        // that the lesson did not close it a second time.
        var starts = new int[3];
        closing.ClosedStarted += () => starts[0]++;
        open.ClosedStarted += () => starts[1]++;
        opening.ClosedStarted += () => starts[2]++;

        game.Session.Events.FireSpellEquipped("Go");
        game.Run(1);

        Assert.Equal([0, 1, 1], starts);
        Assert.True(closing.IsDestroyed && open.IsDestroyed && opening.IsDestroyed);
        Assert.Empty(OpenPopups.All);
        Assert.False(game.Find<UnitWindowController>().GetComponent<WindowView>()!.IsOpen);
        Assert.Equal(TutorialConst.Finished, game.Player.TutorialProgress.Step);
    }

    [Fact]
    public void Escape_during_a_lesson_leaves_open_the_tab_it_points_into_and_the_lesson_goes_on()
    {
        // The gold pays for the level-up, so that the button the lesson waits for can be pressed.
        using var game = InBattle(null, start => start.Wallet.Gold = 1000, Step("Level", Start(TriggerType.SpellEquipped, "Go"),
            Act("ShowArrowOnButton", "UnitLevelUpButton", "180"),
            new TutorialCommand { Type = CommandType.Condition, Name = "WaitForButtonClick", Params = ["UnitLevelUpButton"] },
            Act("HideArrow")));
        // The tab is opened before the lesson starts, because the lesson points at a button inside
        // it and has no command that opens it.
        game.Click(TabButton);
        game.Run(0.5);
        game.Session.Events.FireSpellEquipped("Go");
        game.Run(0.5);
        var tab = game.Find<UnitWindowController>().GetComponent<WindowView>()!;
        Assert.True(tab.IsOpen);

        // Several presses, with time between them, show that the lock holds and does not merely
        // swallow the first Escape.
        for (var press = 0; press < 3; press++)
        {
            game.Escape();
            game.Run(0.5);
        }

        Assert.True(tab.IsOpen);
        Assert.Equal("Level", game.Find<TutorialManager>().GetCurrentStep());
        // The lesson's condition was still waiting for this button, so one click is enough to
        // carry it to its end.
        game.Click("UnitLevelUpButton");
        game.Run(0.5);
        Assert.Equal(TutorialConst.Finished, game.Player.TutorialProgress.Step);

        // Once the lesson has let the buttons go, Escape closes the tab again.
        game.Escape();
        game.Run(0.5);
        Assert.False(tab.IsOpen);
    }

    [Fact]
    public void An_arrow_over_the_field_shows_its_pointer_after_a_lock_whose_target_went_hid_it()
    {
        // The first arrow loses its target when CloseUnitManagement shuts the tab. The second has
        // no button to follow, so nothing but its own command can bring the pointer back.
        using var game = InBattle(Step("Point", Start(TriggerType.SpellEquipped, "Go"),
            Act("ShowArrowOnButton", "UnitLevelUpButton", "180"), Act("CloseUnitManagement"), Wait("1"),
            Act("HideArrow"), Act("ShowArrowOnVisual", "BattleVisual"), Wait("5")));
        game.Click(TabButton);
        game.Run(0.5);
        game.Session.Events.FireSpellEquipped("Go");
        game.Run(0.5);
        var arrow = game.Find<Tools>().arrow;
        // Half a second in, the lesson is inside its one-second wait. The arrow's first child, the
        // pointer, is switched off because the button it followed is out of sight.
        Assert.False(arrow.Transform.GetChild(0).SceneObject.ActiveSelf);

        // Now 1.5 seconds in, past the wait and inside the five-second one, with the arrow over
        // the field.
        game.Run(1);
        Assert.True(arrow.SceneObject.ActiveInHierarchy);
        Assert.True(arrow.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        Assert.Null(arrow.linkedToSceneObject);
    }

    [Fact]
    public void An_arrow_put_over_the_field_while_it_points_at_a_button_stays_over_the_field()
    {
        using var game = InBattle(Step("Point", Start(TriggerType.BattleStart),
            Act("ShowArrowOnButton", TabButton, "0"), Wait("0.5"), Act("ShowArrowOnVisual", "BattleVisual"), Wait("5")));
        game.Run(1);
        var visual = game.Find("BattleVisual")!.Transform.Position;
        // The arrow has already moved to the field by now. The extra second would let a link left
        // over from the button pull it back to the tab.
        game.Run(1);

        var arrow = game.Find<Tools>().arrow;
        Assert.True(arrow.SceneObject.ActiveInHierarchy);
        Assert.Null(arrow.linkedToSceneObject);
        // The arrow stands one unit above the visual's position.
        Assert.Equal(visual + new Vector2(0f, 1f), arrow.Transform.Position);
    }

    /// <summary>Spoken again in the frame that the dialog began to hide, or while it still hid.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("0.1")]
    public void Words_spoken_again_right_after_the_dialog_was_hidden_stay_in_sight(string? pause)
    {
        TutorialCommand[] between = pause is null ? [] : [Wait(pause)];
        // The long wait at the end keeps the step running while the frames are watched, so a
        // vanished dialog can't be put down to the lesson having ended.
        using var game = InBattle(Step("Speak", Start(TriggerType.BattleStart), [Say(), Act("HideDialog"), .. between, Say(), Wait("5")]));
        game.Run(0.8);

        // Not even for a frame does the hiding, when it ends, take the new words away.
        var dialog = game.Find<Tools>().Dialog;
        // Looks after each frame, since a single check after a longer run would miss words that
        // vanish for one frame and return.
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            Assert.True(dialog.root.ActiveInHierarchy, $"The words are gone at frame {frame}");
        }

        Assert.Equal("Speak", game.Find<TutorialManager>().GetCurrentStep());
        // Being active is not enough: a fade-out still at work would leave the words active but
        // faint.
        Assert.Equal(1f, dialog.root.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_whose_event_outlives_the_battle_is_disarmed_with_its_scene(bool battleSkip)
    {
        using var log = new StepLog();

        // A skip on the battle's events is disarmed first, when that battle is over already.
        var skip = battleSkip ? Start(TriggerType.FightStarted, "99", "0", "") : new StepTrigger { Name = TriggerType.Empty };
        // The log is held over both battles and so hears the managers of both scenes. A trigger
        // left armed by the first would add a second "started Equip".
        using var game = InBattle(Step("Equip", Start(TriggerType.SpellEquipped, "Spell_Attack_FirePillar"), skip, Say()));

        // Into the battle again, as after a rekindling: the clearing of the session's events spares this one.
        Ruda.Ui.Cheat.JumpToLevel(2);
        // The event may be raised only once the new battle stands, with its own manager armed; the
        // stored step is still "Equip", as it has not run yet.
        game.WaitForBattle();
        game.Run(1);
        game.Session.Events.FireSpellEquipped("Spell_Attack_FirePillar");
        game.Run(1);

        Assert.Equal(["started Equip"], log.Heard);
        // The step consists of one dialog, which stays up after its command, so the new scene is
        // guiding.
        Assert.True(game.Find<Tools>().IsGuiding);
    }

    /// <summary>
    /// The steps were heard as <paramref name="heard"/>, and the tutorial stands at <paramref name="step"/> and leads nothing:
    /// nothing is locked, no arrow or dialog waits.
    /// </summary>
    private static void AssertQuietAt(GameDriver game, string step, StepLog? log = null, string[]? heard = null)
    {
        // A caller that passes a log must pass the expected entries as well, since a null list
        // would not equal it.
        if (log is not null)
        {
            Assert.Equal(heard, log.Heard);
        }

        Assert.Equal(step, game.Player.TutorialProgress.Step);
        Assert.False(game.Find<Tools>().IsGuiding);
    }

    /// <summary>
    /// For one or two steps without further preparation. The stored step comes last here and first
    /// in the other overloads, so callers name it.
    /// </summary>
    private static GameDriver InBattle(TutorialStep first, TutorialStep? second = null, string? stored = null) =>
        InBattle(stored, null, second is null ? [first] : [first, second]);

    private static GameDriver InBattle(string? stored, params TutorialStep[] steps) => InBattle(stored, null, steps);

    /// <summary>
    /// The other overloads end here. The world is the shipped one apart from its tutorial, so scene
    /// names, heroes and prices are real.
    /// </summary>
    private static GameDriver InBattle(string? stored, Action<FixturePlayer>? prepare, params TutorialStep[] steps)
    {
        var world = GameDriver.ShippedWorld();
        world.Tutorial = new TutorialDefinition { Steps = [.. steps] };
        return GameDriver.InBattle(start =>
        {
            start.Player.TutorialProgress.Step = stored ?? "";
            // Runs after the stored step is set, so a preparation may still change the tutorial's
            // progress as well as the rest of the player.
            prepare?.Invoke(start);
        }, world);
    }

    /// <summary>
    /// The Empty trigger stands for no skip at all. A second trigger straight after the first
    /// selects the overload with a skip.
    /// </summary>
    private static TutorialStep Step(string id, StepTrigger trigger, params TutorialCommand[] commands) =>
        Step(id, trigger, new StepTrigger { Name = TriggerType.Empty }, commands);

    private static TutorialStep Step(string id, StepTrigger trigger, StepTrigger skip, params TutorialCommand[] commands) =>
        new() { Id = id, Trigger = trigger, SkipTrigger = skip, Commands = [.. commands] };

    /// <summary>
    /// A ready array, such as the result of Split, is taken as the whole parameter list and not as
    /// one parameter.
    /// </summary>
    private static StepTrigger Start(TriggerType type, params string[] parameters) => new() { Name = type, Params = parameters };

    private static TutorialCommand Act(string name, params string[] parameters) =>
        new() { Type = CommandType.Action, Name = name, Params = parameters };

    /// <summary>
    /// The seconds are given as text, as in the shipped data, so each wait also passes through the
    /// number parsing.
    /// </summary>
    private static TutorialCommand Wait(string seconds) => new() { Type = CommandType.Condition, Name = "Wait", Params = [seconds] };

    /// <summary>
    /// The dialog is not waited on and stays up until something hides it. A step that wrongly ran
    /// it therefore still counts as guiding when the test looks.
    /// </summary>
    private static TutorialCommand Say() => Act("ShowDialog", "STR_TUTORIAL_WELCOME", "", "top_left", "Happy");

    /// <summary>The steps started and skipped in every scene loaded while it is held.</summary>
    private sealed class StepLog : IDisposable
    {
        /// <summary>
        /// OnInit is static, so the log hears each manager initialised while it is held, and must
        /// be disposed or it would go on listening in later tests.
        /// </summary>
        public StepLog() => TutorialManager.OnInit += Listen;

        /// <summary>
        /// In the order heard, over all scenes, with the kind of event before the step's id.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void Dispose() => TutorialManager.OnInit -= Listen;

        private void Listen(TutorialManager manager)
        {
            manager.StepStarted += (_, id) => Heard.Add("started " + id);
            manager.StepSkipped += (_, id) => Heard.Add("skipped " + id);
        }
    }
}
