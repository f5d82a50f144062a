using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>Somewhere to draw the stage. The camera's view is letterboxed in it.</summary>
public abstract class Surface : IDisposable
{
    private readonly Painter painter = new();
    private SKSurface? target;

    // The pixels themselves, when they lie in memory, for what the painter draws faster than Skia.
    private Pixels? pixels;

    public int Width { get; private set; }

    public int Height { get; private set; }

    private protected SKSurface Target => target ?? throw new InvalidOperationException("The surface has no pixels.");

    private protected bool HasPixels => target is not null;

    private protected Painter Painter => painter;

    public void Draw() => Draw(Stage.Current);

    /// <summary>Fits <see cref="Stage.Step"/> as the thing that draws.</summary>
    public void Draw(Stage stage)
    {
        if (Record(stage))
        {
            Flush();
        }
    }

    /// <summary>Counted from the top left.</summary>
    public Color GetPixel(int x, int y)
    {
        using var pixel = Read(x, y, 1, 1);
        return pixel.GetPixel(0, 0).ToColor();
    }

    /// <summary>Blue, green, red and alpha of each pixel, row by row from the top.</summary>
    public byte[] ReadPixels()
    {
        using var picture = Read(0, 0, Width, Height);
        return picture.Bytes;
    }

    public void SavePng(string path)
    {
        using var picture = Read(0, 0, Width, Height);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        File.WriteAllBytes(path, png.AsSpan());
    }

    public virtual void Dispose()
    {
        Replace(null, 0, 0);
        painter.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    private protected void Replace(SKSurface? surface, int width, int height)
    {
        target?.Dispose();
        (target, Width, Height) = (surface, width, height);
        pixels = surface is null ? null : Pixels.Of(surface);
    }

    private protected virtual void Flush()
    {
    }

    /// <summary>Puts the frame on the canvas; false when there is nothing to draw on.</summary>
    private protected bool Record(Stage stage)
    {
        // A window may have no area for a moment.
        if (target is null)
        {
            return false;
        }

        stage.Camera.Fit(Width, Height);
        painter.DrawFrame(target.Canvas, stage.Camera, pixels);
        return true;
    }

    private SKBitmap Read(int x, int y, int width, int height)
    {
        var bitmap = new SKBitmap(Format(width, height));
        return Target.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, x, y)
            ? bitmap
            : throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the surface.");
    }
}
