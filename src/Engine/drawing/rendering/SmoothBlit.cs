using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;
using static Lanternfall.Engine.Blit;

namespace Lanternfall.Engine;

/// <summary>
/// Draws an image turned, scaled or moved by a fraction of a pixel onto plain pixels, smoothed and blended over what lies there.
/// Skia's raster path for a turned image works every pixel out in floating point, at some four times the cost of this, and the
/// swinging parts of every unit on the battlefield turn anew in every frame; this comes within a shade or two of it. For an
/// upright one Skia has a quicker path, which rounds the weights more coarsely, so there the two part by a few shades more, and
/// this still takes half the time, as the damage numbers that grow and float away show in every frame of a fight.
/// </summary>
internal static unsafe class SmoothBlit
{
    // Fixed point: sixteen bits of fraction, of which the top eight weigh the neighbouring texels.
    private const int One = 1 << 16;

    /// <summary>Which pixel of eight each place of a gather of pairs holds, so that the pairs come apart in order (GatherPairs).</summary>
    private static readonly int[] PairOrder = [0, 1, 4, 5, 2, 3, 6, 7];

    /// <summary>
    /// Draws <paramref name="image"/>, mapped onto <paramref name="target"/> by <paramref name="toTarget"/>, into the pixels of
    /// <paramref name="clip"/>, faded by <paramref name="alpha"/>. As Skia draws an image without antialiasing, it covers the
    /// pixels whose centres lie inside it and takes the edge texels for whatever lies just outside them. For a picture with clear
    /// edges, as a bake has: on the pixels that an opaque edge just touches, the two ways of rounding may part. With the
    /// picture's <paramref name="coverage"/>, what is clear beside the rows of an upright one is passed over; a turned one
    /// crosses them.
    /// </summary>
    public static void Draw(in Pixels target, SKRectI clip, in Pixels image, in Matrix3x2 toTarget, byte alpha, Coverage? coverage = null)
    {
        Blit.Check(target, image, imageMayBeOpaque: false);
        if (image.Width < 2)
        {
            throw new ArgumentException("The blit reads texels in pairs, so the picture must be two or more wide.", nameof(image));
        }

        if (!Matrix3x2.Invert(toTarget, out var toImage))
        {
            return;
        }

        clip.Intersect(target.Rect);
        var (width, height) = (image.Width, image.Height);
        if (toTarget is { M12: 0, M21: 0 })
        {
            DrawUpright(new Rows((uint*)target.Address, target.RowBytes / 4, (uint*)image.Address, image.RowBytes / 4, width, height, alpha, coverage), toImage, clip, width, height);
            return;
        }

        var bounds = new Rect(0, 0, width, height).Transformed(toTarget);
        var (left, right) = (Math.Max(clip.Left, (int)MathF.Floor(bounds.X)), Math.Min(clip.Right, (int)MathF.Ceiling(bounds.Max.X)));
        var (top, bottom) = (Math.Max(clip.Top, (int)MathF.Floor(bounds.Y)), Math.Min(clip.Bottom, (int)MathF.Ceiling(bounds.Max.Y)));
        var rows = new Rows(
            (uint*)target.Address, target.RowBytes / 4, (uint*)image.Address, image.RowBytes / 4, width, height,
            alpha, coverage);

        // Along a row the texel moves by the same step: one addition a pixel.
        var (du, dv) = ((int)Math.Round(toImage.M11 * One), (int)Math.Round(toImage.M12 * One));
        for (var y = top; y < bottom; y++)
        {
            // The texel under the centre of the row's pixel x is at start + x * step.
            var centre = y + 0.5;
            var (u, v) = (toImage.M21 * centre + toImage.M31 + toImage.M11 * 0.5, toImage.M22 * centre + toImage.M32 + toImage.M12 * 0.5);
            var (from, to) = ((double)left, (double)right);
            Within(toImage.M11, u, width, ref from, ref to);
            Within(toImage.M12, v, height, ref from, ref to);
            var (first, end) = ((int)Math.Ceiling(from - 1e-9), (int)Math.Ceiling(to - 1e-9));
            if (first < end)
            {
                // Texel centres lie at half texels: the weights count from the one to the upper left.
                var start = (u + toImage.M11 * first - 0.5, v + toImage.M12 * first - 0.5);
                rows.Draw(y, first, end, (int)Math.Round(start.Item1 * One), (int)Math.Round(start.Item2 * One), du, dv);
            }
        }
    }

