using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>
/// Where a picture's pixels lie in memory and how they are laid out, read from Skia once: every question put to a pixmap is a call
/// into the native library, and the blits draw a hundred pictures a frame.
/// </summary>
internal readonly record struct Pixels(nint Address, int Width, int Height, int RowBytes, SKColorType ColorType, SKAlphaType AlphaType)
{
    public SKRectI Rect => new(0, 0, Width, Height);

    public static implicit operator Pixels(SKPixmap map) => Of(map);

    public static Pixels Of(SKPixmap map)
    {
        var info = map.Info;
        return new Pixels(map.GetPixels(), info.Width, info.Height, map.RowBytes, info.ColorType, info.AlphaType);
    }

    /// <summary>The pixels of a surface in memory; null for one on the GPU.</summary>
    public static Pixels? Of(SKSurface surface)
    {
        using var map = surface.PeekPixels();
        return map is null ? default(Pixels?) : Of(map);
    }

    /// <summary>The pixels of a picture in memory; null for a texture.</summary>
    public static Pixels? Of(SKImage image)
    {
        using var map = image.PeekPixels();
        return map is null ? default(Pixels?) : Of(map);
    }
}
