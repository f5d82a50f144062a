using Ruda.Server.Local;
using Ruda.Services;
using Vt.Sl;

namespace Ruda.Battle;

/// <summary>The pointer, popups and outside services that a battle uses. Behind this seam it runs without a scene.</summary>
public interface IBattleHost
{
    /// <summary>The pointer went down this frame, on the field and not on the interface.</summary>
    bool FieldPressed { get; }

    /// <summary>The pointer went up this frame, wherever it is.</summary>
    bool PointerReleased { get; }

    Vector2 PointerWorldPosition { get; }

    IAds Ads { get; }

    IAnalyticsTracker Tracker { get; }

    void ReportGoldReward(string source, double amount);

    /// <summary>Asks the player whether to watch an ad for the reward. Calls at most one of the two, now or later.</summary>
    void OfferFairyReward(FairyRewardCollected reward, Action onClose, Action onWatchAd);
}
