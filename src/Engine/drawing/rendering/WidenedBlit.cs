using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;
using static Lanternfall.Engine.Blit;

namespace Lanternfall.Engine;

/// <summary>
/// Draws a picture on whole pixels, with its middle column stretched or not, onto plain pixels, blended just as Skia's own row
/// blend does it, to the byte. For a box Skia takes its general nine-patch path, at several times the cost, and boxes are the
/// most of what a screen draws.
/// </summary>
internal static unsafe class WidenedBlit
{
    private static readonly Vector256<uint> Whole = Vector256.Create(256u);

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

        var (shade, x) = (Vector256.Create(color), start);
        for (; x + Lanes <= end; x += Lanes)
        {
            Avx.Store(row + x, Over(shade, Avx.LoadVector256(row + x)));
        }

        for (; x < end; x++)
        {
            row[x] = Over(shade, Vector256.CreateScalar(row[x])).ToScalar();
        }
    }

    /// <summary>Skia's rounding of the plain blend on whole pixels: what lies under is scaled by 256 less the alpha, over 256.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Over(Vector256<uint> color, Vector256<uint> under)
    {
        var keep = Whole - Avx2.ShiftRightLogical(color, 24);
        var redBlue = Avx2.ShiftRightLogical(Avx2.MultiplyLow(under & Low, keep), 8) & Low;
        var alphaGreen = Avx2.MultiplyLow(Avx2.ShiftRightLogical(under, 8) & Low, keep) & ~Low;
        return color + (redBlue | alphaGreen);
    }
}
