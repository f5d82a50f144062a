using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle;

/// <summary>Knows how hard its owner hits, before buffs.</summary>
public abstract class AttackValueResolverComponent : EntityComponent
{
    /// <summary>The entity's attack value in the current fight.</summary>
    public static double AttackOf(BattleEntity entity) =>
        EntitySystem.GetRequiredComponent<AttackValueResolverComponent>(entity)?.ResolveAttack(CurrentFightType()) ?? 0;

    public abstract double ResolveAttack(FightType fightType);

    public override string GetLog() => $"Attack:{ResolveAttack(CurrentFightType())}";

    private static FightType CurrentFightType() => EntitySystem.Context.Helper.CurrentFight.FightType;
}

/// <summary>A hero's attack, worked out anew for every blow so that purchases count at once.</summary>
public sealed class PlayerAttackValueResolverComponent(UnitInstance unitInstance, Evaluator evaluator) : AttackValueResolverComponent
{
    private readonly UnitInstanceParameters parameters = new(unitInstance);

    public override double ResolveAttack(FightType fightType)
    {
        parameters.FightType = fightType;
        return evaluator.GetValue(EvaluatedType.UnitAttack, parameters);
    }
}

/// <summary>The fixed attack of an enemy or a spell.</summary>
public sealed class DirectAttackValueResolverComponent(double attack) : AttackValueResolverComponent
{
    public double Attack { get; } = attack;

    public override double ResolveAttack(FightType fightType) => Attack;
}
