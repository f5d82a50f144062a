/*
 * Works through the tracked rewards each tick and then removes their entities. Kill rewards pass
 * through BuffUtils with the tracked buffs first, while skill rewards go straight to Pay. Each
 * kind then raises its own event with the amount that was paid.
 */
namespace Ruda.Battle;

/// <summary>Pays the gold of kills and skills. Anyone's reward buffs raise kills; skills pay as they are.</summary>
public sealed class RewardSystem : EntitySystem
{
    private readonly List<RewardComponent> rewardComponents;
    private readonly List<BuffComponent> buffComponents;

    public RewardSystem()
    {
        rewardComponents = Track<RewardComponent>();
        buffComponents = Track<BuffComponent>();
    }

    public override void Update(float dt)
    {
        for (var i = 0; i < rewardComponents.Count; i++)
        {
            var reward = rewardComponents[i];
            if (reward.Type == RewardComponent.RewardType.Skill)
            {
                Pay("skill", reward.Value);
                Events.CallExtraRewardGenerated(reward.Source, reward.Value);
                continue;
            }

            var amount = BuffUtils.GetKilledRewardAfterApplyingRewardBuff(reward.Value, buffComponents);
            Pay(reward.Type == RewardComponent.RewardType.KilledBoss ? "killed_boss" : "killed_dummy", amount);
            Events.CallUnitDroppedReward(reward.Source, amount);
        }

        // Must follow the loop: a reward that stayed in the list would be paid again on the next
        // tick.
        RemoveOwners(rewardComponents);
    }

    /// <summary>
    /// Credits the coins and reports the same amount to the host, so a kill is reported with its
    /// buffs included.
    /// </summary>
    private static void Pay(string source, double amount)
    {
        Context.SessionActions.AddCoins(amount);
        Context.Host.ReportGoldReward(source, amount);
    }
}
