/*
 * Tests each waiting trigger against each condition and fires the matching skills with the
 * trigger's entities and value. One trigger can fire several skills, and one condition can fire
 * for several triggers. Removal waits until both loops are done, so no condition misses a trigger.
 */
namespace Ruda.Battle;

/// <summary>Fires the skills that match the waiting triggers, then drops the triggers.</summary>
public sealed class SkillTriggerSystem : EntitySystem
{
    private readonly List<SkillTriggerConditionComponent> conditions;
    private readonly List<SkillTriggerComponent> triggers;

    public SkillTriggerSystem()
    {
        conditions = Track<SkillTriggerConditionComponent>();
        triggers = Track<SkillTriggerComponent>();
    }

    public override void Update(float dt)
    {
        foreach (var trigger in triggers)
        {
            foreach (var condition in conditions)
            {
                if (!condition.Matches(trigger))
                {
                    continue;
                }

                if (condition.Actions.Count == 0)
                {
                    Invariant.Broken($"Trigger fired but no actions defined on {condition.Owner.Id}");
                }

                condition.Fire(trigger.Entities1, trigger.Entities2, trigger.Value);
            }
        }

        // Raise gives each trigger an entity of its own, so the whole owner can go.
        RemoveOwners(triggers);
    }
}
