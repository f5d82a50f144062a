/*
 * Covers the survey and the tools for developers, mostly from the menu. The survey is tested once
 * through its window, from the answers to the logged event, and once through the rule that decides
 * when it is offered, with a fight's end raised by hand. The cheats are run both as commands
 * called directly and through their windows, where clicks, typed text and a slider drive them.
 */
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Lanternfall.Game.Tests.Services;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Battle;
using Ruda.Data;
using Ruda.Services;
using Ruda.Ui;
using Vt.Data.Survey;

namespace Lanternfall.Game.Tests.Ui;

public sealed class SurveyAndCheatTests
{
    /// <summary>
    /// The choices are text keys or plain words. For the text question the one parameter is the
    /// answer already filled in, to which the player's typing is added.
    /// </summary>
    private static readonly Survey ThreeQuestions = new()
    {
        Questions =
        [
            new Question { QuestionId = "fun", QuestionTextId = "How much fun?", ParamList = ["STR_MUSIC", "Some"] },
            new Question { QuestionId = "hero", QuestionTextId = "Who?", ParamList = ["Brannock", "Marisol"] },
            new Question { QuestionId = "wish", QuestionTextId = "What next?", Type = QuestionType.Text, ParamList = ["More moths"] },
        ],
    };

    [Fact]
    public void A_submitted_survey_sends_each_answer_under_its_question_marks_the_player_and_hides()
    {
        using var game = GameDriver.AtMenu();
        game.Run(3);
        SurveyWindowController.Show(ThreeQuestions);
        game.Run(0.5);
        var items = game.Stage.FindAll<Vt.Ui.SurveyQuestion>();
        Assert.Equal(3, items.Count);
        Assert.Equal("MUSIC", game.TextOf("STR_MUSIC/Text"));
        // The submit button must come after the questions in the scrolled list, hence the look at
        // the last child.
        Assert.Equal("SubmitButton", game.Find("SurveyWindow/Panel/ScrollView/Viewport/Questions").Transform.Children[^1].SceneObject.Name);

        game.Click("STR_MUSIC");
        game.Click("SurveyQuestion/Answer");
        // Quotes, tags and letters beyond ASCII must come through both the text field and the log
        // unchanged.
        game.Type(" \"<b>Ærø</b>\" 鍵");
        game.Step();
        Assert.Equal("More moths \"<b>Ærø</b>\" 鍵", game.Find<Text>("SurveyQuestion/Answer/Window/Text").Value);
        game.Click("SurveyWindow/Panel/ScrollView/Viewport/Questions/SubmitButton");
        game.Run(0.5);
        var sent = Assert.Single(OfflineLogs.Entries(game, OfflineLevelAnalytics.FileName), entry => (string?)entry["event"] == "survey_submit");
        var answers = sent["parameters"]!.AsObject();
        // The choice is sent by its key, STR_MUSIC, not by the word MUSIC on the button. The
        // question left open is still sent, with an empty answer.
        Assert.Equal([("fun", "STR_MUSIC"), ("hero", ""), ("wish", "More moths \"<b>Ærø</b>\" 鍵")], answers.Select(answer => (answer.Key, (string?)answer.Value)));
        Assert.Equal("true", game.Player.CustomData[SurveyService.SubmittedKey]);
        Assert.False(game.Find<SurveyWindowView>("SurveyWindow").IsOpen);
    }

    /// <summary>
    /// The survey is set to follow fight 10. Finishing 10 from fight 4 offers it; finishing 9 does
    /// not, nor does finishing 10 for a player who had already reached it or has submitted.
    /// </summary>
    [Theory]
    [InlineData(4, false, 10, true)]
    [InlineData(4, false, 9, false)]
    [InlineData(10, false, 10, false)]
    [InlineData(4, true, 10, false)]
    public void The_survey_comes_after_its_fight_while_not_submitted_and_not_yet_reached(int fight, bool submitted, int finished, bool offered)
    {
        using var game = GameDriver.AtMenu(start =>
        {
            start.GoToFight(fight);
            if (submitted)
            {
                start.Player.CustomData[SurveyService.SubmittedKey] = "true";
            }
        });
        var world = game.Session.World;
        (world.Settings.SurveyAfterFight, world.Survey) = (10, ThreeQuestions);
        // A set of battle events made here takes the place of a real battle. The survey has to be
        // registered on it before the fight's end is raised.
        var battle = new BattleEvents();
        Root.Resolve<ISurvey>().RegisterForFightFinished(battle);
        battle.CallFightFinished(finished, world.Fights[finished], null, grinding: false);
        game.Step();
        Assert.Equal(offered, game.IsShown("SurveyWindow"));
    }

