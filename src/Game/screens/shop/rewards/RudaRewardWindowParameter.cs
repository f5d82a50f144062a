/*
 * Carries the reward to show, beside the two callbacks it hands to its base class.
 */
using Ruda.Data;

namespace Ruda.Ui;

public sealed class RudaRewardWindowParameter(RudaReward reward, Action? onConfirm, Action? onDestroy) : RewardWindowParam(onConfirm, onDestroy)
{
    public RudaReward Reward => reward;
}
