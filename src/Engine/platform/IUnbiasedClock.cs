namespace Lanternfall.Engine.Platform;

/// <summary>A clock that does not follow the user's changes of the date and time.</summary>
public interface IUnbiasedClock
{
    bool IsUsable { get; }

    /// <summary>How far the wall clock is ahead of this one.</summary>
    long OffsetMilliseconds { get; }

    /// <summary>This clock's time in Unix milliseconds; the wall clock's where it is not usable.</summary>
    long UnixMilliseconds { get; }

    /// <summary>
    /// How far behind the wall clock an earlier version of this clock put the time, when this start replaced it; 0 after the first
    /// call, or when there was none. The earlier version's stamps carry it in their offsets.
    /// </summary>
    long TakeEarlierOffset();
}
