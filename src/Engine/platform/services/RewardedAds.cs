namespace Lanternfall.Engine.Platform;

/// <summary>Videos that the player may watch for a reward. A null placement is the default one.</summary>
public interface IRewardedAds
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string? placement = null);

    /// <summary>Calls <paramref name="closed"/> once, in a frame after the ad has closed.</summary>
    void Show(string? placement, Action<AdOutcome> closed);
}

public enum AdOutcome
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>The ads of a host that has none.</summary>
public sealed class NoAds : IRewardedAds
{
    public void Initialize(string gameId, bool testMode) { }

    public bool IsReady(string? placement = null) => false;

    public void Show(string? placement, Action<AdOutcome> closed) => closed(AdOutcome.Failed);
}
