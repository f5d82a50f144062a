namespace Vt;

/// <summary>A straight way between two points, from which a flight may stray to the side.</summary>
public readonly record struct BentPath(Vector2 Start, Vector2 End)
{
    /// <param name="fraction">The share of the way that lies behind.</param>
    /// <param name="deviation">The distance to the left of the way.</param>
    public Vector2 At(float fraction, float deviation)
    {
        var way = End - Start;
        var left = way == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-way.Y, way.X));
        return Start + (way * fraction) + (left * deviation);
    }
}
