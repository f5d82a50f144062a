/*
 * Executors for skill actions that deal with buffs: one adds a buff to a target, one prolongs
 * buffs already held, and one does nothing. An added buff copies its duration and uses once from
 * the action, but keeps the action's value getters as functions, so these are read anew at each
 * use.
 */
namespace Ruda.Battle;

/// <summary>The "Buff" action. Its condition is not tested here: it travels with the buff.</summary>
public sealed class BuffActionExecutor : TargetedActionExecutor
{
    protected override void Apply(SkillActionComponent action, BattleEntity target, int pass)
    {
        // A unique buff is held once per UId, and a repeat leaves the running one as it is,
        // without renewing its timer.
        if (action.Unique && target.FindByUId(action.UId) is not null)
        {
            return;
        }

        // Enum.Parse throws if SubType is no name in the enum, and it is case-sensitive. A
        // duration of 0 and a usage count of 0 leave the buff without either limit.
        var buff = AddComponent(target, new BuffComponent(Enum.Parse<BuffComponent.Type>(action.SubType), action.GetActionValue)
        {
            UId = action.UId,
            OriginalOwner = action.OriginalOwner,
            IsTimeLimited = action.GetDuration() > 0f,
            Timer = action.GetDuration(),
            IsCountLimited = action.GetUsageCounter() > 0,
            UsageCounter = action.GetUsageCounter(),
            Condition = action.Condition,
            ConditionTarget = action.ConditionTarget,
            DynamicConditionValue = action.GetConditionValue,
            StringConditionValue = action.ConditionStringValue,
        });
        if (target.IsAlive)
        {
            Events.CallBuffAdded(target, buff.BuffType, buff.Value);
        }
    }
}

/// <summary>The "IncreaseBuffDuration" action: prolongs every buff of a type and tag, whoever holds it.</summary>
public sealed class IncreaseBuffActionExecutor : SkillActionExecutor
{
    /// <summary>
    /// Maps each supported condition to its test; any other condition is reported and prolongs
    /// nothing.
    /// </summary>
    private static readonly Dictionary<BattleCondition, Func<BuffComponent, string, bool>> conditions = new()
    {
        [BattleCondition.BuffHasOriginalOwner] = (buff, tag) => buff.OriginalOwner == tag,
    };

    private readonly List<BuffComponent> buffComponents;

    public IncreaseBuffActionExecutor() => buffComponents = Track<BuffComponent>();

    public override void Execute(SkillActionComponent action, float dt, int pass)
    {
        var type = Enum.Parse<BuffComponent.Type>(action.SubType);
        if (!conditions.TryGetValue(action.Condition, out var passes))
        {
            Invariant.Broken($"No such condition resolver found for condition type {action.Condition}");
            return;
        }

        foreach (var buff in buffComponents)
        {
            if (buff.BuffType == type && passes(buff, action.ConditionStringValue))
            {
                // The cast cuts off the fraction, so 2.9 adds 2, to a timer as well as to a count.
                Prolong(buff, (int)action.GetActionValue());
            }
        }
    }

    private static void Prolong(BuffComponent buff, int amount)
    {
        // Uses are tested first: a buff with 3 uses and 5 seconds left, prolonged by 2, gets 5
        // uses and keeps its 5 seconds.
        if (buff.IsCountLimited)
        {
            buff.UsageCounter += amount;
        }
        else if (buff.IsTimeLimited)
        {
            buff.Timer += amount;
        }
        else
        {
            Invariant.Broken("Cannot increase buff duration of unlimited buff");
        }
    }
}

/// <summary>The "RudaBuff" action counts only towards idle rewards, and does nothing in battle.</summary>
public sealed class RudaBuffExecutor : SkillActionExecutor
{
    public override void Execute(SkillActionComponent action, float dt, int pass) { }
}
