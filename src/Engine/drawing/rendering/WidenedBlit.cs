using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;
using static Lanternfall.Engine.Blit;

namespace Lanternfall.Engine;

/// <summary>
/// Draws a picture on whole pixels, with its middle column stretched or not, and fills upright rectangles, onto plain pixels,
/// blended just as Skia's own row blend does it, to the byte. For a box Skia takes its general nine-patch path, at several times
/// the cost, and boxes are the most of what a screen draws.
/// </summary>
internal static unsafe class WidenedBlit
{
    private static readonly Vector256<ushort> Whole = Vector256.Create((ushort)256);
    private static readonly Vector256<ushort> High = Vector256.Create((ushort)0xFF00);

    // Takes each pixel's alpha into both halves of its lane.
    private static readonly Vector256<byte> Alphas = Vector256.Create(
        (byte)3, 0x80, 3, 0x80, 7, 0x80, 7, 0x80, 11, 0x80, 11, 0x80, 15, 0x80, 15, 0x80,
        3, 0x80, 3, 0x80, 7, 0x80, 7, 0x80, 11, 0x80, 11, 0x80, 15, 0x80, 15, 0x80);

    /// <summary>
    /// Draws <paramref name="image"/> with its top left corner on pixel (<paramref name="x"/>, <paramref name="y"/>) of
    /// <paramref name="target"/>, within <paramref name="clip"/>, its column <paramref name="middle"/> repeated
    /// <paramref name="extra"/> more times.
    /// </summary>
    public static void Draw(in Pixels target, SKRectI clip, in Pixels image, int x, int y, int middle, int extra)
    {
        Blit.Check(target, image, imageMayBeOpaque: true);
        if (middle < 0 || middle >= image.Width || extra < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(middle), "The middle column must lie within the picture.");
        }

