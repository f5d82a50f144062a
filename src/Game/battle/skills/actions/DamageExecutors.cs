namespace Ruda.Battle;

/// <summary>The "Damage" action: a percentage of the hero's attack. It is no hit, so it skips defences and triggers nothing.</summary>
public sealed class DamageExecutor : TargetedActionExecutor
{
    protected override void Apply(SkillActionComponent action, BattleEntity target, int pass)
    {
        if (target.Hp is not { } hp)
        {
            return;
        }

        var hero = action.Hero;
        var attack = AttackValueResolverComponent.AttackOf(hero);
        var buffed = BuffUtils.GetAttackAfterApplyingDamageBuff(hero, target, attack, hero.Buffs, wasCriticalDamge: false);
        var element = DamageRule.ElementMultiplier(hero, target);
        var (dealt, left) = DamageRule.Apply(hp, buffed * (action.GetActionValue() / 100) * element);
        Events.CallUnitHit(hero, target, dealt, element, left, BuffUtils.GetTotalHpAfterApplyingBuff(target));
    }
}

/// <summary>The "CounterAttack" action: pays the damage of the triggering hit back, with a percentage on top.</summary>
public sealed class CounterAttackExecutor : TargetedActionExecutor
{
    public override void Execute(SkillActionComponent action, float dt, int pass)
    {
        if (!action.UseTarget2FromTrigger)
        {
            Invariant.Broken($"Skill {action.Owner.Id} requires ForcedTargetEntities2 to be true to take targets from Hit trigger");
        }

        base.Execute(action, dt, pass);
    }

    protected override void Apply(SkillActionComponent action, BattleEntity target, int pass)
    {
        if (target.Hp is { } hp)
        {
            var taken = action.Values[pass];
            var (dealt, _) = DamageRule.Apply(hp, taken + (taken / 100 * action.GetActionValue()));
            Events.CallCounterAttack(action.Hero, target, dealt);
        }
    }
}

/// <summary>The "IncreaseDamageEachAttack" action: each attack hits a step harder than the last, then the row starts over.</summary>
public sealed class IncreaseDamageEachActionExecutor : SkillActionExecutor
{
    public override void Execute(SkillActionComponent action, float dt, int pass)
    {
        var attacks = GetRequiredComponent<AttackCounterComponent>(action.Hero)?.AttackCounter ?? 0;
        var step = (attacks - 1) % ((int)action.GetCountValue() + 1);
        AddComponent(action.Hero, new BuffComponent(BuffComponent.Type.Damage, () => action.GetActionValue() * step)
        {
            UId = action.UId,
            OriginalOwner = action.OriginalOwner,
            IsCountLimited = true,
            UsageCounter = 1,
            DynamicConditionValue = action.GetConditionValue,
        });
    }
}
