namespace Ruda.Battle;

/// <summary>Gold that waits to be paid in this tick, alone on an entity of its own.</summary>
public sealed class RewardComponent(BattleEntity source, double value, RewardComponent.RewardType type) : EntityComponent
{
    public enum RewardType
    {
        KilledDummy,
        KilledBoss,
        Skill,
    }

    /// <summary>The killed enemy, or the hero whose skill earned the gold.</summary>
    public BattleEntity Source { get; } = source;

    /// <summary>Before reward buffs.</summary>
    public double Value { get; } = value;

    public RewardType Type { get; } = type;
}
