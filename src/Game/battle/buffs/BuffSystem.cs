/*
 * Ticks each tracked buff and, when one runs out, removes it from its owner and then raises a
 * BuffFinished trigger tagged with the buff's OriginalOwner.
 */
namespace Ruda.Battle;

/// <summary>Ends spent buffs. One that is both timed and counted ends only by its timer.</summary>
public sealed class BuffSystem : EntitySystem
{
    private readonly List<BuffComponent> buffComponents;

    public BuffSystem() => buffComponents = Track<BuffComponent>();

    public override void Update(float dt)
    {
        // Walks backwards, since a removal shortens the list and would make a forward walk skip
        // the next buff.
        for (var i = buffComponents.Count - 1; i >= 0; i--)
        {
            var buff = buffComponents[i];
            if (buff.IsTimeLimited)
            {
                buff.Timer -= dt;
            }

            // A timer at exactly 0 lasts one more tick, while a counter at 0 ends its buff.
            if (buff.IsTimeLimited ? buff.Timer < 0f : buff.IsCountLimited && buff.UsageCounter <= 0)
            {
                RemoveComponent(buff.Owner, buff);
                new SkillTriggerComponent(SkillTriggerConditionComponent.Type.BuffFinished, buff.OriginalOwner).Raise();
            }
        }
    }
}
