/*
 * Consumes the intents that AttackingSystem queues: each one is matched to its AttackingComponent
 * by index, struck, and removed. Strike works out the attack value, rolls for a critical hit, and
 * leaves a HitComponent on each target for HitSystem to resolve.
 */
namespace Ruda.Battle;

/// <summary>Turns due attacks into hits. It runs after the skill systems, so a buff that an attack triggers counts for it.</summary>
public sealed class AttackIntendSystem : EntitySystem
{
    private readonly List<AttackIntendComponent> intents;

    public AttackIntendSystem() => intents = Track<AttackIntendComponent>();

    public override void Update(float dt)
    {
        for (var i = intents.Count - 1; i >= 0; i--)
        {
            var intent = intents[i];
            // If the attack is gone by now, the intent is dropped without a strike.
            if (GetRequiredComponent<AttackingComponent>(intent.Owner, intent.AttackIndex) is { } attack)
            {
                Strike(attack, intent.Targets);
                // Resets TimeToHit; left at or below 0, the attack would be launched again on the
                // next tick.
                attack.Finish();
            }

            RemoveComponent(intent.Owner, intent);
        }
    }

    private static void Strike(AttackingComponent attack, IReadOnlyList<BattleEntity> targets)
    {
        var attacker = attack.Owner;
        var value = AttackValueResolverComponent.AttackOf(attacker) * attack.DamageMultiplier;
        // Rolled once per attack, so either all targets take a critical hit or none does.
        value = BuffUtils.GetAttackAfterApplyingCriticalHit(attacker, value, attacker.Buffs, out var critical);
        if (critical)
        {
            Events.CallCriticalAttack(attacker);
            new SkillTriggerComponent(SkillTriggerConditionComponent.Type.CriticalAttack, attack.OriginalOwner, attacker.Id).Raise();
        }

        // An attack of 300 on three targets deals 100 to each when divided, 300 to each when not.
        var share = attack.DivideDamageBetweenTargets ? value / targets.Count : value;
        for (var i = 0; i < targets.Count; i++)
        {
            var damage = BuffUtils.GetAttackAfterApplyingDamageBuff(attacker, targets[i], share, attacker.Buffs, critical);
            AddComponent(targets[i], new HitComponent(attacker, damage) { OriginalOwner = attack.OriginalOwner });
        }
    }
}
