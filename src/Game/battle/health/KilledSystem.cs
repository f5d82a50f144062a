using Ruda.Battle.Eval;

namespace Ruda.Battle;

/// <summary>Puts up the reward for each killed enemy, and has it removed at the end of the tick.</summary>
public sealed class KilledSystem : EntitySystem
{
    private readonly List<KilledComponent> killedComponents;

    public KilledSystem() => killedComponents = Track<KilledComponent>();

    public override void Update(float dt)
    {
        for (var i = killedComponents.Count - 1; i >= 0; i--)
        {
            var enemy = killedComponents[i].Owner;
            var type = enemy.Has<BossComponent>() ? RewardComponent.RewardType.KilledBoss : RewardComponent.RewardType.KilledDummy;
            AddComponent(new BattleEntity(), new RewardComponent(enemy, EvaluateForCurrentFight(EvaluatedType.KilledEnemyGold), type));
            new SkillTriggerComponent(SkillTriggerConditionComponent.Type.Killed, enemy.Id).Raise();
            AddComponent(enemy, new AutoDestructibleComponent());
        }
    }
}
