/*
 * ActivateSkill only sets a flag on the component; Update consumes it on the next tick. Activate
 * then announces the skill, raises its trigger, queues a firing for each action and restarts the
 * timer. The actions themselves are run by SkillActionSystem.
 */
namespace Ruda.Battle;

/// <summary>Cools active skills down, and fires those that the player has pressed.</summary>
public sealed class SkillCooldownSystem : EntitySystem
{
    private readonly List<SkillCooldownComponent> coolDownComponents;

    public SkillCooldownSystem() => coolDownComponents = Track<SkillCooldownComponent>();

    public override void Update(float dt)
    {
        for (var i = 0; i < coolDownComponents.Count; i++)
        {
            var cooldown = coolDownComponents[i];
            cooldown.Timer = Math.Max(0f, cooldown.Timer - dt);
            // Once cooled down, both values stand at 0, so a ready skill goes on reporting 0 each
            // tick.
            if (cooldown.Timer <= cooldown.NextCallBackTick)
            {
                cooldown.NextCallBackTick = cooldown.Timer;
                Events.CallSkillCooldownChanged(cooldown.Hero.Id, cooldown.Timer, cooldown.GetCooldown());
            }

            if (cooldown is { Timer: <= 0f, Activated: true })
            {
                // A press for a fallen hero is dropped, not kept for its return.
                if (cooldown.Hero.IsAlive)
                {
                    Activate(cooldown);
                }

                cooldown.Activated = false;
            }
        }
    }

    private static void Activate(SkillCooldownComponent cooldown)
    {
        var skillId = cooldown.Owner.Id;
        Events.CallSkillActivated(cooldown.Hero.Id, skillId);
        new SkillTriggerComponent(SkillTriggerConditionComponent.Type.ActiveSkillActivated, skillId).Raise();
        cooldown.Fire([], [], 0);
        // Both are raised together: with NextCallBackTick left at 0, nothing would be reported
        // until the cooldown had run out.
        cooldown.Timer = cooldown.NextCallBackTick = cooldown.GetCooldown();
    }
}