    private static void DrawUpright(Rows rows, in Matrix3x2 toImage, SKRectI clip, int width, int height)
    {
        var (u, v) = (toImage.M31 + (toImage.M11 * 0.5), toImage.M32 + (toImage.M22 * 0.5));
        var (from, to, top, bottom) = ((double)clip.Left, (double)clip.Right, (double)clip.Top, (double)clip.Bottom);
        Within(toImage.M11, u, width, ref from, ref to);
        Within(toImage.M22, v, height, ref top, ref bottom);
        var (first, end) = ((int)Math.Ceiling(from - 1e-9), (int)Math.Ceiling(to - 1e-9));
        var (firstRow, endRow) = ((int)Math.Ceiling(top - 1e-9), (int)Math.Ceiling(bottom - 1e-9));
        if (first >= end || firstRow >= endRow)
        {
            return;
        }

        // Each pixel reads the pair of texels from its left one on, in the order the gathers take them (PairOrder), and its
        // weight. Rounded up to whole lanes, the lanes past the end reading the first pair that is used.
        var count = end - first;
        var lanes = (count + Lanes - 1) / Lanes * Lanes;
        using var columns = new Scratch<int>(2 * lanes);
        using var blended = new Scratch<uint>(width);
        var (used, usedEnd) = (width, 0);
        for (var i = 0; i < count; i++)
        {
            var at = (int)Math.Round((u + (toImage.M11 * (first + i)) - 0.5) * One);
            var (pair, weight) = Pair(at >> 16, (at >> 8) & 0xFF, width);
            (columns[(i & ~(Lanes - 1)) + PairOrder[i & (Lanes - 1)]], columns[lanes + i]) = (pair, weight);
            (used, usedEnd) = (Math.Min(used, pair), Math.Max(usedEnd, pair + 2));
        }

        for (var i = count; i < lanes; i++)
        {
            (columns[(i & ~(Lanes - 1)) + PairOrder[i & (Lanes - 1)]], columns[lanes + i]) = (used, 0);
        }

        fixed (int* pairs = columns)
        fixed (uint* row = blended)
        {
            var last = -1;
            for (var y = firstRow; y < endRow; y++)
            {
                var at = (int)Math.Round((v + (toImage.M22 * y) - 0.5) * One);
                rows.DrawUpright(y, first, count, at, ref last, used, usedEnd, pairs, row, (uint*)(pairs + lanes));
            }
        }
    }

    /// <summary>
    /// The left texel of the pair that a pixel reads, and the weight of the right one: past the edges the edge texel stands in,
    /// as Skia's clamp has it, which a pair within the picture gives with all the weight on its own side.
    /// </summary>
    private static (int Left, int Weight) Pair(int texel, int weight, int width) =>
        texel < 0 ? (0, 0) : texel >= width - 1 ? (width - 2, 256) : (texel, weight);

    /// <summary>Narrows [from, to) to the x for which 0 &lt;= at + slope * x &lt; size.</summary>
    private static void Within(double slope, double at, int size, ref double from, ref double to)
    {
        if (Math.Abs(slope) < 1e-12)
        {
            if (at < 0 || at >= size)
            {
                to = from;
            }

            return;
        }

        var (a, b) = (-at / slope, (size - at) / slope);
        (a, b) = slope < 0 ? (b, a) : (a, b);
        (from, to) = (Math.Max(from, a), Math.Min(to, b));
    }

