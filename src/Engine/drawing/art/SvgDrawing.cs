using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Lanternfall.Engine;

/// <summary>An SVG document, compiled when it is first baked.</summary>
internal sealed class SvgDrawing(XElement root) : Drawing
{
    private readonly System.Threading.Lock gate = new();

    // Let go once compiled: the parsed document takes many times the memory of its picture.
    private XElement? source = root;
    private SKPicture? compiled;

    public override Vector2 Size { get; } = SizeOf(root);

    public bool IsCompiled => System.Threading.Volatile.Read(ref source) is null;

    /// <summary>The numbers of an attribute such as <c>viewBox</c>, or null when the element lacks it.</summary>
    public static float[]? Numbers(XElement element, string attribute, int count)
    {
        if ((string?)element.Attribute(attribute) is not { } text)
        {
            return null;
        }

        var numbers = Array.ConvertAll(text.Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), float.Parse);
        return numbers.Length == count ? numbers : throw new FormatException($"{attribute}=\"{text}\" should hold {count} numbers.");
    }

    /// <summary>Where a point of the document's own coordinates lies in the drawing.</summary>
    public static Vector2 Locate(XElement root, float x, float y) => Numbers(root, "viewBox", 4) is { } box
        ? new Vector2(x - box[0], y - box[1]) * SizeOf(root) / new Vector2(box[2], box[3])
        : new Vector2(x, y);

    public static Vector2? Point(XElement root, XElement element, string attribute) =>
        Numbers(element, attribute, 2) is { } point ? Locate(root, point[0], point[1]) : null;

    /// <summary>Compiles it ahead, on any thread. A document that fails here fails again, and is reported, when it is first painted.</summary>
    public void TryCompile()
    {
        try
        {
            Compiled();
        }
        catch (Exception error) when (error is XmlException or FormatException or InvalidOperationException)
        {
        }
    }

    public override void Paint(SKCanvas canvas)
    {
        if (Compiled() is { } picture)
        {
            canvas.DrawPicture(picture);
        }
    }

    private SKPicture? Compiled()
    {
        if (System.Threading.Volatile.Read(ref source) is null)
        {
            return compiled;
        }

        // Held while compiling, so that a frame that needs the drawing waits for the worker rather than doing the work twice.
        lock (gate)
        {
            if (source is { } document)
            {
                using var svg = SKSvg.CreateFromSvg(document.ToString(SaveOptions.DisableFormatting));
                compiled = svg.Picture is { } picture ? Keep(picture) : null;
                System.Threading.Volatile.Write(ref source, null);
            }

            return compiled;
        }
    }

    // The document owns its picture, so a picture that holds it lets the document go.
    private static SKPicture Keep(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    private static Vector2 SizeOf(XElement root)
    {
        var box = Numbers(root, "viewBox", 4);
        var size = new Vector2(Numbers(root, "width", 1)?[0] ?? box?[2] ?? 0, Numbers(root, "height", 1)?[0] ?? box?[3] ?? 0);
        return size is { X: > 0, Y: > 0 } ? size : throw new FormatException("The drawing has no size.");
    }
}
