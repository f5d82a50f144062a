/*
 * Each tick moves every walk first, and then drops the MovingComponents whose speed is 0, which is
 * how Move marks an arrival. On the way, Move makes the walker targetable and raises the
 * EnemySpawned trigger; at the slot it enables the attack. The position is reported last, after
 * any snap to the slot.
 */
namespace Ruda.Battle;

/// <summary>Walks enemies to their slots. They can be hit from half way, and attack once they have arrived.</summary>
public sealed class MovingSystem : EntitySystem
{
    private readonly List<MovingComponent> movingComponents;

    public MovingSystem() => movingComponents = Track<MovingComponent>();

    public override void Update(float dt)
    {
        for (var i = 0; i < movingComponents.Count; i++)
        {
            Move(movingComponents[i], dt);
        }

        for (var i = movingComponents.Count - 1; i >= 0; i--)
        {
            if (movingComponents[i].Speed == 0f)
            {
                RemoveComponent(movingComponents[i].Owner, movingComponents[i]);
            }
        }
    }

    private static void Move(MovingComponent walk, float dt)
    {
        var walker = walk.Owner;
        if (!walk.MovingStartedFired)
        {
            Events.CallMovingStateChanged(walker, true);
            walk.MovingStartedFired = true;
        }

        walk.Position += walk.Speed * dt * walk.Direction;
        // The share of the way covered: walking from 4.43 to 1, position 2.5 gives 1.93 / 3.43,
        // about 0.56.
        var covered = MathF.Abs(walk.Position - walk.StartPosition) / MathF.Abs(walk.StartPosition - walk.DstPosition);
        if (covered > BattleConst.EnemyBecomesTargetable && !walker.Has<TargetableComponent>())
        {
            AddComponent(walker, new TargetableComponent());
            new SkillTriggerComponent(SkillTriggerConditionComponent.Type.EnemySpawned, walker.Id) { Entities1 = [walker] }.Raise();
        }

        // Multiplying by the direction makes an overshoot positive either way: at 0.9, with slot 1
        // and direction -1, it is 0.1.
        if ((walk.Position - walk.DstPosition) * walk.Direction > 0f)
        {
            walk.Position = walk.DstPosition;
            walk.Speed = 0f;
            GetRequiredComponent<AttackingComponent>(walker)?.Enabled = true;
            Events.CallMovingStateChanged(walker, false);
        }

        Events.CallPositionChanged(walker, walk.Position);
    }
}
