using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>
/// Draws a turned image onto plain pixels, smoothed and blended over what lies there, as Skia would to within a shade or two.
/// Skia's raster path for a turned image works every pixel out in floating point, at some four times the cost of this, and the
/// swinging parts of every unit on the battlefield are turned anew in every frame.
/// </summary>
internal static unsafe class TurnedBlit
{
    private const int Lanes = 8;

    // Fixed point: sixteen bits of fraction, of which the top eight weigh the neighbouring texels.
    private const int One = 1 << 16;

    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>
    /// Draws <paramref name="image"/>, mapped onto <paramref name="target"/> by <paramref name="toTarget"/>, into the pixels of
    /// <paramref name="clip"/>, faded by <paramref name="alpha"/>. As Skia draws an image without antialiasing, it covers the
    /// pixels whose centres lie inside it and takes the edge texels for whatever lies just outside them. For a picture with clear
    /// edges, as a bake has: on the pixels that an opaque edge just touches, the two ways of rounding may part.
    /// </summary>
    public static void Draw(SKPixmap target, SKRectI clip, SKPixmap image, in Matrix3x2 toTarget, byte alpha)
    {
        if (!Avx2.IsSupported)
        {
            throw new PlatformNotSupportedException("The turned blit needs AVX2.");
        }

        if (target.ColorType != SKColorType.Bgra8888 || image.ColorType != SKColorType.Bgra8888
            || target.AlphaType != SKAlphaType.Premul || image.AlphaType != SKAlphaType.Premul)
        {
            throw new ArgumentException("Both pictures must be premultiplied BGRA.", nameof(image));
        }

        if (!Matrix3x2.Invert(toTarget, out var toImage))
        {
            return;
        }

        clip.Intersect(target.Info.Rect);
        var (width, height) = (image.Width, image.Height);
        var bounds = new Rect(0, 0, width, height).Transformed(toTarget);
        var (left, right) = (Math.Max(clip.Left, (int)MathF.Floor(bounds.X)), Math.Min(clip.Right, (int)MathF.Ceiling(bounds.Max.X)));
        var (top, bottom) = (Math.Max(clip.Top, (int)MathF.Floor(bounds.Y)), Math.Min(clip.Bottom, (int)MathF.Ceiling(bounds.Max.Y)));
        var rows = new Rows(
            (uint*)target.GetPixels(), target.RowBytes / 4, (uint*)image.GetPixels(), image.RowBytes / 4, width, height,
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
        private static readonly Vector256<uint> Low = Vector256.Create(0x00FF00FFu);
        private static readonly Vector256<uint> Half = Vector256.Create(0x00800080u);
        private static readonly Vector256<uint> Byte = Vector256.Create(0xFFu);
        private static readonly Vector256<int> Lane = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

        public void Draw(int y, int first, int end, int u, int v, int du, int dv)
        {
            var (laneU, laneV) = (Vector256.Create(du) * Lane, Vector256.Create(dv) * Lane);
            var (lastX, lastY, stride) = (Vector256.Create(width - 1), Vector256.Create(height - 1), Vector256.Create(imageStride));
            var fade = Vector256.Create((uint)alpha);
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

                var color = Lerp(Lerp(p00, p01, wu), Lerp(p10, p11, wu), wv);
                color = alpha == 255 ? color : Scale(color, fade);
                var clear = Byte - Avx2.ShiftRightLogical(color, 24);
                if (end - x >= Lanes)
                {
                    Avx.Store(row + x, Over(color, Avx.LoadVector256(row + x), clear));
                }
                else
                {
                    // The last few pixels of the row: those beyond may be another row's, or past the end of the pixels.
                    var mask = Vector256.GreaterThan(Vector256.Create(end - x), Lane).AsUInt32();
                    Avx2.MaskStore(row + x, mask, Over(color, Avx2.MaskLoad(row + x, mask), clear));
                }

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
