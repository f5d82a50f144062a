/*
 * Passes ad requests on to the current host's ad network and translates its outcomes into the
 * game's own results. Creating the object already initializes the network.
 */
using Lanternfall.Engine.Platform;
using Vt.Sl;

namespace Ruda;

/// <summary>The host's rewarded ads.</summary>
public sealed class Ads : IAds
{
    public Ads() => Initialize();

    private static IRewardedAds Network => Stage.Current.Host.Ads;

    public void Initialize() => Network.Initialize(BuildSettings.Current.AdsGameId, testMode: false);

    public bool IsReady() => Network.IsReady();

    public void ShowAd(Action<AdsResult>? finished, string zone)
    {
        // The network takes null for its default placement where callers pass an empty zone. If
        // that placement is not ready, nothing is shown and the callback is not called.
        var placement = zone == "" ? null : zone;
        if (Network.IsReady(placement))
        {
            Network.Show(placement, outcome => finished?.Invoke(ResultOf(outcome)));
        }
    }

    private static AdsResult ResultOf(AdOutcome outcome) => outcome switch
    {
        AdOutcome.Failed => AdsResult.Failed,
        AdOutcome.Skipped => AdsResult.Skipped,
        AdOutcome.Finished => AdsResult.Finished,
        _ => throw new NotSupportedException(outcome.ToString()),
    };
}
