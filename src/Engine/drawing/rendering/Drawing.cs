using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>Vector content, in design pixels with y down, that is baked to an image for each scale at which it is shown.</summary>
internal abstract class Drawing
{
    private const float LargestSide = 4096;

    private readonly List<Bake> bakes = [];
    private bool? solid;

    public abstract Vector2 Size { get; }

    /// <summary>Whether every bake so far came out solid to its edges; false until one has been made.</summary>
    public bool IsSolid => solid is true;

    /// <summary>Whether empty borders are cut off the bakes, so that no time goes into blending nothing.</summary>
    protected virtual bool Crops => true;

    /// <summary>Whether a bake that has gone unshown is seldom wanted again, so that the cache lets it go soon.</summary>
    protected virtual bool BakesAreFleeting => false;

    public abstract void Paint(SKCanvas canvas);

    public Bake BakedAt(Vector2 scale)
    {
        scale = Fit(scale);
        for (var i = bakes.Count - 1; i >= 0; i--)
        {
            if (bakes[i].IsReleased)
            {
                bakes.RemoveAt(i);
            }
            else if (bakes[i].Turn is null && bakes[i].Scale == scale)
            {
                return BakeCache.Touch(bakes[i]);
            }
        }

        var bake = BakeCache.Add(Render(scale));
        bakes.Add(bake);
        return bake;
    }

    /// <summary>
    /// A bake turned and scaled as <paramref name="turn"/>, which has no translation, turns and scales the drawing onto the window,
    /// so that it needs only to be moved into place: on the processor a turned picture costs several times an upright one.
    /// </summary>
    public Bake BakedTurned(in Matrix3x2 turn)
    {
        for (var i = bakes.Count - 1; i >= 0; i--)
        {
            if (bakes[i].IsReleased)
            {
                bakes.RemoveAt(i);
            }
            else if (bakes[i].Turn == turn)
            {
                return BakeCache.Touch(bakes[i]);
            }
        }

        var bake = BakeCache.Add(Render(turn, turned: true));
        bakes.Add(bake);
        return bake;
    }

    /// <summary>A bake of its own in memory, outside the cache, for painting into another bake. Dispose its image.</summary>
    public Bake RenderedAt(Vector2 scale) => Render(Fit(scale));

    /// <summary>Whether a bake for <paramref name="scale"/> is at hand.</summary>
    public bool HasBakeAt(Vector2 scale)
    {
        scale = Fit(scale);
        foreach (var bake in bakes)
        {
            if (!bake.IsReleased && bake.Turn is null && bake.Scale == scale)
            {
                return true;
            }
        }

        return false;
    }

    public void ReleaseBakes()
    {
        foreach (var bake in bakes)
        {
            BakeCache.Release(bake);
        }

        bakes.Clear();
    }

    /// <summary>Scales that come to the same number of pixels share a bake.</summary>
    protected virtual Vector2 Quantize(Vector2 scale) => Vector2.Max(Vector2.Round(Size * scale), Vector2.One) / Size;

    private Vector2 Fit(Vector2 scale) => Quantize(Vector2.Min(scale, new Vector2(LargestSide) / Size));

    private Bake Render(Vector2 scale) => Render(Matrix3x2.CreateScale(scale), turned: false);

    private Bake Render(in Matrix3x2 linear, bool turned)
    {
        var bounds = new Rect(Vector2.Zero, Size).Transformed(linear);
        var width = (int)MathF.Ceiling(bounds.Width - 0.01f);
        var height = (int)MathF.Ceiling(bounds.Height - 0.01f);

        // A clear border of one pixel lets filtering smooth the edges of a turned image.
        using var bitmap = new SKBitmap(new SKImageInfo(width + 2, height + 2, SKColorType.Bgra8888, SKAlphaType.Premul));
        var inside = SKRectI.Create(1, 1, width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.ClipRect(inside);
            canvas.Translate(1 - bounds.X, 1 - bounds.Y);
            var placed = linear.ToSkia();
            canvas.Concat(in placed);
            Paint(canvas);
        }

        var opaque = Crops && IsOpaque(bitmap, inside);
        if (Crops)
        {
            solid = (solid ?? true) && opaque;
        }

        var kept = opaque ? inside : Crops ? PaintedArea(bitmap) : bitmap.Info.Rect;
        var info = new SKImageInfo(kept.Width, kept.Height, bitmap.ColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var image = SKImage.FromPixelCopy(info, bitmap.GetAddress(kept.Left, kept.Top), bitmap.RowBytes);
        kept.Offset(-1, -1);
        return new Bake(image, new Vector2(linear.M11, linear.M22), kept, BakesAreFleeting) { Turn = turned ? linear : null, Origin = bounds.Min };
    }

    private static ReadOnlySpan<uint> Row(SKBitmap bitmap, int y) =>
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.RowBytes));

    private static bool IsOpaque(SKBitmap bitmap, SKRectI area)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Abutting shapes leave hairlines a shade short of solid.
            if (Row(bitmap, y)[area.Left..area.Right].ContainsAnyInRange(0u, 0xF7FFFFFFu))
            {
                return false;
            }
        }

        return true;
    }

    private static SKRectI PaintedArea(SKBitmap bitmap)
    {
        var area = new SKRectI(bitmap.Width, bitmap.Height, 0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = Row(bitmap, y);
            var first = row.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                var last = row.LastIndexOfAnyExcept(0u);
                area = new SKRectI(Math.Min(area.Left, first - 1), Math.Min(area.Top, y - 1), Math.Max(area.Right, last + 2), y + 2);
            }
        }

        return area.Right == 0 ? SKRectI.Create(1, 1) : area;
    }
}
