using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>Limits where the graphics below its object show and take presses. Those on its own object are not masked.</summary>
public abstract class Mask : Component
{
    protected Mask() => DrawRole = DrawRole.Mask;

    /// <summary>The next mask around this one, as of the latest draw list.</summary>
    internal Mask? Outer { get; set; }

    /// <summary>The local length of a canvas pixel, as of the latest draw list.</summary>
    internal float PixelSize { get; set; } = 1;

    /// <summary>Nothing shows outside this part of the world; null when there is no such limit.</summary>
    internal abstract Rect? WorldBounds { get; }

    internal abstract bool Admits(Vector2 worldPoint);

    /// <summary>What is left of <paramref name="clip"/>, a part of the world, for the graphics below; of no size when none shows.</summary>
    internal virtual Rect Limit(Rect clip) => WorldBounds is { } bounds ? clip.Intersect(bounds) : clip;

    internal abstract void Open(Painter painter);

    internal virtual void Close(Painter painter)
    {
    }
}

/// <summary>Clips to its object's rectangle. What lies wholly outside costs next to nothing.</summary>
public sealed class RectMask : Mask
{
    internal override Rect? WorldBounds => Transform.WorldRect;

    internal override bool Admits(Vector2 worldPoint) => Transform.Rect.Contains(Transform.ToLocal(worldPoint));

    internal override void Open(Painter painter)
    {
        painter.Matrix = Transform.LocalToWorld * painter.WorldToDevice;
        painter.Clip(Transform.Rect);
    }
}

/// <summary>Clips to a circle, or cuts one out.</summary>
public sealed class CircleMask : Mask
{
    private static readonly SKRoundRect Oval = new();

    /// <summary>Places and scales the circle in its own object's stead, so that a hole can move while the cover stays.</summary>
    public Transform? Shape { get; set; }

    /// <summary>In the shape's local units. Without one, the circle is the largest that fits the shape's rectangle.</summary>
    public float? Radius { get; set; }

    /// <summary>Shows what lies outside the circle.</summary>
    public bool Inverted { get; set; }

    internal override Rect? WorldBounds => Inverted ? null : Square.Transformed(Placement.LocalToWorld);

    private Transform Placement => Shape ?? Transform;

    private Rect Square =>
        new Rect(Placement.Rect.Center, Vector2.Zero).Inflate(Radius ?? (MathF.Min(Placement.Size.X, Placement.Size.Y) / 2));

    internal override bool Admits(Vector2 worldPoint) =>
        (Vector2.Distance(Placement.ToLocal(worldPoint), Square.Center) < Square.Width / 2) != Inverted;

    // A fade's cover waits wide open over the whole view, where it would still cost a full-screen clip and fill each frame.
    // A circle is convex, so holding the four corners it holds the rest.
    internal override Rect Limit(Rect clip) =>
        Inverted && !Admits(clip.Min) && !Admits(clip.Max) && !Admits(new Vector2(clip.X, clip.Max.Y)) && !Admits(new Vector2(clip.Max.X, clip.Y))
            ? new Rect(clip.Min, Vector2.Zero)
            : base.Limit(clip);

    internal override void Open(Painter painter)
    {
        Oval.SetOval(Square.Transformed(Placement.LocalToWorld * painter.WorldToDevice).ToSkia());
        painter.Canvas.ResetMatrix();
        painter.Canvas.ClipRoundRect(Oval, Inverted ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: true);
    }
}

/// <summary>Shows what is below it only where a sprite is opaque enough. Lowering the cut-off over a gradient reveals by degrees.</summary>
public sealed class SpriteMask : Mask
{
    private readonly ScaleTracker tracker = new();

    public required Sprite Sprite { get; set; }

    /// <summary>0 shows all that the sprite covers, 1 nothing.</summary>
    public float AlphaCutoff { get; set; } = 0.5f;

    internal override Rect? WorldBounds => AlphaCutoff >= 1 ? default(Rect) : Sprite.Area.Transformed(PixelsToWorld);

    private Matrix3x2 PixelsToWorld => Matrix3x2.CreateScale(PixelSize) * Transform.LocalToWorld;

    internal override bool Admits(Vector2 worldPoint) => WorldBounds?.Contains(worldPoint) ?? true;

    internal override void Open(Painter painter)
    {
        painter.Matrix = PixelsToWorld * painter.WorldToDevice;
        painter.Clip(Sprite.Area);
        painter.OpenLayer();
    }

    internal override void Close(Painter painter)
    {
        painter.Matrix = PixelsToWorld * painter.WorldToDevice;
        painter.CloseLayer(Sprite, AlphaCutoff, tracker);
    }
}
