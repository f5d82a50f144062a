namespace Lanternfall.Engine;

/// <summary>
/// What a routine may yield, besides null (one frame), another enumerator (run in its place), a <see cref="Routine"/> (until that
/// has finished) and any <see cref="IWait"/>.
/// </summary>
public static class Wait
{
    /// <summary>Until the frame has been drawn.</summary>
    public static object EndOfFrame { get; } = new();

    /// <summary>Seconds of game time; even none cost a frame.</summary>
    public static object Seconds(float seconds) => new Delay(seconds, RealTime: false);

    /// <summary>Seconds whatever the time scale; even none cost a frame.</summary>
    public static object RealSeconds(float seconds) => new Delay(seconds, RealTime: true);

    public static IWait Until(Func<bool> condition) => new Condition(condition, waitsWhile: false);

    public static IWait While(Func<bool> condition) => new Condition(condition, waitsWhile: true);

    internal sealed record Delay(float Seconds, bool RealTime);

    private sealed class Condition(Func<bool> condition, bool waitsWhile) : IWait
    {
        public bool KeepWaiting => condition() == waitsWhile;
    }
}
