using System.Buffers;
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

    /// <summary>
    /// Draws <paramref name="image"/>, mapped onto <paramref name="target"/> by <paramref name="toTarget"/>, into the pixels of
    /// <paramref name="clip"/>, faded by <paramref name="alpha"/>. As Skia draws an image without antialiasing, it covers the
    /// pixels whose centres lie inside it and takes the edge texels for whatever lies just outside them. For a picture with clear
    /// edges, as a bake has: on the pixels that an opaque edge just touches, the two ways of rounding may part.
    /// </summary>
    public static void Draw(in Pixels target, SKRectI clip, in Pixels image, in Matrix3x2 toTarget, byte alpha)
    {
        Blit.Check(target, image, imageMayBeOpaque: false);

        if (!Matrix3x2.Invert(toTarget, out var toImage))
        {
            return;
        }

        clip.Intersect(target.Rect);
        var (width, height) = (image.Width, image.Height);
        if (toTarget is { M12: 0, M21: 0 })
        {
            DrawUpright(new Rows((uint*)target.Address, target.RowBytes / 4, (uint*)image.Address, image.RowBytes / 4, width, height, alpha), toImage, clip, width, height);
            return;
        }

        var bounds = new Rect(0, 0, width, height).Transformed(toTarget);
        var (left, right) = (Math.Max(clip.Left, (int)MathF.Floor(bounds.X)), Math.Min(clip.Right, (int)MathF.Ceiling(bounds.Max.X)));
        var (top, bottom) = (Math.Max(clip.Top, (int)MathF.Floor(bounds.Y)), Math.Min(clip.Bottom, (int)MathF.Ceiling(bounds.Max.Y)));
        var rows = new Rows(
            (uint*)target.Address, target.RowBytes / 4, (uint*)image.Address, image.RowBytes / 4, width, height,
            alpha);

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

        // Rounded up to whole lanes, the lanes past the end reading the first texel.
        var count = end - first;
        var lanes = (count + Lanes - 1) / Lanes * Lanes;
        var columns = ArrayPool<int>.Shared.Rent(3 * lanes);
        var blended = ArrayPool<uint>.Shared.Rent(width);
        try
        {
            Array.Clear(columns, 0, 3 * lanes);
            for (var i = 0; i < count; i++)
            {
                var at = (int)Math.Round((u + (toImage.M11 * (first + i)) - 0.5) * One);
                (columns[i], columns[lanes + i], columns[(2 * lanes) + i]) =
                    (Math.Clamp(at >> 16, 0, width - 1), Math.Clamp((at >> 16) + 1, 0, width - 1), (at >> 8) & 0xFF);
            }

            fixed (int* left = columns)
            fixed (uint* row = blended)
            {
                for (var y = firstRow; y < endRow; y++)
                {
                    var at = (int)Math.Round((v + (toImage.M22 * y) - 0.5) * One);
                    rows.DrawUpright(y, first, count, at, left, left + lanes, row, (uint*)(left + (2 * lanes)));
                }
            }
        }
        finally
        {
            ArrayPool<int>.Shared.Return(columns);
            ArrayPool<uint>.Shared.Return(blended);
        }
    }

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

    private readonly struct Rows(uint* target, int targetStride, uint* image, int imageStride, int width, int height, byte alpha)
    {
        private static readonly Vector256<uint> Half = Vector256.Create(0x00800080u);
        private static readonly Vector256<uint> Byte = Vector256.Create(0xFFu);
        private static readonly Vector256<int> Lane = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

        public void Draw(int y, int first, int end, int u, int v, int du, int dv)
        {
            var (laneU, laneV) = (Vector256.Create(du) * Lane, Vector256.Create(dv) * Lane);
            var (lastX, lastY, stride) = (Vector256.Create(width - 1), Vector256.Create(height - 1), Vector256.Create(imageStride));
            var row = target + ((long)y * targetStride);
            for (var x = first; x < end; x += Lanes, u += du * Lanes, v += dv * Lanes)
            {
                var (uu, vv) = (Vector256.Create(u) + laneU, Vector256.Create(v) + laneV);
                var (iu, iv) = (Avx2.ShiftRightArithmetic(uu, 16), Avx2.ShiftRightArithmetic(vv, 16));
                var (wu, wv) = (Avx2.ShiftRightLogical(uu, 8).AsUInt32() & Byte, Avx2.ShiftRightLogical(vv, 8).AsUInt32() & Byte);

                // Past the edges the edge texels stand in, as Skia's clamp has them.
                var (left, right) = (Clamp(iu, lastX), Clamp(iu + Vector256<int>.One, lastX));
                var (above, below) = (Clamp(iv, lastY) * stride, Clamp(iv + Vector256<int>.One, lastY) * stride);
                var p00 = Avx2.GatherVector256(image, above + left, 4);
                var p01 = Avx2.GatherVector256(image, above + right, 4);
                var p10 = Avx2.GatherVector256(image, below + left, 4);
                var p11 = Avx2.GatherVector256(image, below + right, 4);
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
        public void DrawUpright(int y, int first, int count, int v, int* left, int* right, uint* blended, uint* weight)
        {
            var (above, below) = (Math.Clamp(v >> 16, 0, height - 1), Math.Clamp((v >> 16) + 1, 0, height - 1));
            var upper = image + ((long)above * imageStride);
            var lower = image + ((long)below * imageStride);
            var down = Vector256.Create((uint)(v >> 8) & 0xFF);
            var x = 0;
            for (; x + Lanes <= width; x += Lanes)
            {
                Avx.Store(blended + x, Lerp(Avx.LoadVector256(upper + x), Avx.LoadVector256(lower + x), down));
            }

            for (; x < width; x++)
            {
                blended[x] = Lerp(Vector256.CreateScalar(upper[x]), Vector256.CreateScalar(lower[x]), down).ToScalar();
            }

            var row = target + ((long)y * targetStride) + first;
            for (x = 0; x < count; x += Lanes)
            {
                var p0 = Avx2.GatherVector256(blended, Avx.LoadVector256(left + x), 4);
                var p1 = Avx2.GatherVector256(blended, Avx.LoadVector256(right + x), 4);
                var any = p0 | p1;
                if (!Avx.TestZ(any, any))
                {
                    Put(row + x, count - x, Lerp(p0, p1, Avx.LoadVector256(weight + x)));
                }
            }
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
                // The last few pixels of the row: those beyond may be another row's, or past the end of the pixels.
                var mask = Vector256.GreaterThan(Vector256.Create(left), Lane).AsUInt32();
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
