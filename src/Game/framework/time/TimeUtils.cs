namespace Ruda;

/// <summary>Wall-clock time stamps, and the time between two of them on the best clock they share.</summary>
public static class TimeUtils
{
    /// <summary>The device clock that ignores changes the user makes to the time.</summary>
    public static ITimeOffsetProvider? localOffsetProvider;

    /// <summary>The backend's clock.</summary>
    public static ITimeOffsetProvider? serverOffsetProvider;

    public enum TimestampRealiability
    {
        No,
        Local,
        Server,
    }

    public static long UnixTimeNowMilliseconds() => WallClock.UnixMilliseconds;

    public static TimeStamp CreateTimeStamp() => new(Now());

    /// <summary>The local clock's offset now, or 0 while it cannot be used.</summary>
    public static long LocalOffsetNow() => OffsetOf(localOffsetProvider).Milliseconds;

    /// <summary>Milliseconds from <paramref name="t1"/> to <paramref name="t2"/>.</summary>
    public static long GetTimeDifference(TimeStamp t1, TimeStamp t2) => Difference(t1.Reading, t2.Reading);

    /// <summary>
    /// The time gone by since <paramref name="start"/>, without making a stamp of now: mana and timers ask every frame. Never
    /// negative: a start that the clock puts in the future has had no time yet.
    /// </summary>
    public static long MillisecondsSince(TimeStamp start) => Math.Max(0, Difference(start.Reading, Now()));

    /// <summary>The time gone by from <paramref name="t1"/> to <paramref name="t2"/>: nothing when the clocks put them the other way round.</summary>
    public static long Elapsed(TimeStamp t1, TimeStamp t2) => Math.Max(0, GetTimeDifference(t1, t2));

    public static TimestampRealiability GetTimeDifferenceReliability(TimeStamp t1, TimeStamp t2) =>
        (TimestampRealiability)Math.Min((int)t1.GetRealiability(), (int)t2.GetRealiability());

    private static ClockReading Now() => new(UnixTimeNowMilliseconds(), OffsetOf(localOffsetProvider), OffsetOf(serverOffsetProvider));

    private static Offset OffsetOf(ITimeOffsetProvider? provider) =>
        provider is not null && provider.CanUseTimeOffset() ? new Offset(true, provider.TimeOffset()) : default;

    private static long Difference(ClockReading from, ClockReading to)
    {
        if (from.Server.Present && to.Server.Present)
        {
            return to.BestTime - from.BestTime;
        }

        // Not each on its own best clock: with the backend's clock a month off, a stamp from before the first reply would be a month away.
        if (from.Local.Present && to.Local.Present)
        {
            return to.LocalTime - from.LocalTime;
        }

        if ((from.Local.Present && to.Server.Present) || (from.Server.Present && to.Local.Present))
        {
            return to.DeviceTime - to.Local.Milliseconds - (from.DeviceTime - from.Local.Milliseconds);
        }

        return to.DeviceTime - from.DeviceTime;
    }

    internal readonly record struct Offset(bool Present, long Milliseconds);

    internal readonly record struct ClockReading(long DeviceTime, Offset Local, Offset Server)
    {
        public long BestTime => DeviceTime - (Server.Present ? Server.Milliseconds : Local.Present ? Local.Milliseconds : 0);

        public long LocalTime => DeviceTime - Local.Milliseconds;
    }

    /// <summary>The device's Unix milliseconds, with the offsets of the better clocks that were usable at that moment.</summary>
    public sealed class TimeStamp
    {
        public long LocalTime;
        public long LocalOffset;
        public long ServerOffset;
        public bool LocalOffsetPresent;
        public bool ServerOffsetPresent;

        public TimeStamp()
        {
        }

        internal TimeStamp(ClockReading reading)
        {
            LocalTime = reading.DeviceTime;
            (LocalOffsetPresent, LocalOffset) = reading.Local;
            (ServerOffsetPresent, ServerOffset) = reading.Server;
        }

        internal ClockReading Reading => new(LocalTime, new(LocalOffsetPresent, LocalOffset), new(ServerOffsetPresent, ServerOffset));

        public long GetTime() => Reading.BestTime;

        public TimestampRealiability GetRealiability() =>
            ServerOffsetPresent ? TimestampRealiability.Server
            : LocalOffsetPresent ? TimestampRealiability.Local
            : TimestampRealiability.No;

        public void Add(long ms) => LocalTime += ms;

        public TimeStamp Clone() => new(Reading);

        public string Log()
        {
            var local = TimeSpan.FromMilliseconds(LocalTime);
            return $"{local:hh\\:mm\\:ss}\n{local}"
                + $"\nLO used: {LocalOffsetPresent}\nLO (sec) {LocalOffset / 1000f:G7}"
                + $"\nSO used {ServerOffsetPresent}\nSO (sec) {ServerOffset / 1000f:G7}"
                + $"\nResolvedTime: {TimeSpan.FromMilliseconds(GetTime()):hh\\:mm\\:ss}";
        }
    }
}
