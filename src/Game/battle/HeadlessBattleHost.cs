using Ruda.Server.Local;
using Ruda.Services;
using Vt.Sl;

namespace Ruda.Battle;

/// <summary>The host of a battle that nobody watches: no pointer, no analytics, and every ad offer is declined.</summary>
public class HeadlessBattleHost : IBattleHost
{
    public bool FieldPressed { get; set; }

    public bool PointerReleased { get; set; }

    public Vector2 PointerWorldPosition { get; set; }

    public IAds Ads { get; set; } = new NullAds();

    public IAnalyticsTracker Tracker { get; set; } = new NullAnalyticsTracker();

    public virtual void ReportGoldReward(string source, double amount) { }

    public virtual void OfferFairyReward(FairyRewardCollected reward, Action onClose, Action onWatchAd) => onClose();
}
