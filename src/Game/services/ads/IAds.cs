namespace Vt.Sl;

/// <summary>Videos that the player may watch for a reward.</summary>
public interface IAds
{
    /// <summary>Ask <see cref="IsReady"/> first: without an ad, <paramref name="finished"/> may never be called.</summary>
    /// <param name="zone">The placement; empty for the default one.</param>
    void ShowAd(Action<AdsResult>? finished, string zone);

    bool IsReady();

    void Initialize();
}
