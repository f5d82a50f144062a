/*
 * Counts down each heal component and, when it runs out, gives every chosen ally a
 * RecoverComponent. Hit points are not changed here.
 */
namespace Ruda.Battle;

/// <summary>Hands out the heals of heal spells.</summary>
public sealed class HealSystem : EntitySystem
{
    private readonly List<HealComponent> healComponents;
    private readonly List<TargetableComponent> targetableComponents;

    public HealSystem()
    {
        healComponents = Track<HealComponent>();
        targetableComponents = Track<TargetableComponent>();
    }

    public override void Update(float dt)
    {
        foreach (var heal in healComponents)
        {
            // A spell without hit points is not down, so it keeps healing.
            if (heal.Owner.IsDown)
            {
                continue;
            }

            heal.TimeToHeal -= dt;
            if (heal.TimeToHeal > 0f)
            {
                continue;
            }

            // Overshoot is not carried over: the next heal waits a full interval.
            heal.TimeToHeal = heal.HealInterval;
            var targets = TargetingProcessor.GetTargets(
                heal.Owner, targetableComponents, heal.TargetingType, allies: true, heal.TargetingParam);
            foreach (var target in targets)
            {
                // The amount follows the target's buffed total: 1000 at an Effect of 0.05 gives
                // 50.
                AddComponent(target, new RecoverComponent(heal.Owner, BuffUtils.GetTotalHpAfterApplyingBuff(target) * heal.Effect));
            }
        }
    }
}
