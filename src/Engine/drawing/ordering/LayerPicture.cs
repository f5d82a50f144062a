using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>The picture of a <see cref="CachedLayer"/>, with what it shows and what was last seen there.</summary>
internal sealed class LayerPicture(Painter owner) : IDisposable
{
    // A bake's scale settles within three frames after it changes (ScaleTracker), and the picture must not keep the coarse one.
    private const int FramesToSettle = 4;

    private List<Entry> seen = [], noting = [];
    private readonly List<Entry> shown = [];
    private (Matrix3x2 WorldToDevice, SKRectI Area, int Art) seenAt, shownAt;
    private bool pictureable;
    private int stillFrames;
    private bool leftRest;
    private bool rescaled;
    private SKSurface? surface;
    private SKSizeI size;

    public Painter Owner { get; } = owner;

    /// <summary>The frame of the owner in which it was last wanted.</summary>
    public int Wanted { get; set; }

    /// <summary>The bakes that the picture was painted from, which must stay in the cache as though they were drawn.</summary>
    public List<Bake> Bakes { get; } = [];

    /// <summary>The window pixels that it covers, as last noted.</summary>
    public SKRectI Area => seenAt.Area;

    /// <summary>Whether the picture shows the items as they were last noted.</summary>
    public bool IsCurrent => surface is not null && pictureable && shownAt == seenAt && Same(shown, seen);

    /// <summary>
    /// Whether a new picture is worth painting: once the items have held still for a while, and at once when they change after
    /// such a rest but keep their sizes, as a counter does. Those that go on changing, as in an animation, and those that grow or
    /// shrink, whose bakes take a few frames to settle on their scale, are drawn one by one until they stop.
    /// </summary>
    public bool IsWorthPainting => pictureable && (stillFrames >= FramesToSettle || (leftRest && !rescaled));

    /// <summary>Notes how the items look in this frame, to be shown in <paramref name="area"/> of the window.</summary>
    public void Note(ReadOnlySpan<DrawItem> items, in Matrix3x2 worldToDevice, SKRectI area)
    {
        noting.Clear();
        pictureable = true;
        Mask? mask = null;
        foreach (ref readonly var item in items)
        {
            if (item.Mask != mask)
            {
                mask = item.Mask;
                for (var outer = mask; outer is not null; outer = outer.Outer)
                {
                    // A rectangle's clip is all in its placement; the others have a shape of their own.
                    pictureable &= outer is RectMask;
                    noting.Add(new Entry(outer, 0, outer.Transform.LocalToWorld, outer.Transform.Rect, 0, false, default));
                }
            }

            var graphic = item.Graphic;
            pictureable &= graphic.HoldsStill;
            noting.Add(new Entry(graphic, graphic.LookVersion, graphic.Transform.LocalToWorld, graphic.Transform.Rect, item.Alpha, item.OnCanvas, item.Clip));
        }

        var at = (worldToDevice, area, Art.Opened);
        var still = at == seenAt && Same(noting, seen);
        leftRest = !still && stillFrames >= FramesToSettle;
        rescaled = !still && (at.worldToDevice != seenAt.WorldToDevice || !SameScales(noting, seen));
        stillFrames = still ? Math.Min(stillFrames + 1, FramesToSettle) : 0;
        (seen, noting, seenAt) = (noting, seen, at);
    }

    /// <summary>Where to paint the items as last noted. Null when the GPU has no room for it.</summary>
    public SKSurface? Repaint(GRRecordingContext? gpu)
    {
        var area = seenAt.Area;
        if (surface is null || size != area.Size)
        {
            surface?.Dispose();
            var info = new SKImageInfo(area.Width, area.Height, gpu is null ? SKColorType.Bgra8888 : SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, true, info);
            size = area.Size;
        }

        shown.Clear();
        shown.AddRange(seen);
        shownAt = seenAt;
        Bakes.Clear();
        surface?.Canvas.Clear();
        return surface;
    }

    /// <summary>Puts the picture on <paramref name="canvas"/>, whose matrix must be the identity.</summary>
    public void Show(SKCanvas canvas)
    {
        if (surface is not null)
        {
            canvas.DrawSurface(surface, shownAt.Area.Left, shownAt.Area.Top);
        }

        foreach (var bake in Bakes)
        {
            BakeCache.Touch(bake);
        }
    }

    /// <summary>Lets go of the pixels and of all that was noted.</summary>
    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        (stillFrames, pictureable, leftRest) = (0, false, false);
        seen.Clear();
        shown.Clear();
        Bakes.Clear();
    }

    /// <summary>Whether the same things are shown at the same scales, though maybe elsewhere or otherwise: the scales they bake at.</summary>
    private static bool SameScales(List<Entry> a, List<Entry> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        for (var i = 0; i < a.Count; i++)
        {
            var (x, y) = (a[i].Place, b[i].Place);
            if (a[i].Thing != b[i].Thing || (x.M11, x.M12, x.M21, x.M22) != (y.M11, y.M12, y.M21, y.M22)
                || (a[i].Rect.Size != b[i].Rect.Size && a[i].Thing is Graphic { BakesBySize: true }))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Same(List<Entry> a, List<Entry> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        for (var i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A graphic, or a mask around the next graphics, as it stood.</summary>
    private readonly record struct Entry(object Thing, int Version, Matrix3x2 Place, Rect Rect, float Alpha, bool OnCanvas, Rect Clip);
}
