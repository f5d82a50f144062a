/*
 * Works through the pending hits, each of which sits on the entity it strikes. Update marks a hit
 * as used, then GetsThrough lets the target counter, reflect, shield or dodge; only a hit that
 * none of the last three stopped, on a target without InvicibilityComponent, goes on to Land. Land
 * takes off the hit points, raises triggers and events, and then tries poison, stun and infection.
 * Counters, reflections and infections are new HitComponents with a Depth one higher, and they
 * pass through the same steps. The depth limit is what ends a chain of answers.
 */
using TriggerType = Ruda.Battle.SkillTriggerConditionComponent.Type;

namespace Ruda.Battle;

/// <summary>Resolves each hit on its target: the answers and escapes, the damage, then poison, stun and infection.</summary>
public sealed class HitSystem : EntitySystem
{
    /// <summary>Ends the exchange of two units that always counter or reflect: a hit this deep gets no answer.</summary>
    public const int MaxExchangeDepth = 6;

    private readonly List<HitComponent> hitComponents;
    private readonly List<TargetableComponent> targetableComponents;
    private readonly List<HpComponentBase> hpComponents;

    public HitSystem()
    {
        hitComponents = Track<HitComponent>();
        targetableComponents = Track<TargetableComponent>();
        hpComponents = Track<HpComponentBase>();
    }

    public override void Update(float dt)
    {
        // Counter-hits, reflections and infections join the list during the walk, and land in this same pass.
        for (var i = 0; i < hitComponents.Count; i++)
        {
            var hit = hitComponents[i];
            // Only marked here, not removed, so the index stays valid while new hits join the
            // list.
            hit.Destroy = true;

            // An answer can be aimed at a spell, or at a poisoner that is long gone.
            if (hit.Owner.Hp is { } hp && GetsThrough(hit))
            {
                Land(hit, hp);
            }
        }
    }

    private static bool GetsThrough(HitComponent hit)
    {
        // All four are evaluated, whatever the others gave: a dodged hit is still countered.
        Counter(hit);
        // The single | is deliberate: with || a reflected hit would skip the shield and dodge
        // checks, along with their events and the buff uses they spend.
        var stopped = Reflect(hit) | Shield(hit) | Dodge(hit);
        // Checked last, so an invincible target still counters and reflects.
        return !stopped && !hit.Owner.Has<InvicibilityComponent>();
    }

    private static void Counter(HitComponent hit)
    {
        var (target, attacker) = (hit.Owner, hit.Attacker);
        var status = target.GetComponent<SkillCounterAttackComponent>();
        // The roll comes first, so counted buffs spend a use even when the status alone guarantees
        // the counter. The depth is checked after it for the same reason.
        var counters = BuffUtils.WillCounterAttack(target, target.Buffs) || status is not null;
        if (!counters || hit.Depth >= MaxExchangeDepth)
        {
            return;
        }

        if (attacker.Has<SkillCounterAttackComponent>())
        {
            Invariant.Broken(
                "Counter attacked unit has CounterAttackComponent which may lead to unfinied counter attack loop "
                + $"counterattacking unit {target.Id} counter attacked unit {attacker.Id}");
        }

        // The larger percentage wins, they do not add up: with a default of 20 and a status of 50,
        // a hit of 100 is answered with 150. The base is the damage before this target's element
        // and defence.
        var extraPercent = Math.Max((float)(status?.CounterAttackCoef ?? 0), Settings.DefaultCounterAttackDamage);
        var damage = hit.DamageDealt + (hit.DamageDealt / 100 * extraPercent);
        AddComponent(attacker, new HitComponent(target, damage) { SecondaryHit = true, Depth = hit.Depth + 1 });
        Events.CallCounterAttack(target, attacker, damage);
        if (status is not null)
        {
            new SkillTriggerComponent(TriggerType.CounterAttack, attacker.Id, status.OriginalOwner).Raise();
        }
    }

    private static bool Reflect(HitComponent hit)
    {
        // Hits of depth 0 to 5 can be reflected. At depth 6 this returns false, so the hit is not
        // stopped here and may land.
        if (!BuffUtils.WillReflectHit(hit.Owner, hit.Owner.Buffs) || hit.Depth >= MaxExchangeDepth)
        {
            return false;
        }

        // Returns the full damage with the roles swapped. Unlike a counter, it is not marked as
        // secondary, so it can spread an infection on the unit it strikes.
        AddComponent(hit.Attacker, new HitComponent(hit.Owner, hit.DamageDealt) { Depth = hit.Depth + 1 });
        Events.CallReflectedAttack(hit.Owner, hit.Attacker, hit.DamageDealt);
        return true;
    }

