namespace Ruda.Battle;

/// <summary>Carries out one kind of skill action. It follows components like a system, but only its owner ever calls it.</summary>
public abstract class SkillActionExecutor : EntitySystem
{
    public sealed override void Update(float dt) { }

    /// <summary>Runs the waiting firing number <paramref name="pass"/> of the action.</summary>
    public abstract void Execute(SkillActionComponent action, float dt, int pass);

    public virtual void OnStarted() { }

    public virtual void OnEnded() { }

    protected static IReadOnlyList<BattleEntity> SelectTargetsForAction(
        SkillActionComponent action, int pass, List<TargetableComponent> targetableComponents, BattleEntity skilledOwnerEntity)
    {
        if (!action.UseTarget1FromTrigger && !action.UseTarget2FromTrigger)
        {
            return WithoutDestroyed(TargetingProcessor.GetTargets(
                skilledOwnerEntity, targetableComponents, action.TargetType, action.TargetAllies, action.TargetingParam));
        }

        // Only this action's entry is narrowed. Others share the trigger's list, and their conditions must still fail on the dead.
        var firings = action.UseTarget1FromTrigger ? action.ForcedTargetEntities1 : action.ForcedTargetEntities2;
        return firings[pass] = WithoutDestroyed(firings[pass]);
    }

    /// <summary>The condition gate. It reads base values only, and for a trigger's entities the action's value is the number.</summary>
    protected static bool PassesCondition(SkillActionComponent action, int pass)
    {
        switch (action.ConditionTarget)
        {
            case "" or "Owner":
                return Conditioner.Resolve(action.Hero, action.Condition, action.ConditionValue, action.ConditionStringValue);
            case "Target1":
                return AllPass(action, action.ForcedTargetEntities1[pass]);
            case "Target2":
                return AllPass(action, action.ForcedTargetEntities2[pass]);
            default:
                Invariant.Broken($"Not Supported condition target {action.ConditionTarget} on skill {action.Owner.Id}");
                return false;
        }
    }

    private static bool AllPass(SkillActionComponent action, IReadOnlyList<BattleEntity> entities)
    {
        for (var i = 0; i < entities.Count; i++)
        {
            if (!Conditioner.Resolve(entities[i], action.Condition, action.ActionValue, action.ConditionStringValue))
            {
                return false;
            }
        }

        return true;
    }

    private static IReadOnlyList<BattleEntity> WithoutDestroyed(IReadOnlyList<BattleEntity> entities)
    {
        for (var i = 0; i < entities.Count; i++)
        {
            if (entities[i].Destroyed)
            {
                return [.. entities.Where(entity => !entity.Destroyed)];
            }
        }

        return entities;
    }
}
