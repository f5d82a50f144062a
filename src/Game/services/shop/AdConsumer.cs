using Ruda.Services;
using Vt.Sl;

namespace Ruda.Shop;

/// <summary>Shows an ad, and asks the local server for its reward when it was watched to the end. Every call is answered once.</summary>
public sealed class AdConsumer(IAds adManager, IAnalyticsTracker analyticsTracker, ISessionActions actions) : IAdConsumer
{
    public void Consume(AdProductDefinition adDefinition, Action<bool>? adFinished)
    {
        if (adManager.IsReady())
        {
            adManager.ShowAd(result => HandleAdResult(result, adDefinition, adFinished), zone: "");
        }
        else
        {
            adFinished?.Invoke(false);
        }
    }

    private void HandleAdResult(AdsResult result, AdProductDefinition product, Action<bool>? adFinished)
    {
        if (result == AdsResult.Finished)
        {
            actions.WatchAddProduct(product.Id, answer => adFinished?.Invoke(answer.IsOk));
        }
        else
        {
            adFinished?.Invoke(false);
        }

        analyticsTracker.TrackAds("shop", result.ToString(), "rewarded_video", BuildSettings.Current.AdsProvider, null, 0);
    }
}
