using Ruda.Battle;
using Ruda.Ui;

namespace Ruda.Services;

/// <summary>Offers the world's survey after the fight that the settings name, until the player has submitted it.</summary>
public interface ISurvey
{
    void RegisterForFightFinished(BattleEvents battleEvents);
}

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
