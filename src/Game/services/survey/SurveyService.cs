using Ruda.Battle;
using Ruda.Ui;

namespace Ruda.Services;

public sealed class SurveyService : ISurvey
{
    public const string SubmittedKey = "survey_submited";

    private static Session Session => Root.Instance.Session;

    /// <summary>The subscription lasts as long as that battle's events.</summary>
    public void RegisterForFightFinished(BattleEvents battleEvents)
    {
        if (Session.Player.Progress.Fight < Session.World.Settings.SurveyAfterFight && !Session.Player.CustomData.ContainsKey(SubmittedKey))
        {
            battleEvents.FightFinished += HandleFightFinished;
        }
    }

    private void HandleFightFinished(BattleEvents.FightFinishedArgs args)
    {
        // The world file carries no survey unless its data provides one.
        if (args.FightIndex == Session.World.Settings.SurveyAfterFight && !Session.Player.CustomData.ContainsKey(SubmittedKey)
            && Session.World.Survey is { } survey)
        {
            SurveyWindowController.Show(survey);
        }
    }
}
