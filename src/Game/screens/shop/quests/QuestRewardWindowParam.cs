/*
 * Carries the chest reward to its popup; the base holds both callbacks.
 */
using Ruda.User;

namespace Ruda.Ui;

public sealed class QuestRewardWindowParam(ChestReward reward, Action? onConfirm, Action? onDestroy) : RewardWindowParam(onConfirm, onDestroy)
{
    public ChestReward Reward => reward;
}
