namespace Lanternfall.Engine;

/// <summary>So many particles at once, this long after the system starts.</summary>
public sealed class Burst(int count, float time = 0)
{
    public int Count { get; set; } = count;

    public float Time { get; } = time;
}

/// <summary>A value drawn afresh for each particle. A number or a pair converts to one.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Dice.Range(Min, Max);
}

/// <summary>Where particles are born, around the system's origin.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere inside the ellipse of the emitter's size.</summary>
    Disc,

    /// <summary>On that ellipse, on the side towards which the particle flies.</summary>
    Ring,

    Box,
}