    private static bool Shield(HitComponent hit)
    {
        if (!hit.Owner.Has<ShieldComponent>())
        {
            return false;
        }

        Events.CallShieldedAttack(hit.Attacker, hit.Owner);
        return true;
    }

    private static bool Dodge(HitComponent hit)
    {
        if (!BuffUtils.WillDodgeHit(hit.Owner, hit.Owner.Buffs))
        {
            return false;
        }

        new SkillTriggerComponent(TriggerType.Dodge, hit.Owner.Id, hit.OriginalOwner).Raise();
        Events.CallDodgedAttack(hit.Attacker, hit.Owner);
        return true;
    }

    /// <summary>
    /// Poison and stun are rolled independently, so one hit can bring both. The attacker is that of
    /// the hit, which for a counter or reflection is the unit that answered.
    /// </summary>
    private static void InflictStatuses(BattleEntity attacker, BattleEntity target)
    {
        if (BuffUtils.WillDoPoisonAttack(attacker, target, attacker.Buffs))
        {
            new PoisonComponent(attacker, Settings.DefaultPoisonDuration, Settings.DefaultPoisonDamage).GiveTo(target);
        }

        if (BuffUtils.WillDoStunnedAttack(attacker, attacker.Buffs))
        {
            new StunComponent { Timer = Settings.DefaultStunDuration }.GiveTo(target);
        }
    }

    private void Land(HitComponent hit, HpComponentBase hp)
    {
        var (target, attacker) = (hit.Owner, hit.Attacker);
        var element = DamageRule.ElementMultiplier(attacker, target);
        // The element is applied before defence: 100 with an element multiplier of 1.5 and a
        // defence factor of 2 comes to 75.
        var damage = BuffUtils.GetDamageAfterApplyingDefence(target, attacker, hit.DamageDealt * element, target.Buffs);
        var (dealt, left) = DamageRule.Apply(hp, damage);

        new SkillTriggerComponent(TriggerType.Hit, target.Id, hit.OriginalOwner)
        {
            // Value is the full damage, while the UnitHit event below gets what was really lost:
            // 12 damage on 5 hit points gives a Value of 12 and a dealt of 5.
            Entities1 = [target],
            Entities2 = [attacker],
            Value = damage,
        }.Raise();
        // The exact comparison works because DamageRule.Apply clamps at 0 and rounds to a tenth,
        // so a remainder of 0.04 also counts as a kill.
        if (left == 0)
        {
            new SkillTriggerComponent(TriggerType.KillerBlow, attacker.Id).Raise();
            Events.CallEntityKilledBy(target, attacker);
        }

        Events.CallUnitHit(attacker, target, dealt, element, left, BuffUtils.GetTotalHpAfterApplyingBuff(target));
        if (target.Side == UnitSide.Enemy)
        {
            // Summed after the damage was applied, so the total already reflects this hit.
            Events.CallUpdateEnemyTotalHp(SumEnemyHp(), CurrentFight.BossHP);
        }

        InflictStatuses(attacker, target);
        SpreadInfection(hit);
    }

    private void SpreadInfection(HitComponent hit)
    {
        // Leaving out secondary hits keeps an infection from bouncing between two infected
        // neighbours, and they use up none of its Counter.
        if (hit.SecondaryHit || hit.Owner.GetComponent<InfectionComponent>() is not { } infection)
        {
            return;
        }

        // A primary hit lowers the counter even when there is no neighbour to pass it to.
        infection.Counter--;
        if (TargetingProcessor.GetContiguousAlly(hit.Owner, targetableComponents) is { } neighbour)
        {
            // Starts from the damage before the first target's element and defence, because the
            // neighbour's own are applied when the new hit lands.
            var damage = hit.DamageDealt * infection.DamageMultiplier;
            AddComponent(neighbour, new HitComponent(hit.Attacker, damage) { SecondaryHit = true, Depth = hit.Depth + 1 });
        }
    }

    private double SumEnemyHp()
    {
        double sum = 0;
        foreach (var hp in hpComponents)
        {
            sum += hp.Owner.Side == UnitSide.Enemy ? hp.GetHp() : 0;
        }

        return sum;
    }
}
