/*
 * Passes on the host's unbiased clock as a time offset, and when destroyed withdraws from the
 * static providers of TimeUtils.
 */
using Vt;

namespace Ruda;

/// <summary>Offers the device's unbiased clock to <see cref="TimeUtils"/>.</summary>
public sealed class UnbiasedTime : MonoGod, ITimeOffsetProvider
{
    public bool CanUseTimeOffset() => Stage.Current.Host.UnbiasedClock.IsUsable;

    public long TimeOffset() => Stage.Current.Host.UnbiasedClock.OffsetMilliseconds;

    protected override void DestroyMe()
    {
        // Only the local provider is compared, yet both are cleared.
        if (ReferenceEquals(TimeUtils.localOffsetProvider, this))
        {
            TimeUtils.localOffsetProvider = TimeUtils.serverOffsetProvider = null;
        }
    }
}
