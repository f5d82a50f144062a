using Ruda.Battle.Eval;
using Ruda.User;

namespace Ruda.Battle;

/// <summary>The hit points of an entity that can be hurt.</summary>
public abstract class HpComponentBase : EntityComponent
{
    public abstract double GetHp();

    /// <summary>Before buffs; see <see cref="BuffUtils.GetTotalHpAfterApplyingBuff"/>.</summary>
    public abstract double GetTotalHp();

    public abstract void SetHp(double value);

    public abstract void SetTotalHp(double value);
}

/// <summary>A hero's hit points. They live in the profile, so wounds last between fights and sessions.</summary>
public sealed class PlayerHPComponent(UnitInstance unitInstance, Evaluator evaluator) : HpComponentBase
{
    private readonly UnitInstanceParameters parameters = new(unitInstance);

    public override double GetHp() => parameters.Unit.HP;

    public override double GetTotalHp() => evaluator.GetValue(EvaluatedType.UnitTotalHp, parameters);

    public override void SetHp(double value) => EntitySystem.Context.SessionActions.SetUnitHP(parameters.Unit.Id, value);

    /// <summary>Does nothing: a hero's total follows from its level and upgrades.</summary>
    public override void SetTotalHp(double value) { }

    public override string GetLog() => $"HP:{GetHp()} TotalHP:{BuffUtils.GetTotalHpAfterApplyingBuff(Owner)}";
}

public sealed class EnemyHPComponent(double hp, double totalHp) : HpComponentBase
{
    public override double GetHp() => hp;

    public override double GetTotalHp() => totalHp;

    public override void SetHp(double value) => hp = value;

    public override void SetTotalHp(double value) => totalHp = value;

    public override string GetLog() => $"HP:{hp} TotalHP:{totalHp}";
}

/// <summary>An enemy at 0 hit points that waits for its reward and removal.</summary>
public sealed class KilledComponent : EntityComponent;
