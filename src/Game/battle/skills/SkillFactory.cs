/*
 * Turns a bought skill into an entity of its own, tied to the hero by a SkillEntityLinkComponent.
 * CreateFiringRules yields the components that decide when the skill fires, and CreateActions
 * those that say what it does. All of them share one getUpgrade function, through which their
 * increments follow the skill's level. A skill with a cooldown is also announced with its
 * activator, and one without any firing rule is queued to fire once straight away.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle;

/// <summary>Builds the entity of a bought skill. It lives as long as the battle, also while its hero is knocked out.</summary>
public sealed class SkillFactory(BattleEvents actions)
{
    /// <summary>A skill of this id fires once when it is built, besides whatever else fires it.</summary>
    private const string FiresAtStart = "Intimidate";

    /// <param name="entity">The hero.</param>
    public BattleEntity CreateSkill(SkillInstance skillInstance, BattleEntity entity)
    {
        var id = skillInstance.SkillId;
        var definition = skillInstance.Node.SkillDefinition;
        // The first level adds no increment. An ActionValue of 10 with an increment of 2 gives 10
        // at upgrade 1 and 14 at upgrade 3. It is a function, not a number, so that each call
        // reads the current upgrade.
        Func<int> getUpgrade = () => skillInstance.Upgrade - 1;

        // All is parsed before anything is added, so a faulty definition leaves no half-built skill in the systems.
        var actionComponents = CreateActions(id, definition, getUpgrade).ToList();
        // CreateFiringRules is an iterator and does its parsing only while it is enumerated.
        // Spreading it into the array here makes an unknown looping or trigger type throw before
        // the entity exists.
        EntityComponent[] components = [.. CreateFiringRules(definition, getUpgrade), .. actionComponents];

        // The entity takes the skill's id, which SkillCooldownSystem reads back from the owner for
        // its events and trigger.
        var skill = new BattleEntity(BattleEntityType.Skill) { Id = id, Side = entity.Side };
        EntitySystem.AddComponents(skill, components);
        EntitySystem.AddComponents(skill, new SkillComponent(id), new SkillEntityLinkComponent(entity));

        // The cooldown component is itself the ISkillActivator that the event hands out, so a
        // press sets the flag on the very component that SkillCooldownSystem ticks.
        if (skill.GetComponent<SkillCooldownComponent>() is { } cooldown)
        {
            var element = EntitySystem.GetRequiredComponent<ElementComponent>(entity)?.Element ?? ElementType.Generic;
            actions.CallSkillActivatorCreated(id, entity.Id, element, cooldown);
        }

        // Nothing would ever queue a firing for such a skill, so it gets its one firing here. A
        // chance does not count as a firing rule: a passive skill that has one still rolls it, and
        // does nothing if the roll fails.
        var passive = definition is { CooldownEnabled: false, LoopingEnabled: false, TriggerEnabled: false };
        if (passive || id == FiresAtStart)
        {
            // One firing per action, even if adding the components has already queued some.
            actionComponents.ForEach(action => action.QueueExactlyOne());
        }

        return skill;
    }

    /// <summary>
    /// The rules are independent of each other, so a skill may carry several, such as a loop and a
    /// trigger; each can then fire it.
    /// </summary>
    private static IEnumerable<EntityComponent> CreateFiringRules(SkillDefinition definition, Func<int> getUpgrade)
    {
        if (definition.ChanceEnabled)
        {
            yield return new SkillChanceComponent
            {
                GetUpgrade = getUpgrade,
                ChanceValue = definition.ChanceValue,
                ChanceValueIncrement = definition.ChanceValueIncrement,
            };
        }

        if (definition.LoopingEnabled)
        {
            yield return definition.LoopingType switch
            {
                "Time" => CreateTimeLoop(definition, getUpgrade),
                "Attack" => StartCounting(new SkillAttackLoopingComponent { GetUpgrade = getUpgrade }, definition),
                "Hit" => StartCounting(new SkillHitLoopingComponent { GetUpgrade = getUpgrade }, definition),
                _ => throw new NotSupportedException($"Looping type '{definition.LoopingType}' of skill {definition.Id}"),
            };
        }

        // The type must name a member of the enum in the same case, or Enum.Parse throws and the
        // skill is not built.
        if (definition.TriggerEnabled)
        {
            yield return new SkillTriggerConditionComponent
            {
                GetUpgrade = getUpgrade,
                TriggerType = Enum.Parse<SkillTriggerConditionComponent.Type>(definition.TriggerType),
                TriggerSubtype = definition.TriggerSubtype,
                TriggerTag = definition.TriggerTag,
            };
        }

        if (definition.CooldownEnabled)
        {
            yield return new SkillCooldownComponent
            {
                GetUpgrade = getUpgrade,
                Cooldown = definition.Cooldown,
                CooldownIncrement = definition.CooldownIncrement,
            };
        }
    }

    private static SkillTimeLoopingComponent CreateTimeLoop(SkillDefinition definition, Func<int> getUpgrade)
    {
        var loop = new SkillTimeLoopingComponent
        {
            GetUpgrade = getUpgrade,
            LoopTime = definition.LoopingCounter,
            LoopTimeIncrement = definition.LoopingCounterIncrement,
        };
        // Set after the initializer, because the loop time is worked out from the component's own
        // values; the timer starts from it and not from 0.
        loop.Timer = loop.GetLoopTime();
        return loop;
    }

    /// <summary>
    /// Shared by the loops that count attacks and hits. The totals must be set before the counter,
    /// which starts at the value worked out from them.
    /// </summary>
    private static SkillCountLoopingComponent StartCounting(SkillCountLoopingComponent loop, SkillDefinition definition)
    {
        loop.TotalCount = definition.LoopingCounter;
        loop.TotalCountIncrement = definition.LoopingCounterIncrement;
        loop.CurrentCounter = loop.GetTotalCountValue();
        return loop;
    }

    /// <summary>
    /// Yields a component for each enabled action, with base values and increments kept apart; the
    /// component combines them when it is asked. With the second of three actions disabled, the ids
    /// end in _action_1 and _action_3.
    /// </summary>
    private static IEnumerable<SkillActionComponent> CreateActions(string skillId, SkillDefinition definition, Func<int> getUpgrade)
    {
        // Disabled actions are numbered too: conditions name an action by its number.
        foreach (var (index, action) in definition.Actions.Index().Where(entry => entry.Item.ActionEnabled))
        {
            if (action is { UseTarget1FromTrigger: true, UseTarget2FromTrigger: true })
            {
                Invariant.Broken($"Cannot have UseTarget1FromTrigger and UseTarget2FromTrigger set both on {skillId}");
            }

            yield return new SkillActionComponent
            {
                GetUpgrade = getUpgrade,
                UId = $"{skillId}_action_{index + 1}",
                Type = action.Type,
                SubType = action.Subtype,
                OriginalOwner = action.OriginalOwner,
                Unique = action.Unique,
                ActionValue = action.ActionValue,
                ActionValueIncrement = action.ActionValueIncrement,
                CountValue = action.CountValue,
                CountValueIncrement = action.CountValueIncrement,
                Duration = action.Duration,
                DurationIncrement = action.DurationIncrement,
                UsageCounter = action.UsageCounter,
                UsageCounterIncrement = action.UsageCounterIncrement,
                Condition = ParseOr(action.Condition, BattleCondition.AlwaysTrue),
                ConditionTarget = action.ConditionTarget,
                ConditionValue = action.ConditionValue,
                ConditionIncrement = action.ConditionIncrement,
                ConditionStringValue = action.ConditionStringValue,
                UseTarget1FromTrigger = action.UseTarget1FromTrigger,
                UseTarget2FromTrigger = action.UseTarget2FromTrigger,
                TargetType = ParseOr(action.TargetType, TargetingType.Owner),
                TargetingParam = action.TargetingParam,
                TargetAllies = action.TargetAllies,
            };
        }
    }

    /// <summary>
    /// Null or empty text means the default, so a blank Condition becomes AlwaysTrue and a blank
    /// TargetType becomes Owner. A name that matches no member throws, which ends CreateSkill
    /// before anything is added.
    /// </summary>
    private static T ParseOr<T>(string? name, T whenEmpty) where T : struct, Enum =>
        string.IsNullOrEmpty(name) ? whenEmpty : Enum.Parse<T>(name);
}
