/*
 * Checks how TimeUtils measures the time between two stamps when local and server clock offsets
 * may each be missing. The offset providers are static, so a test sets them before taking each
 * stamp and Dispose clears them for whatever runs next.
 */
using Lanternfall.Workbench;
using Ruda;
using static Ruda.TimeUtils;

namespace Lanternfall.Game.Tests;

public sealed class ClockTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose()
    {
        localOffsetProvider = serverOffsetProvider = null;
        game.Dispose();
    }

    /// <summary>
    /// Ten seconds pass in each case, and the growth of the shared offset is taken off. Server
    /// offsets of 200 and 900 give 10,000 - 700 = 9300. With a server offset on one side only,
    /// local ones of 100 and 400 give 9700. In the last case the later stamp has no local offset,
    /// so the earlier 5000 is added in full.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, 10_000, TimestampRealiability.No)]
    [InlineData(5000, null, null, null, 10_000, TimestampRealiability.No)]
    [InlineData(1, 200, 2, 900, 9300, TimestampRealiability.Server)]
    [InlineData(100, null, 400, 900, 9700, TimestampRealiability.Local)]
    [InlineData(0, null, 0, 2_000_000_000, 10_000, TimestampRealiability.Local)]
    [InlineData(5000, null, null, 900, 15_000, TimestampRealiability.Local)]
    public void Stamps_are_compared_on_the_best_clock_they_share(
        int? localThen, int? serverThen, int? localNow, int? serverNow, long difference, TimestampRealiability reliability)
    {
        (localOffsetProvider, serverOffsetProvider) = (new FixedOffset(localThen), new FixedOffset(serverThen));
        // Taken before the providers change, so the stamp must carry its own offsets, and its
        // clone must too.
        var then = CreateTimeStamp().Clone();
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        (localOffsetProvider, serverOffsetProvider) = (new FixedOffset(localNow), new FixedOffset(serverNow));
        Assert.Equal((difference, difference), (GetTimeDifference(then, CreateTimeStamp()), MillisecondsSince(then)));
        Assert.Equal(reliability, GetTimeDifferenceReliability(then, CreateTimeStamp()));
    }

    private sealed class FixedOffset(long? offset) : ITimeOffsetProvider
    {
        public bool CanUseTimeOffset() => offset is not null;

        /// <summary>
        /// The 77 should not be asked for. A caller that skips CanUseTimeOffset would shift the
        /// result by it and fail the comparison.
        /// </summary>
        public long TimeOffset() => offset ?? 77;
    }
}
