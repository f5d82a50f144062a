/*
 * Builds a status component from the action's subtype and values, gives it to each target and
 * raises a StatusApplied trigger for other skills to react to. The base class picks the targets
 * and calls Apply once for each.
 */
namespace Ruda.Battle;

/// <summary>The "Status" action: gives its targets the status named by its subtype.</summary>
public sealed class StatusActionExecutor : TargetedActionExecutor
{
    private static readonly Dictionary<string, Func<SkillActionComponent, StatusComponent>> statuses = new()
    {
        ["Stun"] = action => new StunComponent { Timer = action.GetDuration() },
        ["Invisible"] = action => new InvisibleComponent { Timer = action.GetDuration() },
        ["Shield"] = action => new ShieldComponent { Timer = action.GetDuration() },
        ["Taunt"] = action => new TauntComponent(action.Hero),
        ["Poison"] = action => new PoisonComponent(action.Hero, action.GetDuration(), action.GetActionValue()),
        ["Infection"] = action => new InfectionComponent { Counter = action.GetUsageCounter(), DamageMultiplier = action.GetActionValue() },
        ["CounterAttack"] = action => new SkillCounterAttackComponent
        {
            Timer = action.GetDuration(),
            CounterAttackCoef = action.GetActionValue(),
            OriginalOwner = action.OriginalOwner,
        },
    };

    /// <summary>
    /// A failed condition stops the whole firing before Apply, so neither status nor trigger
    /// appears.
    /// </summary>
    protected override bool IsGated => true;

    protected override void Apply(SkillActionComponent action, BattleEntity target, int pass)
    {
        if (statuses.TryGetValue(action.SubType, out var create))
        {
            // Each target gets a new instance, because a status keeps its own owner and countdown.
            var status = create(action);
            status.UId = action.UId;
            status.GiveTo(target);
        }
        else
        {
            Invariant.Broken($"Not supported status {action.SubType}");
        }

        // Raised for a target that already had the status too, although GiveTo announces only a
        // new one. The tags let a condition match on the original owner or the hero, the subtype
        // on a status such as "Stun".
        new SkillTriggerComponent(SkillTriggerConditionComponent.Type.StatusApplied, action.OriginalOwner, action.Hero.Id)
        {
            SubType = action.SubType,
            Entities1 = [target],
        }.Raise();
    }
}
