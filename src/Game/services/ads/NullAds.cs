/*
 * Stands in for an ad service without ads: ShowAd reports Failed at once, before it returns.
 */
using Vt.Sl;

namespace Ruda;

/// <summary>Never has an ad.</summary>
public sealed class NullAds : IAds
{
    public void ShowAd(Action<AdsResult>? finished, string zone) => finished?.Invoke(AdsResult.Failed);

    public bool IsReady() => false;

    public void Initialize() { }
}
