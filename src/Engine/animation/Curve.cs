/*
 * Turns a time into a value by finding the two keys around it and easing between them. The
 * constructor sees to it that there is at least one key and that times do not descend, and
 * Evaluate rests on both. The ease belongs to the key that is arrived at, so the first key's is
 * not used.
 */
namespace Lanternfall.Engine;

/// <summary>A keyed curve. Before its first key and after its last it keeps their values.</summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;

    public Curve(params Keyframe[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        for (var i = 1; i < keys.Length; i++)
        {
            // Equal times are let through and make a jump: at that time the later key's value
            // holds.
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException("The keys of a curve must ascend in time.", nameof(keys));
            }
        }

        // Kept without a copy, so the caller's array must stay unchanged.
        this.keys = keys;
    }

    public static Curve Linear { get; } = Between(0f, 1f, Ease.Linear);

    public static Curve Smooth { get; } = Between(0f, 1f, Ease.Smooth);

    public static Curve EaseIn { get; } = Between(0f, 1f, Ease.In);

    public static Curve EaseOut { get; } = Between(0f, 1f, Ease.Out);

    public static Curve EaseOutBack { get; } = Between(0f, 1f, Ease.OutBack);

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    public static Curve Constant(float value) => new((0f, value));

    /// <summary>From one value to another over the times 0 to 1.</summary>
    public static Curve Between(float from, float to, Ease ease = Ease.Smooth) => new((0f, from), (1f, to, ease));

    public float Evaluate(float time)
    {
        if (time < keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            // The first key beyond the time ends the span, and the key before it is not later than
            // the time, so the divisor below is above zero even with doubled keys.
            if (time < keys[i].Time)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                return Mathf.Lerp(from.Value, to.Value, Shape(to.Ease, (time - from.Time) / (to.Time - from.Time)));
            }
        }

        return keys[^1].Value;
    }

    /// <summary>
    /// Takes t from 0 up to 1. OutBack starts at 0, peaks near 1.1 at about t = 0.58 and comes back
    /// to 1.
    /// </summary>
    private static float Shape(Ease ease, float t) => ease switch
    {
        Ease.Smooth => t * t * (3f - (2f * t)),
        Ease.In => t * t,
        Ease.Out => t * (2f - t),
        Ease.OutBack => 1f + ((t - 1f) * (t - 1f) * ((2.7f * (t - 1f)) + 1.7f)),
        Ease.Step => 0f,
        _ => t,
    };
}
