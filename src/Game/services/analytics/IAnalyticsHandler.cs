using Ruda.Battle;

namespace Ruda.Services;

/// <summary>Hears what happens in battle, for analytics. The hub calls every handler in turn.</summary>
public interface IAnalyticsHandler
{
    void HandleFightFinished(BattleEvents.FightFinishedArgs args);
    void HandleFightLost(int index);
    void HandleFightStarted(BattleEvents.FightStartedArgs args);
    void HandleManualAttack(BattleEvents.SpellUsedArgs args);
    void HandleGoldCollected(BattleEvents.CollectedRewardArgs args);
    void HandlePrestige(int levelIndex);

    /// <param name="source">"killed_dummy", "killed_boss", "skill" or "fairy".</param>
    void HandleGoldRewardAdded(string source, double amount);
}
