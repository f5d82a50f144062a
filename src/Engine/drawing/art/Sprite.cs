using System.Xml.Linq;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>A named picture with a size and a pivot. Get one from <see cref="Art"/>.</summary>
public sealed class Sprite
{
    internal Sprite(string name, Drawing drawing, Vector2? pivotPixel = null)
    {
        Name = name;
        Drawing = drawing;
        var fraction = (pivotPixel ?? drawing.Size / 2) / drawing.Size;
        Pivot = new Vector2(fraction.X, 1 - fraction.Y);
    }

    public string Name { get; }

    /// <summary>In canvas pixels.</summary>
    public Vector2 Size => Drawing.Size;

    public Vector2 WorldSize => Size / Camera.PixelsPerUnit;

    /// <summary>From (0, 0) at the bottom left to (1, 1): the root's <c>data-pivot</c>, or else the centre.</summary>
    public Vector2 Pivot { get; }

    internal Drawing Drawing { get; }

    /// <summary>Its rectangle around the pivot, in canvas pixels.</summary>
    internal Rect Area => new(-Pivot * Size, Size);

    public static Sprite FromSvg(string name, string svg) => FromSvg(name, XElement.Parse(svg));

    /// <summary>Bakes it now for showing at <paramref name="scale"/> times its size, so that no frame waits for it.</summary>
    public void WarmUp(float scale = 1) => Drawing.BakedAt(new Vector2(scale * Painter.ViewScale));

    /// <summary>Its picture for use outside the stage: rows from the top, four bytes a pixel, RGBA with straight alpha.</summary>
    public byte[] ToPixels(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        Drawing.Paint(canvas);
        return bitmap.Bytes;
    }

    public override string ToString() => Name;

    internal static Sprite FromSvg(string name, XElement root) =>
        new(name, new SvgDrawing(root), SvgDrawing.Point(root, root, "data-pivot"));
}
