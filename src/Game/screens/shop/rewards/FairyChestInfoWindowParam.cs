/*
 * Carries the moth's reward and the caller's two answers, of which the controller runs at most
 * one.
 */
using Ruda.Server.Local;

namespace Ruda.Ui;

public sealed class FairyChestInfoWindowParam(FairyRewardCollected reward, Action onClose, Action onWatchAd) : WindowParam
{
    public FairyRewardCollected Reward => reward;

    public Action OnClose => onClose;

    public Action OnWatchAd => onWatchAd;
}
