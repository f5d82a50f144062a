/*
 * Reads a text from front to back, turning each tag into a change of size or colour or an icon,
 * and other characters into glyphs. Shape offers each "<...>" to ApplyTag, which returns whether
 * it took it. Open tags live on two static stacks that every call resets and uses, so calls must
 * not overlap.
 */
using System.Globalization;
using System.Text;

namespace Lanternfall.Engine;

/// <summary>Turns a text and its tags into glyphs. What is not a well-formed, known tag is shown as it stands.</summary>
internal static class TextShaper
{
    /// <summary>Takes no room and is not drawn; after a "&lt;" it keeps a tag from being read.</summary>
    public const char ZeroWidthSpace = '\u200B';

    /// <summary>The height of an inline icon, and the room on each side of it, relative to the font size.</summary>
    public const float IconHeight = 1.15f, IconMargin = 0.06f;

    private const float LargestSize = 1000;

    /// <summary>
    /// The base size stays at the bottom, so Peek always finds one; an empty colour stack means the
    /// text's own colour.
    /// </summary>
    private static readonly Stack<float> Sizes = [];
    private static readonly Stack<Color> Colors = [];

    public static void Shape(ReadOnlySpan<char> text, Typeface face, float size, bool readTags, List<Glyph> glyphs)
    {
        glyphs.Clear();
        Colors.Clear();
        Sizes.Clear();
        Sizes.Push(size);
        while (!text.IsEmpty)
        {
            // A refused tag shows just its "<" and reading resumes right after it, so in "a < b
            // <size=40>" the second tag still works.
            if (readTags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && ApplyTag(text[1..end], size, glyphs))
            {
                text = text[(end + 1)..];
                continue;
            }

            // An unpaired surrogate becomes the replacement character and still uses up a char, so
            // the loop moves on.
            Rune.DecodeFromUtf16(text, out var character, out var length);
            text = text[length..];
            if (character.Value == '\n')
            {
                // Carries the current size so that an empty line keeps its height.
                glyphs.Add(new Glyph(GlyphKind.LineBreak, 0, Sizes.Peek(), 0));
            }
            else if (!Rune.IsControl(character) && character.Value != ZeroWidthSpace)
            {
                var (id, advance) = face.GlyphOf(character);
                var kind = character.Value == ' ' ? GlyphKind.Space : GlyphKind.Letter;
                glyphs.Add(new Glyph(kind, id, Sizes.Peek(), advance * Sizes.Peek(), Colors.Count > 0 ? Colors.Peek() : null));
            }
        }
    }

    /// <summary>
    /// When it returns false, the stacks and glyphs are untouched.
    /// </summary>
    private static bool ApplyTag(ReadOnlySpan<char> tag, float baseSize, List<Glyph> glyphs)
    {
        if (Argument(tag, "size=") is { IsEmpty: false } sizeText && ParseSize(sizeText, baseSize) is > 0 and <= LargestSize and var size)
        {
            Sizes.Push(size);
        }
        else if (Color.TryParse(Argument(tag, "color="), out var color))
        {
            Colors.Push(color);
        }
        else if (Argument(tag, "sprite name=") is { IsEmpty: false } name)
        {
            var icon = Art.Sprite(name.ToString());
            // A square icon at size 100 advances 115 plus 6 on each side, 127 in all.
            var advance = Sizes.Peek() * ((IconHeight * icon.Size.X / icon.Size.Y) + (2 * IconMargin));
            glyphs.Add(new Glyph(GlyphKind.Icon, 0, Sizes.Peek(), advance, Icon: icon));
        }
        else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            // A surplus closing tag is swallowed without removing the base size.
            if (Sizes.Count > 1)
            {
                Sizes.Pop();
            }
        }
        else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            Colors.TryPop(out _);
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// Empty when the tag is another one or has no value. Trimming lets "Gold" stand in quotes or
    /// before a closing slash.
    /// </summary>
    private static ReadOnlySpan<char> Argument(ReadOnlySpan<char> tag, string opening) =>
        tag.StartsWith(opening, StringComparison.OrdinalIgnoreCase) ? tag[opening.Length..].Trim(" \"'/") : default;

    /// <summary>Reads "40", "+4", "-4" or "80%"; anything else gives 0.</summary>
    private static float ParseSize(ReadOnlySpan<char> text, float baseSize)
    {
        if (!float.TryParse(text.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return 0;
        }

        // Relative sizes count from the base, not the enclosing tag: with a base of 50, "80%"
        // gives 40 and "-4" gives 46. The percent sign is tested first, so "+10%" gives 5.
        return text[^1] == '%' ? baseSize * number / 100 : text[0] is '+' or '-' ? baseSize + number : number;
    }
}
