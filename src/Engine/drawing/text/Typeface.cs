using System.Text;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>One weight of the shipped font, with the glyph and advance of each character it has been asked for.</summary>
internal sealed class Typeface
{
    private const float MeasuringSize = 256;

    private static readonly Typeface?[] Loaded = new Typeface?[Enum.GetValues<FontWeight>().Length];

    private readonly Dictionary<Rune, (ushort Id, float Advance)> glyphs = [];
    private readonly SKFont font;

    // Every size and outline width keeps glyphs of its own, more than the default cache holds.
    static Typeface() => SKGraphics.SetFontCacheLimit(16 << 20);

    private Typeface(FontWeight weight)
    {
        var path = Content.PathOf($"fonts/OpenSans-{weight}.ttf");
        var face = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing or damaged.", path);
        font = new SKFont(face) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
    }

    public static Typeface Of(FontWeight weight) => Loaded[(int)weight] ??= new Typeface(weight);

    /// <summary>The one shared font object, good until the next call.</summary>
    public SKFont At(float size)
    {
        font.Size = size;
        return font;
    }

    /// <summary>The advance is for a size of 1. A character that the font lacks shows as a question mark.</summary>
    public (ushort Id, float Advance) GlyphOf(Rune character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
        {
            var id = font.GetGlyph(font.ContainsGlyph(character.Value) ? character.Value : '?');
            glyphs[character] = glyph = (id, At(MeasuringSize).MeasureText([id]) / MeasuringSize);
        }

        return glyph;
    }
}
