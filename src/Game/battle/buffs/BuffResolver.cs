namespace Ruda.Battle;

/// <summary>Adds up the buffs of one type that apply at this moment.</summary>
public static class BuffResolver
{
    /// <param name="entity">Whose buffs count; null for everyone's.</param>
    /// <param name="target">The other party of a hit, if there is one.</param>
    /// <param name="use">Spend one use of each counted buff, whether its condition passes or not.</param>
    public static BuffResolverResult GetBuffModificator(
        BattleEntity? entity,
        BattleEntity? target,
        IReadOnlyList<BuffComponent> buffComps,
        BuffComponent.Type buffType,
        bool use,
        bool notPermanent = false)
    {
        double percentage = 0;
        double factor = 1;
        for (var i = 0; i < buffComps.Count; i++)
        {
            var buff = buffComps[i];
            if (buff.BuffType != buffType || (entity is not null && buff.Owner != entity) || (notPermanent && buff.Permanent))
            {
                continue;
            }

            if (Conditioner.Resolve(ConditionEntity(buff, target), buff.Condition, buff.ConditionValue, buff.StringConditionValue))
            {
                if (buff.GetModifier() == BuffComponent.ModifierType.Multiplication)
                {
                    factor *= buff.Value;
                }
                else
                {
                    percentage += buff.Value;
                }
            }

            if (use && buff.IsCountLimited)
            {
                buff.UsageCounter--;
            }
        }

        return new BuffResolverResult(percentage, factor);
    }

    private static BattleEntity? ConditionEntity(BuffComponent buff, BattleEntity? target)
    {
        if (target is null || buff.ConditionTarget is null or "" or "Owner")
        {
            return buff.Owner;
        }

        return buff.ConditionTarget == "Target" ? target : null;
    }
}
