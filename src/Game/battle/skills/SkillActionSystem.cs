/*
 * Triggers, loops and cooldowns queue firings on a SkillActionComponent; each tick this code runs
 * those that wait and clears them. Run rolls the skill's chance for each firing and picks the
 * executor by the action's Type. The executors are no systems of their own, so components that are
 * added or removed are passed on to them from here.
 */
namespace Ruda.Battle;

/// <summary>Rolls the chance of every waiting firing, and runs it through the executor of its action.</summary>
public sealed class SkillActionSystem : EntitySystem
{
    /// <summary>
    /// The keys are matched exactly against the Type that SkillFactory copies from the skill
    /// definition.
    /// </summary>
    private readonly Dictionary<string, SkillActionExecutor> actionExecutors = new()
    {
        ["OneAttackForEachUnit"] = new OneAttackForEachUnit(),
        ["Buff"] = new BuffActionExecutor(),
        ["Status"] = new StatusActionExecutor(),
        ["Attack"] = new AttackExecutor(),
        ["Reward"] = new RewardExecutor(),
        ["IncreaseBuffDuration"] = new IncreaseBuffActionExecutor(),
        ["Heal"] = new HealExecutor(),
        ["Damage"] = new DamageExecutor(),
        ["IncreaseDamageEachAttack"] = new IncreaseDamageEachActionExecutor(),
        ["CounterAttack"] = new CounterAttackExecutor(),
        ["RudaBuff"] = new RudaBuffExecutor(),
    };

    private readonly List<SkillActionComponent> actionComponents;

    public SkillActionSystem()
    {
        actionComponents = Track<SkillActionComponent>();
        // The executors' component types join this system's own, since the executors get their
        // components through it; Distinct drops types that several of them name.
        ComponentTypes.AddRange(actionExecutors.Values.SelectMany(executor => executor.ComponentTypes).Distinct());
    }

    public override void Update(float dt)
    {
        for (var i = 0; i < actionComponents.Count; i++)
        {
            if (actionComponents[i].CanBeTriggered > 0)
            {
                Run(actionComponents[i], dt);
            }
        }
    }

    protected override void AddRegistedComponent(EntityComponent component)
    {
        base.AddRegistedComponent(component);
        foreach (var executor in actionExecutors.Values)
        {
            executor.AddComponent(component);
        }
    }

    protected override bool RemoveRegisteredComponent(EntityComponent component)
    {
        var held = base.RemoveRegisteredComponent(component);
        foreach (var executor in actionExecutors.Values)
        {
            // The non-short-circuit form matters: every executor must let go of the component,
            // even when an earlier holder has already answered true.
            held |= executor.RemoveComponent(component);
        }

        return held;
    }

    private void Run(SkillActionComponent action, float dt)
    {
        try
        {
            // The chance belongs to the skill, so its actions share the value but roll apart.
            // Without the component every firing acts; at a chance of 30 a roll of 29 acts and one
            // of 30 is skipped.
            var chance = action.Owner.GetComponent<SkillChanceComponent>();
            // The pass is the index of the firing in the action's lists. The count is read anew
            // each time, so a firing queued on this action meanwhile is run too.
            for (var pass = 0; pass < action.CanBeTriggered; pass++)
            {
                // The roll comes first, so that a broken action still draws as often as a sound one.
                if (chance is not null && RandomGenerator.RandomBetween(0, 100) >= chance.GetChanceValue())
                {
                    continue;
                }

                if (actionExecutors.TryGetValue(action.Type, out var executor))
                {
                    executor.Execute(action, dt, pass);
                }
                else
                {
                    Invariant.Broken($"No skill action executor found for {action.Type}");
                }
            }
        }
        finally
        {
            // An action that throws must not be tried again on every tick, or the systems after this one never run.
            action.ClearFirings();
        }
    }
}