        clip.Intersect(target.Rect);
        var pixels = (uint*)target.Address;
        var texels = (uint*)image.Address;
        var (stride, imageStride) = (target.RowBytes / 4, image.RowBytes / 4);
        var copies = image.AlphaType == SKAlphaType.Opaque;
        var width = image.Width;
        for (var row = Math.Max(0, clip.Top - y); row < image.Height && y + row < clip.Bottom; row++)
        {
            var from = texels + ((long)row * imageStride);
            var to = pixels + ((long)(y + row) * stride);
            Span(from, to, x, middle, clip, copies);
            Fill(from[middle], to, x + middle, extra + 1, clip, copies);
            Span(from + middle + 1, to, x + middle + 1 + extra, width - middle - 1, clip, copies);
        }
    }

    /// <summary>
    /// Fills <paramref name="area"/>, carried onto <paramref name="target"/> by an upright <paramref name="toTarget"/>, within
    /// <paramref name="clip"/>, with the pixels and the blend that Skia gives a rectangle drawn without smoothing: those whose
    /// centres lie within it, a centre on its left or upper edge counting as out and one on its right or lower edge as in.
    /// </summary>
    public static void Fill(in Pixels target, SKRectI clip, SKRect area, in Matrix3x2 toTarget, SKColor color)
    {
        Blit.Check(target, target, imageMayBeOpaque: false);
        if (toTarget.M12 != 0 || toTarget.M21 != 0)
        {
            throw new ArgumentException("Only an upright rectangle is filled here.", nameof(toTarget));
        }

        // As Skia maps it, in single precision and without a fused multiply; it draws nothing of a rectangle that is not finite.
        var (left, right) = ((area.Left * toTarget.M11) + toTarget.M31, (area.Right * toTarget.M11) + toTarget.M31);
        var (top, bottom) = ((area.Top * toTarget.M22) + toTarget.M32, (area.Bottom * toTarget.M22) + toTarget.M32);
        if (color.Alpha == 0 || !float.IsFinite(left + right + top + bottom))
        {
            return;
        }

        var pixels = new SKRectI(
            Round(MathF.Min(left, right)), Round(MathF.Min(top, bottom)), Round(MathF.Max(left, right)), Round(MathF.Max(top, bottom)));
        clip.Intersect(target.Rect);
        if (!pixels.IntersectsWith(clip))
        {
            return;
        }

        pixels.Intersect(clip);
        var (shade, stride) = (Premultiplied(color), target.RowBytes / 4);
        for (var y = pixels.Top; y < pixels.Bottom; y++)
        {
            Fill(shade, (uint*)target.Address + ((long)y * stride), pixels.Left, pixels.Width, pixels, copies: false);
        }
    }

    // Half up, as Skia rounds an edge, and saturating as its rounding does for one far off the pixels.
    private static int Round(float edge) => (int)MathF.Floor(edge + 0.5f);

    /// <summary>Skia's premultiplied colour: each channel times alpha over 255, rounded.</summary>
    private static uint Premultiplied(SKColor color)
    {
        uint Times(byte channel)
        {
            var product = ((uint)channel * color.Alpha) + 128;
            return (product + (product >> 8)) >> 8;
        }

        return ((uint)color.Alpha << 24) | (Times(color.Red) << 16) | (Times(color.Green) << 8) | Times(color.Blue);
    }

    /// <summary>Blends <paramref name="count"/> texels onto the row from pixel <paramref name="at"/> on, as far as the clip lets them.</summary>
    private static void Span(uint* from, uint* row, int at, int count, SKRectI clip, bool copies)
    {
        var skip = Math.Max(0, clip.Left - at);
        var (start, end) = (at + skip, Math.Min(clip.Right, at + count));
        if (start >= end)
        {
            return;
        }

        from += skip;
        if (copies)
        {
            new ReadOnlySpan<uint>(from, end - start).CopyTo(new Span<uint>(row + start, end - start));
            return;
        }

        var x = start;
        for (; x + Lanes <= end; x += Lanes, from += Lanes)
        {
            Avx.Store(row + x, Over(Avx.LoadVector256(from), Avx.LoadVector256(row + x)));
        }

        for (; x < end; x++, from++)
        {
            row[x] = Over(Vector256.CreateScalar(*from), Vector256.CreateScalar(row[x])).ToScalar();
        }
    }

    private static void Fill(uint color, uint* row, int at, int count, SKRectI clip, bool copies)
    {
        var (start, end) = (Math.Max(clip.Left, at), Math.Min(clip.Right, at + count));
        if (start >= end || (color == 0 && !copies))
        {
            return;
        }

        if (copies || color >> 24 == 255)
        {
            new Span<uint>(row + start, end - start).Fill(color);
            return;
        }

        var (shade, keep, x) = (Vector256.Create(color), Vector256.Create((ushort)(256 - (color >> 24))), start);
        for (; x + Lanes <= end; x += Lanes)
        {
            Avx.Store(row + x, Over(shade, keep, Avx.LoadVector256(row + x)));
        }

        for (; x < end; x++)
        {
            row[x] = Over(shade, keep, Vector256.CreateScalar(row[x])).ToScalar();
        }
    }

    /// <summary>
    /// Skia's rounding of the plain blend on whole pixels: what lies under is scaled by 256 less the alpha, over 256. Each channel
    /// takes a multiply of sixteen bits, which costs less than one of thirty-two.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Over(Vector256<uint> color, Vector256<uint> under) =>
        Over(color, Whole - Avx2.Shuffle(color.AsByte(), Alphas).AsUInt16(), under);

    /// <summary>The blend, with what it keeps of the pixels under it in both halves of each lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Over(Vector256<uint> color, Vector256<ushort> keep, Vector256<uint> under)
    {
        var pairs = under.AsUInt16();
        var alphaGreen = Avx2.MultiplyLow(Avx2.ShiftRightLogical(pairs, 8), keep) & High;
        var redBlue = Avx2.MultiplyHigh(Avx2.ShiftLeftLogical(pairs, 8), keep);
        return color + (alphaGreen | redBlue).AsUInt32();
    }
}
