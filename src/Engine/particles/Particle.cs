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
