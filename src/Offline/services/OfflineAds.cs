using Lanternfall.Engine.Platform;

namespace Lanternfall.Offline;

/// <summary>Rewarded ads that are a short interlude of the game's own. One plays at a time.</summary>
/// <param name="play">Plays the interlude, and calls back once with how it ended.</param>
public sealed class OfflineAds(Action<Action<AdOutcome>> play) : IRewardedAds
{
    private readonly LaterQueue later = new();
    private bool initialized;
    private bool playing;

    /// <summary>Ready a frame after the first initialisation. Initialising again changes nothing.</summary>
    public void Initialize(string gameId, bool testMode) => later.Post(() => initialized = true);

    public bool IsReady(string? placement = null) => initialized && !playing;

    public void Show(string? placement, Action<AdOutcome> closed)
    {
        if (!IsReady(placement))
        {
            later.Post(() => closed(AdOutcome.Failed));
            return;
        }

        playing = true;
        var ended = false;
        play(outcome =>
        {
            // An interlude that reports twice still ends one ad.
            if (ended)
            {
                return;
            }

            (ended, playing) = (true, false);
            later.Post(() => closed(outcome));
        });
    }
}
