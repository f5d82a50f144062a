/*
 * Counts loop components down and fires their skills once a counter or timer runs out. Each update
 * takes the attack intents first, then the waiting Hit triggers, then the time loops. Counters and
 * timers live on the components, while the system keeps only its tracked lists. Triggers are read
 * here but left in place: SkillTriggerSystem removes them at the end of its own update, so a hit
 * it has already dropped can no longer be counted.
 */
namespace Ruda.Battle;

/// <summary>Fires skills every so many attacks, hits taken or seconds.</summary>
public sealed class SkillLoopingSystem : EntitySystem
{
    private readonly List<SkillTimeLoopingComponent> timeLoops;
    private readonly List<SkillAttackLoopingComponent> attackLoops;
    private readonly List<SkillHitLoopingComponent> hitLoops;
    private readonly List<AttackIntendComponent> intents;
    private readonly List<SkillTriggerComponent> triggers;

    public SkillLoopingSystem()
    {
        timeLoops = Track<SkillTimeLoopingComponent>();
        attackLoops = Track<SkillAttackLoopingComponent>();
        hitLoops = Track<SkillHitLoopingComponent>();
        intents = Track<AttackIntendComponent>();
        triggers = Track<SkillTriggerComponent>();
    }

    public override void Update(float dt)
    {
        foreach (var intent in intents)
        {
            CountAttack(intent);
        }

        foreach (var trigger in triggers)
        {
            if (trigger.Type == SkillTriggerConditionComponent.Type.Hit)
            {
                CountHit(trigger);
            }
        }

        foreach (var loop in timeLoops)
        {
            CountTime(loop, dt);
        }
    }

    private static void CountTime(SkillTimeLoopingComponent loop, float dt)
    {
        // Overshoot is lost: with 0.1 left and a dt of 0.25 the timer stops at 0, fires once and
        // restarts at the full loop time.
        loop.Timer = Math.Max(0f, loop.Timer - dt);
        if (loop.Timer > 0f)
        {
            return;
        }

        CheckActions(loop);
        loop.Timer = loop.GetLoopTime();
        foreach (var action in loop.Actions)
        {
            action.QueueExactlyOne();
        }
    }

    private static void FireIfDue(
        SkillCountLoopingComponent loop, IReadOnlyList<BattleEntity> entities1, IReadOnlyList<BattleEntity> entities2, double value)
    {
        if (loop.CurrentCounter <= 0)
        {
            CheckActions(loop);
            // The total is read anew at each firing, so an upgrade takes effect from the next
            // round. After a reset to 3 the counter goes 2, 1, 0 and fires on the third event.
            loop.CurrentCounter = loop.GetTotalCountValue();
            loop.Fire(entities1, entities2, value);
        }
    }

    private static void CheckActions(SkillPartComponent loop)
    {
        if (loop.Actions.Count == 0)
        {
            Invariant.Broken($"Loop fired but no actions defined on {loop.Owner.Id}");
        }
    }

    private void CountAttack(AttackIntendComponent intent)
    {
        foreach (var loop in attackLoops)
        {
            if (loop.Hero == intent.Owner)
            {
                loop.CurrentCounter--;
            }

            FireIfDue(loop, intent.Targets, [], 0);
        }
    }

    private void CountHit(SkillTriggerComponent hit)
    {
        foreach (var loop in hitLoops)
        {
            if (hit.HasTag(loop.Hero.Id))
            {
                loop.CurrentCounter--;
                FireIfDue(loop, hit.Entities1, hit.Entities2, hit.Value);
            }
        }
    }
}
