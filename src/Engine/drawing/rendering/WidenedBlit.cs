using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;
using static Lanternfall.Engine.Blit;

namespace Lanternfall.Engine;

/// <summary>
/// Draws a picture on whole pixels, with its middle column stretched or not, and fills upright rectangles, onto plain pixels,
/// blended just as Skia's own row blend does it, to the byte; or a box scaled and off whole pixels, smoothed as Skia's nine-patch
/// smooths it. For a box Skia takes its general nine-patch path, at several times the cost, and boxes are the most of what a
/// screen draws.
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
    /// <paramref name="extra"/> more times, faded by <paramref name="alpha"/>. Faded, it comes within a shade of Skia, which fades
    /// a picture on whole pixels by another rounding; and then only a picture that is not solid, since Skia takes a solid one as
    /// wholly opaque, whatever alpha its pixels hold.
    /// </summary>
    public static void Draw(in Pixels target, SKRectI clip, in Pixels image, int x, int y, int middle, int extra, byte alpha = 255)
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
        var copies = image.AlphaType == SKAlphaType.Opaque && alpha == 255;
        var width = image.Width;
        for (var row = Math.Max(0, clip.Top - y); row < image.Height && y + row < clip.Bottom; row++)
        {
            var from = texels + ((long)row * imageStride);
            var to = pixels + ((long)(y + row) * stride);
            Span(from, to, x, middle, clip, copies, alpha);
            Fill(Fade(Vector256.CreateScalar(from[middle]), alpha).ToScalar(), to, x + middle, extra + 1, clip, copies);
            Span(from + middle + 1, to, x + middle + 1 + extra, width - middle - 1, clip, copies, alpha);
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

    /// <summary>
    /// Draws <paramref name="image"/> as Skia's nine-patch with linear filtering does, stretched to <paramref name="right"/>
    /// texels wide by its column <paramref name="middle"/> alone, then scaled by <paramref name="scale"/> and moved to
    /// <paramref name="corner"/>, a fraction of a pixel off whole ones, and faded by <paramref name="alpha"/>. Skia draws each of
    /// the three parts as a picture of its own, clamped at its own edges, so the middle column is never blended with its
    /// neighbours, and it weighs the texels in sixteenths; so does this, and a bar a few hundred pixels long is then mostly one
    /// colour a row.
    /// </summary>
    public static void DrawSmoothed(in Pixels target, SKRectI clip, in Pixels image, Vector2 scale, Vector2 corner, int middle, float right, byte alpha)
    {
        Blit.Check(target, image, imageMayBeOpaque: true);
        var width = image.Width;
        if (middle < 0 || middle >= width || right < width || scale.X <= 0 || scale.Y <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(middle), "The middle column must lie within the picture, stretched or not.");
        }

        // The parts' edges as Skia's lattice puts them, and the pixels whose centres they hold.
        var stretchedEnd = middle + (right - (width - 1));
        ReadOnlySpan<float> edges = [0, middle, stretchedEnd, right];
        Span<int> columns = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            columns[i] = (int)MathF.Floor((scale.X * edges[i]) + corner.X + 0.5f);
        }

        clip.Intersect(target.Rect);
        var top = Math.Max(clip.Top, (int)MathF.Floor(corner.Y + 0.5f));
        var bottom = Math.Min(clip.Bottom, (int)MathF.Floor((scale.Y * image.Height) + corner.Y + 0.5f));
        var (leftFirst, leftEnd) = (Math.Max(clip.Left, columns[0]), Math.Min(clip.Right, columns[1]));
        var (rightFirst, rightEnd) = (Math.Max(clip.Left, columns[2]), Math.Min(clip.Right, columns[3]));
        if (top >= bottom || Math.Max(clip.Left, columns[0]) >= Math.Min(clip.Right, columns[3]))
        {
            return;
        }

        var leftCount = Math.Max(0, leftEnd - leftFirst);
        var rightCount = Math.Max(0, rightEnd - rightFirst);
        var leftLanes = (leftCount + Lanes - 1) / Lanes * Lanes;
        var lanes = leftLanes + ((rightCount + Lanes - 1) / Lanes * Lanes);

        // The rows of texels that the pixels' rows lie between, each resampled along the parts' columns once.
        var height = image.Height;
        var firstTexel = Math.Clamp((int)(Texel(top, scale.Y, corner.Y) >> 32), 0, height - 1);
        var band = Math.Clamp((int)(Texel(bottom - 1, scale.Y, corner.Y) >> 32) + 1, 0, height - 1) - firstTexel + 1;
        using var taps = new Scratch<int>(3 * lanes);
        using var spread = new Scratch<uint>(2 * lanes * band);
        taps.Span.Clear();
        NotePart(taps.Span, lanes, 0, leftFirst, leftCount, scale.X, corner.X, 0, middle - 1);
        NotePart(taps.Span, lanes, leftLanes, rightFirst, rightCount, scale.X, (scale.X * stretchedEnd) + corner.X, middle + 1, width - 1);
        fixed (int* tap = taps)
        fixed (uint* resampled = spread)
        {
            // A solid picture, unfaded, Skia copies, whatever alpha its pixels hold.
            var copies = image.AlphaType == SKAlphaType.Opaque && alpha == 255;
            var rows = new SmoothRows((uint*)image.Address + ((long)firstTexel * (image.RowBytes / 4)), image.RowBytes / 4, resampled, lanes, alpha, copies);
            rows.Resample(band, tap, tap + lanes, tap + (2 * lanes));
            var pixels = (uint*)target.Address;
            var stride = target.RowBytes / 4;
            var (middleFirst, middleEnd) = (Math.Max(clip.Left, columns[1]), Math.Min(clip.Right, columns[2]));
            for (var y = top; y < bottom; y++)
            {
                var at = (int)(Texel(y, scale.Y, corner.Y) >> 16);
                var upper = Math.Clamp(at >> 16, 0, height - 1) - firstTexel;
                var lower = Math.Clamp((at >> 16) + 1, 0, height - 1) - firstTexel;
                var down = (uint)(at >> 12) & 0xF;
                var row = pixels + ((long)y * stride);
                rows.Put(row + leftFirst, leftCount, 0, upper, lower, down);
                rows.Put(row + rightFirst, rightCount, leftLanes, upper, lower, down);
                if (middleFirst < middleEnd)
                {
                    Fill(rows.Column(middle, upper, lower, down), row, middleFirst, middleEnd - middleFirst, clip, copies);
                }
            }
        }
    }

    /// <summary>
    /// Where the centre of pixel <paramref name="at"/> falls among the texels of a part that starts at <paramref name="corner"/>,
    /// half a texel short, for the weights: in 32 bits of fraction, worked out in single precision from the inverted scale, as
    /// Skia does. A centre that lies on a sixteenth, as on a layout's half pixel, then falls on the same side of it.
    /// </summary>
    private static long Texel(int at, float scale, float corner)
    {
        var inverse = 1 / scale;
        var texel = ((at + 0.5f) * inverse) + (-corner * inverse);
        return (long)(texel * 4294967296f) - (1L << 31);
    }

    /// <summary>For each pixel of a part, the two texels it lies between and the sixteenths of the second, in lanes of eight.</summary>
    private static void NotePart(Span<int> taps, int lanes, int start, int first, int count, float scale, float corner, int from, int to)
    {
        // Along the row Skia steps from the first pixel's texel, by the inverted scale in the same fraction.
        var (at, step) = (Texel(first, scale, corner), (long)(1 / scale * 4294967296f));
        for (var i = 0; i < count; i++, at += step)
        {
            var texel = (int)(at >> 16);
            taps[start + i] = Math.Clamp(from + (texel >> 16), from, to);
            taps[lanes + start + i] = Math.Clamp(from + (texel >> 16) + 1, from, to);
            taps[(2 * lanes) + start + i] = (texel >> 12) & 0xF;
        }
    }

    /// <summary>
    /// The parts' columns resampled from each row of texels of a band: red and blue, then alpha and green, each channel in
    /// sixteen bits, sixteen times what it comes to. A row of pixels then blends two of those rows, with no gathering: the sum is
    /// Skia's, in whichever order it is taken, since neither step rounds.
    /// </summary>
    private readonly struct SmoothRows(uint* texels, int stride, uint* resampled, int lanes, byte alpha, bool copies)
    {
        private static readonly Vector256<uint> Sixteen = Vector256.Create(16u);
        private static readonly Vector256<uint> High = Vector256.Create(0xFF00FF00u);

        public void Resample(int band, int* first, int* second, int* weight)
        {
            for (var t = 0; t < band; t++)
            {
                var from = texels + ((long)t * stride);
                var redBlue = resampled + (2L * t * lanes);
                var alphaGreen = redBlue + lanes;
                for (var x = 0; x < lanes; x += Lanes)
                {
                    var w = Avx.LoadVector256(weight + x).AsUInt32();
                    var p = Avx2.GatherVector256(from, Avx.LoadVector256(first + x), 4);
                    var q = Avx2.GatherVector256(from, Avx.LoadVector256(second + x), 4);
                    Avx.Store(redBlue + x, ((p & Low) * (Sixteen - w)) + ((q & Low) * w));
                    Avx.Store(alphaGreen + x, ((Avx2.ShiftRightLogical(p, 8) & Low) * (Sixteen - w)) + ((Avx2.ShiftRightLogical(q, 8) & Low) * w));
                }
            }
        }

        /// <summary>The colour of a column of the picture on its own, between two of the band's rows: faded, but not blended with its neighbours.</summary>
        public uint Column(int x, int upper, int lower, uint down)
        {
            var (a, b) = (texels[((long)upper * stride) + x], texels[((long)lower * stride) + x]);
            var redBlue = ((a & 0x00FF00FF) * (16 - down)) + ((b & 0x00FF00FF) * down);
            var alphaGreen = (((a >> 8) & 0x00FF00FF) * (16 - down)) + (((b >> 8) & 0x00FF00FF) * down);
            return Fade(Vector256.CreateScalar(((redBlue >> 4) & 0x00FF00FF) | ((alphaGreen << 4) & 0xFF00FF00)), alpha).ToScalar();
        }

        /// <summary>Blends <paramref name="count"/> pixels from <paramref name="at"/> on, from the resampled columns from <paramref name="start"/> on.</summary>
        public void Put(uint* at, int count, int start, int upper, int lower, uint down)
        {
            var above = resampled + (2L * upper * lanes) + start;
            var below = resampled + (2L * lower * lanes) + start;
            var (stay, go) = (Vector256.Create(16 - down), Vector256.Create(down));
            for (var x = 0; x < count; x += Lanes)
            {
                var redBlue = (Avx.LoadVector256(above + x) * stay) + (Avx.LoadVector256(below + x) * go);
                var alphaGreen = (Avx.LoadVector256(above + lanes + x) * stay) + (Avx.LoadVector256(below + lanes + x) * go);
                var color = Fade((Avx2.ShiftRightLogical(redBlue, 8) & Low) | (alphaGreen & High), alpha);
                if (count - x >= Lanes)
                {
                    Avx.Store(at + x, copies ? color : Over(color, Avx.LoadVector256(at + x)));
                }
                else
                {
                    var mask = First(count - x);
                    Avx2.MaskStore(at + x, mask, copies ? color : Over(color, Avx2.MaskLoad(at + x, mask)));
                }
            }
        }
    }

    /// <summary>Skia's fade of a smoothed or stretched picture: each channel times one more than the alpha, over 256.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Fade(Vector256<uint> color, byte alpha)
    {
        if (alpha == 255)
        {
            return color;
        }

        var k = Vector256.Create(alpha + 1u);
        return (Avx2.ShiftRightLogical((color & Low) * k, 8) & Low) | ((Avx2.ShiftRightLogical(color, 8) & Low) * k & ~Low);
    }

    /// <summary>Blends <paramref name="count"/> texels onto the row from pixel <paramref name="at"/> on, as far as the clip lets them.</summary>
    private static void Span(uint* from, uint* row, int at, int count, SKRectI clip, bool copies, byte alpha)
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
            Avx.Store(row + x, Over(Fade(Avx.LoadVector256(from), alpha), Avx.LoadVector256(row + x)));
        }

        for (; x < end; x++, from++)
        {
            row[x] = Over(Fade(Vector256.CreateScalar(*from), alpha), Vector256.CreateScalar(row[x])).ToScalar();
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
