using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>An image in memory, for tests and pictures.</summary>
public sealed class OffscreenSurface : Surface
{
    public OffscreenSurface(int width, int height) => Replace(SKSurface.Create(Format(width, height)), width, height);
}
