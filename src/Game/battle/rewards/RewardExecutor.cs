/*
 * Turns one firing of a skill action into a RewardComponent on a new entity, which RewardSystem
 * pays out. The action's SubType picks the formula, and its value is the percentage.
 */
using Ruda.Battle.Eval;

namespace Ruda.Battle;

/// <summary>The "Reward" action: a percentage of the gold of the whole fight, or of one kill.</summary>
public sealed class RewardExecutor : SkillActionExecutor
{
    private static readonly Dictionary<string, EvaluatedType> formulas = new()
    {
        ["Fight"] = EvaluatedType.GoldFromFight,
        ["Enemy"] = EvaluatedType.KilledEnemyGold,
    };

    public override void Execute(SkillActionComponent action, float dt, int pass)
    {
        if (!PassesCondition(action, pass))
        {
            return;
        }

        double gold = 0;
        if (formulas.TryGetValue(action.SubType, out var formula))
        {
            // If the formula yields 200 gold and the action value is 15, the reward is 200 / 100 *
            // 15 = 30.
            gold = EvaluateForCurrentFight(formula) / 100 * action.GetActionValue();
        }
        else
        {
            Invariant.Broken($"Not supporter reward type {action.SubType}");
        }

        AddComponent(new BattleEntity(), new RewardComponent(action.Hero, gold, RewardComponent.RewardType.Skill) { UId = action.UId });
    }
}
