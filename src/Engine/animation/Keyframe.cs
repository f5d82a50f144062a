namespace Lanternfall.Engine;

/// <summary>A value at a time, and the way the curve arrives there. Tuples convert: <c>(0.2f, 1f)</c>, <c>(0.2f, 1f, Ease.Out)</c>.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