    private readonly struct Rows(uint* target, int targetStride, uint* image, int imageStride, int width, int height, byte alpha, Coverage? coverage)
    {
        private static readonly Vector256<uint> Half = Vector256.Create(0x00800080u);
        private static readonly Vector256<uint> Byte = Vector256.Create(0xFFu);
        private static readonly Vector256<int> Gathered = Vector256.Create(PairOrder);
        private static readonly Vector256<int> LastWeight = Vector256.Create(256);

        public void Draw(int y, int first, int end, int u, int v, int du, int dv)
        {
            var (laneU, laneV) = (Vector256.Create(du) * Lane, Vector256.Create(dv) * Lane);
            var (lastPair, lastY, stride) = (Vector256.Create(width - 2), Vector256.Create(height - 1), Vector256.Create(imageStride));
            var row = target + ((long)y * targetStride);
            for (var x = first; x < end; x += Lanes, u += du * Lanes, v += dv * Lanes)
            {
                var (uu, vv) = (Vector256.Create(u) + laneU, Vector256.Create(v) + laneV);
                var (iu, iv) = (Avx2.ShiftRightArithmetic(uu, 16), Avx2.ShiftRightArithmetic(vv, 16));
                var (wu, wv) = (Avx2.ShiftRightLogical(uu, 8).AsUInt32() & Byte, Avx2.ShiftRightLogical(vv, 8).AsUInt32() & Byte);

                // Past the edges the edge texels stand in, as Skia's clamp has them: see Pair.
                wu = Avx2.BlendVariable(wu, Vector256<uint>.Zero, Vector256.LessThan(iu, Vector256<int>.Zero).AsUInt32());
                wu = Avx2.BlendVariable(wu, LastWeight.AsUInt32(), Vector256.GreaterThan(iu, lastPair).AsUInt32());
                var left = Clamp(iu, lastPair);
                var (above, below) = (Clamp(iv, lastY) * stride, Clamp(iv + Vector256<int>.One, lastY) * stride);
                var (p00, p01) = GatherPairs(image, Avx2.PermuteVar8x32(above + left, Gathered));
                var (p10, p11) = GatherPairs(image, Avx2.PermuteVar8x32(below + left, Gathered));
                var any = p00 | p01 | p10 | p11;
                if (Avx.TestZ(any, any))
                {
                    continue;
                }

                Put(row + x, end - x, Lerp(Lerp(p00, p01, wu), Lerp(p10, p11, wu), wv));
            }
        }

        /// <summary>
        /// Upright, every row reads the same columns, from two rows of the picture: those are blended into
        /// <paramref name="blended"/> first, and the columns, given as <paramref name="left"/>, <paramref name="right"/> and
        /// <paramref name="weight"/> from pixel <paramref name="first"/> on, read from that.
        /// </summary>
        /// <param name="v">Where the row's pixel centres lie in the picture, as weights count: see <see cref="SmoothBlit.Draw"/>.</param>
        /// <param name="blent">
        /// The picture's row last blended into <paramref name="blended"/>, as (v &gt;&gt; 8), or -1: rows of an enlarged picture
        /// read the same blend again.
        /// </param>
        /// <param name="used">The texels that the pairs read, from <paramref name="used"/> to <paramref name="usedEnd"/>.</param>
        public void DrawUpright(int y, int first, int count, int v, ref int blent, int used, int usedEnd, int* pairs, uint* blended, uint* weight)
        {
            var (above, below) = (Math.Clamp(v >> 16, 0, height - 1), Math.Clamp((v >> 16) + 1, 0, height - 1));
            var upper = image + ((long)above * imageStride);
            var lower = image + ((long)below * imageStride);
            var down = (uint)(v >> 8) & 0xFF;
            var source = upper;
            var (start, end) = (0, width);
            if (coverage is not null)
            {
                // What either row holds; a row that holds nothing reads as clear.
                var (a, b) = (coverage.Row(above), coverage.Row(below));
                (start, end) = a.Start >= a.End ? b : b.Start >= b.End ? a : (Math.Min(a.Start, b.Start), Math.Max(a.End, b.End));
                if (start >= end)
                {
                    return;
                }
            }

            // With no weight below, the blend of the two rows is the upper one, to the byte.
            if (down != 0 && above != below)
            {
                source = blended;
                if (blent != (above << 8 | (int)down))
                {
                    blent = above << 8 | (int)down;
                    var (weight8, x) = (Vector256.Create(down), used);
                    for (; x + Lanes <= usedEnd; x += Lanes)
                    {
                        Avx.Store(blended + x, Lerp(Avx.LoadVector256(upper + x), Avx.LoadVector256(lower + x), weight8));
                    }

                    for (; x < usedEnd; x++)
                    {
                        blended[x] = Lerp(Vector256.CreateScalar(upper[x]), Vector256.CreateScalar(lower[x]), weight8).ToScalar();
                    }
                }
            }

            var row = target + ((long)y * targetStride) + first;
            for (var x = 0; x < count; x += Lanes)
            {
                // The pairs run one way along the row, so if the first and the last lie to one side of what the rows hold, all do.
                var (from, to) = (pairs[x], pairs[x + PairOrder[Math.Min(Lanes, count - x) - 1]]);
                if ((from + 1 < start && to + 1 < start) || (from >= end && to >= end))
                {
                    continue;
                }

                var (p0, p1) = GatherPairs(source, Avx.LoadVector256(pairs + x));
                var any = p0 | p1;
                if (!Avx.TestZ(any, any))
                {
                    Put(row + x, count - x, Lerp(p0, p1, Avx.LoadVector256(weight + x)));
                }
            }
        }

        /// <summary>
        /// The texels at <paramref name="at"/> and those just right of them, eight pixels' worth, with <paramref name="at"/> in
        /// <see cref="PairOrder"/>: four gathers of pairs cost less than eight single ones.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static (Vector256<uint> Left, Vector256<uint> Right) GatherPairs(uint* texels, Vector256<int> at)
        {
            var first = Avx2.GatherVector256((ulong*)texels, at.GetLower(), 4).AsSingle();
            var second = Avx2.GatherVector256((ulong*)texels, at.GetUpper(), 4).AsSingle();
            return (Avx.Shuffle(first, second, 0b10_00_10_00).AsUInt32(), Avx.Shuffle(first, second, 0b11_01_11_01).AsUInt32());
        }

        /// <summary>Fades and blends up to eight pixels onto <paramref name="at"/>, of which <paramref name="left"/> belong to the row.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Put(uint* at, int left, Vector256<uint> color)
        {
            color = alpha == 255 ? color : Scale(color, Vector256.Create((uint)alpha));
            var clear = Byte - Avx2.ShiftRightLogical(color, 24);
            if (left >= Lanes)
            {
                Avx.Store(at, Over(color, Avx.LoadVector256(at), clear));
            }
            else
            {
                var mask = First(left);
                Avx2.MaskStore(at, mask, Over(color, Avx2.MaskLoad(at, mask), clear));
            }
        }

        /// <summary>
        /// The plain blend. Saturated, for the copy of a light that has its alpha taken out so that this blend adds it: the sum
        /// would otherwise run over from one channel into the next.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<uint> Over(Vector256<uint> color, Vector256<uint> under, Vector256<uint> clear) =>
            Avx2.AddSaturate(color.AsByte(), Scale(under, clear).AsByte()).AsUInt32();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<int> Clamp(Vector256<int> value, Vector256<int> last) => Avx2.Min(Avx2.Max(value, Vector256<int>.Zero), last);

        /// <summary>From p towards q by w of 256, two channels at a time in each half of the pixel, rounded.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<uint> Lerp(Vector256<uint> p, Vector256<uint> q, Vector256<uint> w)
        {
            var rest = Vector256.Create(256u) - w;
            var redBlue = Avx2.ShiftRightLogical(Avx2.MultiplyLow(p & Low, rest) + Avx2.MultiplyLow(q & Low, w) + Half, 8) & Low;
            var alphaGreen = Avx2.MultiplyLow(Avx2.ShiftRightLogical(p, 8) & Low, rest) + Avx2.MultiplyLow(Avx2.ShiftRightLogical(q, 8) & Low, w) + Half;
            return redBlue | (alphaGreen & ~Low);
        }

        /// <summary>Each channel times k / 255, rounded.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<uint> Scale(Vector256<uint> p, Vector256<uint> k)
        {
            var redBlue = Avx2.MultiplyLow(p & Low, k) + Half;
            redBlue = Avx2.ShiftRightLogical(redBlue + (Avx2.ShiftRightLogical(redBlue, 8) & Low), 8) & Low;
            var alphaGreen = Avx2.MultiplyLow(Avx2.ShiftRightLogical(p, 8) & Low, k) + Half;
            alphaGreen += Avx2.ShiftRightLogical(alphaGreen, 8) & Low;
            return redBlue | (alphaGreen & ~Low);
        }
    }
}
