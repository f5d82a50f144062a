using Ruda.Data;

namespace Ruda.User;

/// <summary>The state of one idle simulation, with the team's strength bound in as functions.</summary>
public sealed class FightProcessorContext
{
    /// <summary>Milliseconds still to spend.</summary>
    public long RudaDuration;

    /// <summary>The index of the simulated fight.</summary>
    public int Fight;
    public required Player Player;
    public required World World;
    public required Helper Helper;
    public required Func<Fight, double> GetTeamDps;

    /// <summary>Seconds.</summary>
    public required Func<Fight, double> GetFightExtraTime;
    public required Func<Fight, float, Resources> GetFightReward;
    public required Resources AccumulatedReward;
    public bool GameFinished;
    public bool BossFightLost;
    public int FightFinishedCounter;
}
