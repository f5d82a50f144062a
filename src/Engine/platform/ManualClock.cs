using Lanternfall.Engine.Platform;

namespace Lanternfall.Engine;

/// <summary>A wall clock that moves only when told to, in either direction, with the machine's boot clock beside it.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider, IBootClock
{
    private DateTimeOffset now = start;
    private long elapsedTicks;
    private long bootTicks;
    private int boots = 1;

    public ManualClock()
        : this(new DateTimeOffset(2026, 1, 5, 18, 0, 0, TimeSpan.Zero))
    {
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public string? BootId => $"boot-{boots}";

    public long Milliseconds => bootTicks / TimeSpan.TicksPerMillisecond;

    public override DateTimeOffset GetUtcNow() => now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => elapsedTicks;

    /// <summary>A positive span is time passing; a negative one is the user setting the clock back.</summary>
    public void Advance(TimeSpan span)
    {
        now += span;
        elapsedTicks += Math.Max(0, span.Ticks);
        bootTicks += Math.Max(0, span.Ticks);
    }

    /// <summary>The user sets the date and time, forward or back, and no time passes.</summary>
    public void Set(TimeSpan change) => now += change;

    /// <summary>The machine starts again: a boot of a new name, whose clock starts from nothing. No time passes.</summary>
    public void Reboot()
    {
        boots++;
        bootTicks = 0;
    }
}
