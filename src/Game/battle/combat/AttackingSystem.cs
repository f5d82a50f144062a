/*
 * Runs the timer of each AttackingComponent through two moments: the start of the animation and
 * the hit itself. Advance lowers TimeToHit, marks the attack as started once it is within the
 * animation delay and a target exists, and calls Launch when the time is up. Launch deals no
 * damage; it queues an AttackIntendComponent and raises the skill triggers. The timer is not reset
 * on launch, since AttackIntendSystem does that through Finish after the strike.
 */
using TriggerType = Ruda.Battle.SkillTriggerConditionComponent.Type;

namespace Ruda.Battle;

/// <summary>Counts attacks down, starts their animations and picks their targets when they are due.</summary>
public sealed class AttackingSystem : EntitySystem
{
    private readonly List<AttackingComponent> attackingComponents;
    private readonly List<TargetableComponent> targetableComponents;
    /// <summary>
    /// Shared buffer, refilled by each search, so targets that must outlast the call are copied out
    /// of it.
    /// </summary>
    private readonly List<BattleEntity> foundTargets = [];

    public AttackingSystem()
    {
        attackingComponents = Track<AttackingComponent>();
        targetableComponents = Track<TargetableComponent>();
    }

    /// <summary>The kinds of entity whose attack timers stand still.</summary>
    public List<BattleEntityType> DisabledEntities { get; } = [];

    public override void Update(float dt)
    {
        for (var i = 0; i < attackingComponents.Count; i++)
        {
            var attack = attackingComponents[i];
            if (!CanAttack(attack))
            {
                continue;
            }

            Advance(attack, dt);

            // An extra attack that found nobody has left the list.
            if (i < attackingComponents.Count && attackingComponents[i] != attack)
            {
                // Another attack has moved into this slot, and without the step back it would miss
                // its tick.
                i--;
            }
        }
    }

    private static void Launch(AttackingComponent attack, BattleEntity[] targets)
    {
        var attacker = attack.Owner;
        // Counted before the triggers are raised, so the count already includes this attack when
        // they go out.
        GetRequiredComponent<AttackCounterComponent>(attacker)?.AttackCounter += 1;
        AddComponent(attacker, new AttackIntendComponent(attack.Index, targets));

        string[] tags = [attack.OriginalOwner, attacker.Id];
        // One trigger carries all targets together; the loop then raises one for each target
        // alone.
        new SkillTriggerComponent(TriggerType.Attack, tags) { Entities1 = targets }.Raise();
        foreach (var target in targets)
        {
            new SkillTriggerComponent(TriggerType.AttackSingle, tags) { Entities1 = [target] }.Raise();
        }
    }

    /// <summary>
    /// A refused attack is not advanced at all: a stunned unit keeps its remaining TimeToHit and
    /// goes on from there.
    /// </summary>
    private bool CanAttack(AttackingComponent attack) =>
        attack.Enabled && !attack.Owner.IsDown && !DisabledEntities.Contains(attack.Owner.Type) && !attack.Owner.Has<StunComponent>();

    private void Advance(AttackingComponent attack, float dt)
    {
        var attacker = attack.Owner;
        attack.TimeToHit -= BuffUtils.GetDeltaTimeAfterApplyingAttackSpeedBuff(attacker, dt, attacker.Buffs);
        // Without an animation delay the attack counts as started from the first tick, so when due
        // it waits for a target instead of being skipped. With a delay of 0.5, a target is sought
        // on each tick from 0.5 down, until one is found or the time is up.
        if (attack.AttackAnimationDelay <= 0f)
        {
            attack.AttackStarted = true;
        }
        else if (!attack.AttackStarted && attack.TimeToHit <= attack.AttackAnimationDelay && FindTargets(attack))
        {
            attack.AttackStarted = true;
            if (attacker is RuntimeUnit unit)
            {
                Events.CallUnitAttackStarted(unit);
            }
        }

        if (attack.TimeToHit > 0f)
        {
            return;
        }

        // An attack that never began is skipped; one that has begun waits for a target.
        if (!attack.AttackStarted)
        {
            attack.Finish();
        }
        else if (FindTargets(attack))
        {
            // Targets are searched for again at the hit, so they may differ from those seen when
            // the animation began.
            Launch(attack, [.. foundTargets]);
        }
    }

    private bool FindTargets(AttackingComponent attack)
    {
        TargetingProcessor.GetTargets(
            attack.Owner, targetableComponents, attack.TargetingType, allies: false, attack.TargetingParam, buffer: foundTargets);
        return foundTargets.Count > 0;
    }
}
