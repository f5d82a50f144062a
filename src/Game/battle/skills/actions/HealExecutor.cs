namespace Ruda.Battle;

/// <summary>The "Heal" action: a percentage of each living target's total hit points, which arrives with the next tick.</summary>
public sealed class HealExecutor : TargetedActionExecutor
{
    protected override bool IsGated => true;

    protected override void Apply(SkillActionComponent action, BattleEntity target, int pass)
    {
        var percent = action.GetActionValue();
        if (percent is < 0 or > 100)
        {
            Invariant.Broken("Invalid heal percentage value, mut be in range 0..100");
        }

        if (target.IsAlive)
        {
            var amount = percent * BuffUtils.GetTotalHpAfterApplyingBuff(target) / 100;
            AddComponent(target, new RecoverComponent(target, amount) { UId = action.UId, Healer = action.Hero });
        }
    }
}
