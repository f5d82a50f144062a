namespace Lanternfall.Engine;

/// <summary>
/// Something that is drawn. Its own lengths (font size, corner radius) are canvas pixels everywhere; its transform is in
/// canvas pixels below a <see cref="Canvas"/> and in world units elsewhere.
/// </summary>
public abstract class Graphic : Component
{
    protected Graphic() => DrawRole = DrawRole.Graphic;

    private const float ShineSlant = -20;
    private const float ShineStrength = 0.6f;

    private static readonly Color Darkness = new(0.3f, 0.28f, 0.42f);

    private Matrix3x2? lastMatrix;

    /// <summary>Multiplies the picture's own colours.</summary>
    public Color Color
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether it catches presses, seen or not.</summary>
    public bool RaycastTarget { get; set; }

    public bool Darkened
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>From -1 (black) through 0 to 1 (white), for hover, press and the flash of a hit.</summary>
    public float Brightness
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Adds light to what lies behind it.</summary>
    public bool Additive
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Where a slanted highlight lies: just off the left edge at 0, just off the right at 1.</summary>
    public float ShineLocation
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The highlight's width as a share of the graphic's.</summary>
    public float ShineWidth
    {
        get;
        set => SetLook(ref field, value);
    } = 0.2f;

    /// <summary>Counts within the nearest sorting group or canvas, as does the order.</summary>
    public SortingLayer SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Goes up with every change to how it looks but for its placement, for what keeps a picture of it.</summary>
    internal int LookVersion { get; private set; }

    /// <summary>False while it changes of itself, as particles do, so that a picture of it would soon be out of date.</summary>
    internal virtual bool HoldsStill => true;

    /// <summary>Whether the scale that its pictures are baked at follows the size of its rectangle, and not its scale alone.</summary>
    internal virtual bool BakesBySize => true;

    /// <summary>The size it would like when it may be <paramref name="width"/> wide, in canvas pixels.</summary>
    public virtual Vector2 Measure(float width = float.PositiveInfinity) => Vector2.Zero;

    private protected ScaleTracker Tracker { get; } = new();

    /// <summary>What <see cref="Color"/> does to the baked picture.</summary>
    private protected virtual Color Tint => Color;

    /// <summary>How far beyond its area it may paint, in canvas pixels.</summary>
    private protected virtual float Overhang => 0;

    internal bool Covers(Vector2 worldPoint, in DrawItem item) =>
        Area(item.PixelSize).Contains(Transform.ToLocal(worldPoint) / item.PixelSize);

    /// <summary>False when it is certainly out of sight, so that no work goes into it.</summary>
    internal virtual bool MayShow(in DrawItem item) => item.Clip is { Width: > 0, Height: > 0 }
        && Area(item.PixelSize).Inflate(Overhang).Transformed(PixelsToWorld(item)).Overlaps(item.Clip);

    /// <summary>A box in the world that holds all it paints; null when that is not known, as for particles.</summary>
    internal virtual Rect? PaintedWorldBounds(in DrawItem item) => Area(item.PixelSize).Inflate(Overhang).Transformed(PixelsToWorld(item));

    /// <summary>An upright part of the world that it certainly paints over with solid colour; null when there is none.</summary>
    internal virtual Rect? OpaqueWorldArea(in DrawItem item) => null;

    /// <summary>Where a picture that fills <paramref name="area"/> with solid colour covers the world; null when it may not.</summary>
    private protected Rect? SolidWorldArea(in DrawItem item, Sprite? sprite, Rect area)
    {
        var toWorld = PixelsToWorld(item);
        return sprite is { Drawing.IsSolid: true } && !Additive && item.Alpha >= 1 && Tint.A >= 1 && toWorld.M12 == 0 && toWorld.M21 == 0
            && area is { Width: > 0, Height: > 0 }
            ? area.Transformed(toWorld)
            : null;
    }

    internal void Draw(Painter painter, in DrawItem item)
    {
        var matrix = PixelsToWorld(item) * painter.WorldToDevice;
        var tint = (Darkened ? Tint * Darkness : Tint).Darker(Mathf.Clamp01(-Brightness));
        painter.Matrix = matrix;
        painter.Snaps = item.OnCanvas || matrix == (lastMatrix ?? matrix);
        painter.Tint = tint.WithAlpha(tint.A * item.Alpha);
        painter.Whiten = Mathf.Clamp01(Brightness);
        painter.Additive = Additive;
        lastMatrix = matrix;

        var area = Area(item.PixelSize);
        Paint(painter, area);
        if (ShineLocation is > 0 and < 1 && ShineWidth > 0)
        {
            PaintShine(painter, area);
        }
    }

    /// <summary>Its rectangle in canvas pixels.</summary>
    private protected virtual Rect Area(float pixelSize)
    {
        var rect = Transform.Rect;
        return new Rect(rect.Min / pixelSize, rect.Size / pixelSize);
    }

    private protected abstract void Paint(Painter painter, Rect area);

    /// <summary>Sets a field on which <see cref="Measure"/> depends, and tells whether it changed.</summary>
    private protected bool SetMeasured<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        LookVersion++;
        if (IsAttached)
        {
            Transform.MarkLayoutDirty();
        }

        return true;
    }

    /// <summary>Sets a field on which the look depends.</summary>
    private protected void SetLook<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            LookVersion++;
        }
    }

    private protected Matrix3x2 PixelsToWorld(in DrawItem item) =>
        item.OnCanvas ? Transform.LocalToWorld : Matrix3x2.CreateScale(item.PixelSize) * Transform.LocalToWorld;

    private void PaintShine(Painter painter, Rect area)
    {
        var width = area.Width * ShineWidth;
        var reach = (area.Width / 2) + (width * 0.55f) + (area.Height * 0.2f);
        var center = area.Center + new Vector2(Mathf.Lerp(-reach, reach, ShineLocation), 0);
        var band = new Vector2(width, 2 * (area.Width + area.Height));
        painter.Canvas.Save();
        painter.Clip(new Rect(center - (band / 2), band), ShineSlant, center);

        // Adding the picture to itself lights it up and leaves its dark outline and its drop alone.
        painter.Additive = true;
        painter.Tint = painter.Tint.WithAlpha(painter.Tint.A * ShineStrength);
        Paint(painter, area);
        painter.Canvas.Restore();
    }
}
