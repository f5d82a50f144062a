using Ruda.Battle;

namespace Ruda.Services;

/// <summary>Offers the world's survey after the fight that the settings name, until the player has submitted it.</summary>
public interface ISurvey
{
    void RegisterForFightFinished(BattleEvents battleEvents);
}
