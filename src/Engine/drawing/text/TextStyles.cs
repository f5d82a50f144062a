namespace Lanternfall.Engine;

public enum FontWeight
{
    SemiBold,
    ExtraBold,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What decides where a text's glyphs go. A side of the box that is 0 sets no limit.</summary>
internal readonly record struct TextFrame(Vector2 Box, bool Wrap, float SmallestScale, TextAlign Alignment);

/// <summary>How a text's glyphs are painted. Lengths are in canvas pixels, the shadow's offset with y up.</summary>
internal readonly record struct TextInk(Color Fill, float OutlineWidth, Color OutlineColor, Vector2 ShadowOffset, Color ShadowColor);

/// <summary>All that decides a text's picture, so that labels that agree on it can share one. Icons come from the art of its opening.</summary>
internal readonly record struct TextLook(string Value, float FontSize, FontWeight Weight, bool RichText, TextFrame Frame, TextInk Ink, int ArtOpened);

/// <summary>A character or inline icon. Without a <paramref name="Color"/> it takes the text's.</summary>
internal record struct Glyph(GlyphKind Kind, ushort Id, float Size, float Advance, Color? Color = null, Sprite? Icon = null)
{
    /// <summary>Its origin on the baseline, from the top left of the block.</summary>
    public Vector2 Position { get; set; }
}

internal enum GlyphKind
{
    Letter,
    Space,
    LineBreak,
    Icon,
}
