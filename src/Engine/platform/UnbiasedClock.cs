using System.Globalization;

namespace Lanternfall.Engine.Platform;

/// <summary>
/// The wall clock's time when this boot of the machine was first seen, carried on by the boot clock: within one boot it counts
/// what really passed, through sleep and while the game was closed, whatever was done to the wall clock. A reboot starts it again
/// from the wall clock, but never behind the latest time that it gave, so a clock set back across a reboot wins nothing. A clock
/// set forward across a reboot cannot be told from time really spent away.
/// </summary>
public sealed class UnbiasedClock : IUnbiasedClock
{
    /// <summary>Kept without an integrity tag; a value that does not read as an anchor counts as none, and a new one is taken.</summary>
    public const string AnchorKey = "unbiasedClock";

    /// <summary>Where an earlier version kept the sum of the set-backs, which the anchor replaces.</summary>
    private const string OldOffsetKey = "unbiasedClockOffset";

    // The store holds a bound this far ahead of the time given, so that it is written once in this while and not in every frame.
    // A start so soon after a reboot finds the clock at most this far ahead of the truth.
    private const long Headroom = 10_000;

    // Beyond what a date can hold, a value can only be damage, and sums with it would overflow.
    private static readonly long Farthest = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    private readonly TimeProvider wall;
    private readonly IBootClock? boot;
    private readonly IPreferences preferences;
    private Anchor? anchor;
    private long latest = long.MinValue;
    private long earlierOffset;

    /// <summary>Takes the anchor at once: this is when the clock starts.</summary>
    public UnbiasedClock(TimeProvider wall, IBootClock? boot, IPreferences preferences)
    {
        (this.wall, this.boot, this.preferences) = (wall, boot, preferences);
        _ = Read();
    }

    public bool IsUsable => boot is not null;

    public long UnixMilliseconds => Read().Time;

    public long TakeEarlierOffset()
    {
        _ = Read();
        var earlier = earlierOffset;
        earlierOffset = 0;
        return earlier;
    }

    public long OffsetMilliseconds
    {
        get
        {
            var (time, wallTime) = Read();
            return wallTime - time;
        }
    }

    /// <summary>This clock's time and the wall clock's, taken together.</summary>
    private (long Time, long Wall) Read()
    {
        var wallTime = wall.GetUtcNow().ToUnixTimeMilliseconds();
        if (boot is null)
        {
            return (wallTime, wallTime);
        }

        var since = boot.Milliseconds;
        anchor ??= Settle(since, wallTime);
        latest = Math.Max(latest, anchor.Time + (since - anchor.Boot));
        if (latest > anchor.Bound)
        {
            anchor = anchor with { Bound = latest + Headroom };
            Store(anchor);
        }

        return (latest, wallTime);
    }

    private Anchor Settle(long since, long wallTime)
    {
        var stored = Anchor.Parse(preferences.GetString(AnchorKey));
        if (stored is not null && boot!.BootId is { } id && stored.BootId == id && since >= stored.Boot)
        {
            return stored;
        }

        // No time stamp that this clock gave can lie after the stored bound.
        var time = stored is null ? wallTime : Math.Max(wallTime, stored.Bound);
        var fresh = new Anchor(boot!.BootId ?? "-", time, since, time + Headroom);
        Store(fresh);
        if (preferences.GetString(OldOffsetKey) is { } old)
        {
            earlierOffset = TryRead(old, out var offset) ? offset : 0;
            preferences.DeleteKey(OldOffsetKey);
        }

        return fresh;
    }

    private static bool TryRead(string text, out long value) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= -Farthest && value <= Farthest;

    private void Store(Anchor value) => preferences.SetString(AnchorKey, value.ToString());

    /// <summary>This clock read <paramref name="Time"/> when the boot clock read <paramref name="Boot"/>; it has given no time past <paramref name="Bound"/>.</summary>
    private sealed record Anchor(string BootId, long Time, long Boot, long Bound)
    {
        public static Anchor? Parse(string? text)
        {
            if (text?.Split(' ') is not [{ Length: > 0 } id, var time, var boot, var bound]
                || !TryRead(time, out var at) || !TryRead(boot, out var since) || !TryRead(bound, out var limit) || limit < at)
            {
                return null;
            }

            return new Anchor(id, at, since, limit);
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{BootId} {Time} {Boot} {Bound}");
    }
}
