namespace Lanternfall.Engine;

/// <summary>The few single-precision helpers that <see cref="MathF"/> lacks.</summary>
public static class Mathf
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Not clamped, so a curve that overshoots can drive it.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    /// <summary>Where <paramref name="value"/> lies between the two ends, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float step) =>
        MathF.Abs(target - current) <= step ? target : current + MathF.CopySign(step, target - current);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float step)
    {
        var distance = Vector2.Distance(current, target);
        return distance <= step || distance == 0f ? target : current + ((target - current) * (step / distance));
    }

    /// <summary>The unit vector at this many degrees counter-clockwise from the right.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }
}
