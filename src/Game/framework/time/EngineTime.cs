namespace Ruda;

/// <summary>The frame clock, in seconds, that each kind of animation timer runs on.</summary>
public static class EngineTime
{
    public enum TimerType
    {
        CoinParticles,
        ReminderArrow,
    }

    /// <summary>One entry for each <see cref="TimerType"/>, in its order.</summary>
    public static IReadOnlyList<TimerDetail> Timers { get; } = [new(UseUnscaledTime: true), new(UseUnscaledTime: true)];

    public static double GetTime(TimerType timerType) => Timers[(int)timerType].UseUnscaledTime ? GetUnscaledTime() : GetScaledTime();

    public static double GetScaledTime() => Time.Now;

    public static double GetUnscaledTime() => Time.RealNow;

    public sealed record TimerDetail(bool UseUnscaledTime);
}
