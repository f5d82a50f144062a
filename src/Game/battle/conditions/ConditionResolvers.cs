namespace Ruda.Battle;

/// <summary>One kind of <see cref="BattleCondition"/>. It fails for an entity that lacks the component it asks about.</summary>
public abstract class ConditionResolver
{
    public abstract bool Passed(BattleEntity entity, double value, string stringValue);
}

public sealed class AlwaysTrue : ConditionResolver
{
    public override bool Passed(BattleEntity entity, double value, string stringValue) => true;
}

/// <summary>Less than the given percentage of the buffed total is left.</summary>
public sealed class HpLessThanResolver : ConditionResolver
{
    public override bool Passed(BattleEntity entity, double value, string stringValue) =>
        entity.Hp is { } hp && hp.GetHp() / BuffUtils.GetTotalHpAfterApplyingBuff(entity) * 100 < value;
}

/// <summary>The entity holds a damage buff with the given tag.</summary>
public sealed class ExistDamageBuff : ConditionResolver
{
    public override bool Passed(BattleEntity entity, double value, string stringValue)
    {
        var buffs = entity.Buffs;
        for (var i = 0; i < buffs.Count; i++)
        {
            if (buffs[i].BuffType == BuffComponent.Type.Damage && buffs[i].OriginalOwner == stringValue)
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>The entity carries an effect of the given skill action.</summary>
public sealed class ExistComponent : ConditionResolver
{
    public override bool Passed(BattleEntity entity, double value, string stringValue) => entity.FindByUId(stringValue) is not null;
}

public sealed class IsStunnedOrPoisoned : ConditionResolver
{
    public override bool Passed(BattleEntity entity, double value, string stringValue) =>
        entity.Has<StunComponent>() || entity.Has<PoisonComponent>();
}

public sealed class IsPoisoned : ConditionResolver
{
    public override bool Passed(BattleEntity entity, double value, string stringValue) => entity.Has<PoisonComponent>();
}

public sealed class IsStunned : ConditionResolver
{
    public override bool Passed(BattleEntity entity, double value, string stringValue) => entity.Has<StunComponent>();
}

public sealed class IsElement : ConditionResolver
{
    public override bool Passed(BattleEntity entity, double value, string stringValue) =>
        entity.GetComponent<ElementComponent>() is { } element && Enum.GetName(element.Element) == stringValue;
}
