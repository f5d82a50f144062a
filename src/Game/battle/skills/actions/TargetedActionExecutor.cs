namespace Ruda.Battle;

/// <summary>An action that does the same to each of its targets.</summary>
public abstract class TargetedActionExecutor : SkillActionExecutor
{
    private readonly List<TargetableComponent> targetableComponents;

    protected TargetedActionExecutor() => targetableComponents = Track<TargetableComponent>();

    /// <summary>Whether the action's condition decides if a firing acts at all.</summary>
    protected virtual bool IsGated => false;

    public override void Execute(SkillActionComponent action, float dt, int pass)
    {
        var targets = SelectTargetsForAction(action, pass, targetableComponents, action.Hero);
        if (IsGated && !PassesCondition(action, pass))
        {
            return;
        }

        for (var i = 0; i < targets.Count; i++)
        {
            Apply(action, targets[i], pass);
        }
    }

    protected abstract void Apply(SkillActionComponent action, BattleEntity target, int pass);
}
