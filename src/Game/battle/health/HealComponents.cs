using Ruda.Data;

namespace Ruda.Battle;

/// <summary>A heal that waits to be applied to its owner.</summary>
public sealed class RecoverComponent(BattleEntity source, double hpRecover) : EntityComponent
{
    public override bool AllowsMultiple => true;

    public double HpRecover { get; } = hpRecover;

    public BattleEntity Source { get; } = source;

    /// <summary>Who gave it, where that is not <see cref="Source"/>: a skill's heal names the healed as its source.</summary>
    public BattleEntity? Healer { get; init; }

    /// <summary>Set once the heal has been applied.</summary>
    public double HpGained { get; set; }
}

/// <summary>The healing routine of a spell. It always aims at its owner's side.</summary>
public sealed class HealComponent(float healInterval, double effect, float timeToHeal) : EntityComponent
{
    public float TimeToHeal { get; set; } = timeToHeal;

    public float HealInterval { get; } = healInterval;

    /// <summary>The fraction of each target's total hit points that a heal restores.</summary>
    public double Effect { get; } = effect;

    public TargetingType TargetingType { get; init; }

    public int TargetingParam { get; init; }

    public UnitSide TargetingSide { get; init; }
}
