namespace Lanternfall.Engine;

/// <summary>The frame clock. Running times are doubles because a float goes coarse within days.</summary>
public static class Time
{
    /// <summary>A longer frame is cut to this, so that a hitch cannot become a leap.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Seconds of game time, which runs at <see cref="Scale"/>.</summary>
    public static double Now { get; private set; }

    /// <summary>Seconds of running frames, whatever the scale. Time spent paused is not in it.</summary>
    public static double RealNow { get; private set; }

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>The speed of game time. A change counts from the next frame.</summary>
    public static float Scale { get; set; } = 1f;

    public static long FrameCount { get; private set; }

    internal static void Advance(float seconds)
    {
        RealDelta = Math.Clamp(seconds, 0f, MaxDelta);
        Delta = RealDelta * Scale;
        RealNow += RealDelta;
        Now += Delta;
        FrameCount++;
    }

    internal static void Reset() => (Now, RealNow, Delta, RealDelta, Scale, FrameCount) = (0, 0, 0f, 0f, 1f, 0);
}
