namespace Lanternfall.Engine;

/// <summary>A wall clock that moves only when told to, in either direction.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;
    private long elapsedTicks;

    public ManualClock()
        : this(new DateTimeOffset(2026, 1, 5, 18, 0, 0, TimeSpan.Zero))
    {
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => elapsedTicks;

    /// <summary>A positive span is time passing; a negative one is the user setting the clock back.</summary>
    public void Advance(TimeSpan span)
    {
        now += span;
        elapsedTicks += Math.Max(0, span.Ticks);
    }
}
