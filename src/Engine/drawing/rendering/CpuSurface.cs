using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>Pixels that somebody else owns, drawn on by the processor.</summary>
public sealed class CpuSurface : Surface
{
    private (nint Pixels, int Width, int Height, int Pitch) attached;

    /// <summary>Blue, green, red and a fourth byte for each pixel. Cheap when nothing changed, so call it before every draw.</summary>
    public void Attach(nint pixels, int width, int height, int pitch)
    {
        if (attached != (pixels, width, height, pitch))
        {
            attached = (pixels, width, height, pitch);
            Replace(SKSurface.Create(Format(width, height), pixels, pitch), width, height);
        }
    }
}
