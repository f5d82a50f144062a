namespace Ruda.Battle;

/// <summary>A modifier of one number of its owner, perhaps bound to a condition, a time or a number of uses.</summary>
public sealed class BuffComponent(BuffComponent.Type buffType, Func<double> dynamicValue) : EntityComponent
{
    /// <summary>Values are percentages that add up, except where <see cref="GetModifier"/> makes them factors.</summary>
    public enum Type
    {
        Damage,
        CriticalDamage,
        AttackSpeed,
        Defence,
        Reward,
        CriticalHit,
        Dodge,
        TotalHp,
        Reflect,
        PoisonAttack,
        StunChance,
        CounterAttackChance,
        DamageMultiplied,

        /// <summary>No calculation reads it.</summary>
        TotalHpMultiplied,
    }

    public enum ModifierType
    {
        Addition,
        Multiplication,
    }

    public override bool AllowsMultiple => true;

    /// <summary>The tag of the skill action that gave the buff.</summary>
    public string OriginalOwner { get; init; } = "";

    public BattleCondition Condition { get; init; }

    /// <summary>Read at every use, so that an upgrade changes a buff that is already held.</summary>
    public Func<double> DynamicValue { get; } = dynamicValue;

    public Func<double> DynamicConditionValue { get; init; } = static () => 0;

    public string? StringConditionValue { get; init; }

    /// <summary>"Target" tests the condition on the other party of a hit; empty or "Owner" on the holder.</summary>
    public string? ConditionTarget { get; init; }

    public Type BuffType { get; } = buffType;

    public float Timer { get; set; }

    public int UsageCounter { get; set; }

    public bool IsTimeLimited { get; init; }

    public bool IsCountLimited { get; init; }

    public double Value => DynamicValue();

    public double ConditionValue => DynamicConditionValue();

    public bool Permanent => !IsTimeLimited && !IsCountLimited && Condition == BattleCondition.AlwaysTrue;

    public ModifierType GetModifier() =>
        BuffType is Type.Defence or Type.DamageMultiplied or Type.TotalHpMultiplied ? ModifierType.Multiplication : ModifierType.Addition;

    public override string GetLog() =>
        $"BuffType:{BuffType} Value {Value} Timer:{Timer} UsageCounter{UsageCounter} Condition:{Condition} "
        + $"IsTimeLimited:{IsTimeLimited} IsCountLimited:{IsCountLimited} Modifier:{GetModifier()})";
}