    [Fact]
    public void The_developer_commands_keep_speed_in_bounds_and_change_only_what_they_name()
    {
        using var game = GameDriver.AtMenu(start =>
        {
            (start.Wallet.Gold, start.Wallet.HC, start.Wallet.Crystals) = (10, 100, 7);
            start.Hero().SkillPoints = 3;
        });
        // 20 and 0 are the bounds: a step beyond either leaves the speed where it is.
        Time.Scale = 20f;
        new ChangeSpeed(+0.1f).Do();
        Assert.Equal(20f, Time.Scale);
        Time.Scale = 0f;
        new ChangeSpeed(-0.1f).Do();
        Assert.Equal(0f, Time.Scale);
        new ResetSpeed().Do();

        var resources = game.Player.Account.Resources;
        Cheat.DoubleResources(Resources.GoldKey);
        // Doubling adds one more on top: 10 becomes 21.
        Assert.Equal(21, resources.Gold);
        Cheat.MaxAllResources();
        Assert.Equal((long.MaxValue, long.MaxValue, double.MaxValue), (resources.HC, resources.Crystals, resources.Gold));
        Cheat.ResetCurrencies();
        // The reset clears gems, gold and the hero's skill points but not the crystals, which keep
        // the maximum set just before.
        Assert.Equal((0, 0, 0.0, long.MaxValue), (resources.HC, game.Player.Team.Units[0].SkillPoints, resources.Gold, resources.Crystals));

        var collected = 0;
        for (var i = 0; i < 2; i++)
        {
            GiftRewardWindowController.Show(new GiftRewardWindowParam(new Gift { Name = "STR_GIFT_NAME_GEMS", Icon = "Gift_hc" }, () => collected++, null));
        }

        // Two gift windows are waiting, and a single command must collect both.
        new CollectsGifts().Do();
        Assert.Equal(2, collected);
    }

    [Fact]
    public void A_fight_jump_outside_the_ladder_does_nothing_and_the_cheat_window_drives_the_speed_while_it_lasts()
    {
        using var game = GameDriver.AtMenu();
        // The count is one past the last fight, and -1 one before the first. The scene must still
        // be the menu after a step.
        Cheat.JumpToLevel(game.Session.World.Fights.Count);
        Cheat.JumpToLevel(-1);
        game.Step();
        Assert.Equal("menu", game.Stage.SceneName);

        var cheats = CheatWindowController.Show();
        game.Run(0.5);
        cheats.view.slider.Value = 3f;
        game.Step();
        // The slider sets the speed of the game itself, and the label shows it with one decimal.
        Assert.Equal((3f, "3.0"), (Time.Scale, game.TextOf("SpeedValue")));
        game.Click("ResetSpeedButton");
        game.Step();
        Assert.Equal(1f, Time.Scale);

        game.Click("FightField");
        // Text that is no number must not start a fight.
        game.Type("x");
        game.Click("SetFightButton");
        game.Step();
        Assert.Equal("menu", game.Stage.SceneName);
    }

    [Fact]
    public void Experiment_switches_kept_local_in_the_developers_window_hold_after_a_restart()
    {
        using var game = GameDriver.AtMenu();
        game.Run(3);
        ExperimentsCheatWindowController.Show();
        game.Run(0.5);
        game.Click("TapAndHold");
        game.Click("ForceLocalExperiments");
        game.Click("RestartButton");
        game.Step();
        game.WaitForMenu();
        // Resolved after the restart, so the answer comes from the restarted game and not from a
        // service held from before.
        Assert.True(Root.Resolve<Ruda.Experiments.ExperimentService>().IsExperimentActive(Ruda.Experiments.ExperimentType.TapAndHold));
    }
}
