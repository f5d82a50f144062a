namespace Lanternfall.Engine;

/// <summary>
/// A box in its object's own coordinates. While enabled it takes presses for the object's
/// <see cref="Ui.IColliderPressHandler"/>s.
/// </summary>
public sealed class BoxCollider2D : Component
{
    /// <summary>The centre of the box.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public Rect WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);

    private Rect LocalBounds => new(Offset - (Size / 2f), Size);

    public bool Contains(Vector2 worldPoint) => LocalBounds.Contains(Transform.ToLocal(worldPoint));
}
