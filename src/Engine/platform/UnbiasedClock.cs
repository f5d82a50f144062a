using System.Globalization;

namespace Lanternfall.Engine.Platform;

/// <summary>A clock that does not follow the user's changes of the date and time.</summary>
public interface IUnbiasedClock
{
    bool IsUsable { get; }

    /// <summary>How far the wall clock is ahead of this one.</summary>
    long OffsetMilliseconds { get; }
}

/// <summary>
/// Cancels out a wall clock that is set back while the game runs. A jump forward is believed:
/// on a desktop it cannot be told from sleep, and sleep must count as time away.
/// </summary>
public sealed class UnbiasedClock(TimeProvider clock, IPreferences preferences) : IUnbiasedClock
{
    /// <summary>Kept without an integrity tag; a value that does not parse reads as no offset.</summary>
    public const string OffsetKey = "unbiasedClockOffset";
    private static readonly TimeSpan Drift = TimeSpan.FromSeconds(5);

    private long offset = long.TryParse(preferences.GetString(OffsetKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored) ? stored : 0;
    private DateTimeOffset lastTime = clock.GetUtcNow();
    private long lastTimestamp = clock.GetTimestamp();

    public bool IsUsable => true;

    public long OffsetMilliseconds
    {
        get
        {
            var time = clock.GetUtcNow();
            var timestamp = clock.GetTimestamp();
            var jump = time - lastTime - clock.GetElapsedTime(lastTimestamp, timestamp);
            (lastTime, lastTimestamp) = (time, timestamp);
            if (jump < -Drift)
            {
                // Saved time stamps carry the offset, so it has to outlive the process too.
                offset += (long)jump.TotalMilliseconds;
                preferences.SetString(OffsetKey, offset.ToString(CultureInfo.InvariantCulture));
            }

            return offset;
        }
    }
}
