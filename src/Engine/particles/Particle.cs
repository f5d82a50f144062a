namespace Lanternfall.Engine;

/// <summary>One live particle, in its system's local space or in the world. Size and colour are those before the curves.</summary>
public record struct Particle
{
    public Vector2 Position { get; set; }

    public Vector2 Velocity { get; set; }

    public float Size { get; set; }

    public float Rotation { get; set; }

    public float Spin { get; set; }

    public Color Color { get; set; }

    public float Age { get; set; }

    public float Lifetime { get; set; }
}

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
