using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>What the painter's own blits share: eight pixels at a time with AVX2, on premultiplied BGRA pixels in memory.</summary>
internal static class Blit
{
    public const int Lanes = 8;

    /// <summary>Red and blue of each pixel, or alpha and green once shifted down a byte: two channels with room to multiply.</summary>
    public static readonly Vector256<uint> Low = Vector256.Create(0x00FF00FFu);

    /// <summary>Each lane's number.</summary>
    public static readonly Vector256<int> Lane = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>
    /// The lanes of the first <paramref name="count"/> pixels, for the last few of a row: those beyond may be another row's, or
    /// past the end of the pixels.
    /// </summary>
    public static Vector256<uint> First(int count) => Vector256.GreaterThan(Vector256.Create(count), Lane).AsUInt32();

    /// <summary>Throws unless the blits can run here on these pixels; an <paramref name="image"/> may be opaque where it is copied.</summary>
    public static void Check(in Pixels target, in Pixels image, bool imageMayBeOpaque)
    {
        if (!Avx2.IsSupported)
        {
            throw new PlatformNotSupportedException("The painter's blits need AVX2.");
        }

        if (target.ColorType != SKColorType.Bgra8888 || image.ColorType != SKColorType.Bgra8888 || target.AlphaType != SKAlphaType.Premul
            || !(image.AlphaType == SKAlphaType.Premul || (imageMayBeOpaque && image.AlphaType == SKAlphaType.Opaque)))
        {
            throw new ArgumentException("Both pictures must be premultiplied BGRA.", nameof(image));
        }
    }
}
