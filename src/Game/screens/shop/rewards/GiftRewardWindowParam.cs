/*
 * Carries the gift to its popup; the base holds both callbacks.
 */
using Ruda.Data;

namespace Ruda.Ui;

public sealed class GiftRewardWindowParam(Gift giftReward, Action? onConfirm, Action? onDestroy) : RewardWindowParam(onConfirm, onDestroy)
{
    public Gift GiftReward => giftReward;
}
