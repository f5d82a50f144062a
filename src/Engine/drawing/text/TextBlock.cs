/*
 * Lays out glyphs in two steps: BreakLines groups them into lines at their unshrunk size, and
 * Arrange repeats that at ever smaller scales until the text fits, then writes positions into the
 * glyphs themselves. Glyphs has to be filled first, and arranged again after it changes. The line
 * list is scratch that measuring overwrites too, so it holds good only within the call that built
 * it.
 */
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>Breaks a run of glyphs into lines and places them. Needs no surface, and reuses its lists from text to text.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.2f;
    public const float CapHeight = 0.714f;

    // Puts capitals in the middle of their line, which leaves just enough room for descenders.
    private const float Baseline = (LineHeight + CapHeight) / 2;
    private const float ShrinkStep = 0.04f;
    private const float Tolerance = 0.5f;

    private readonly List<(int Start, int End, float Width, float FontSize)> lines = [];

    public List<Glyph> Glyphs { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Below 1 when the text was shrunk to fit.</summary>
    public float Scale { get; private set; } = 1;

    public bool Overflows { get; private set; }

    /// <summary>The glyphs as arranged now, in a block of their own that later texts leave alone.</summary>
    public TextBlock Snapshot()
    {
        var copy = new TextBlock { Size = Size, Scale = Scale, Overflows = Overflows };
        copy.Glyphs.AddRange(Glyphs);
        return copy;
    }

    /// <summary>The size unshrunk, wrapped at <paramref name="width"/>. Leaves the arrangement as it is.</summary>
    public Vector2 Measure(float width) => BreakLines(width, out _);

    public void Arrange(TextFrame frame)
    {
        var room = new Vector2(frame.Box.X > 0 ? frame.Box.X : float.MaxValue, frame.Box.Y > 0 ? frame.Box.Y : float.MaxValue);
        // With a smallest scale of 0.9 this tries 1, 0.96, 0.92 and 0.9; with 1 it runs once.
        for (Scale = 1; ; Scale = MathF.Max(Scale - ShrinkStep, frame.SmallestScale))
        {
            // Advances stay unshrunk, so the room is enlarged instead: 300 at scale 0.5 breaks at
            // 600.
            Size = BreakLines(frame.Wrap ? room.X / Scale : float.MaxValue, out var splitWord) * Scale;
            // The spare leading of one line, 0.2 of its font size, may stick out without counting
            // as overflow.
            var leading = lines.Count > 0 ? lines[0].FontSize * Scale * (LineHeight - 1) : 0;
            Overflows = Size.X > room.X + Tolerance || Size.Y - leading > room.Y + Tolerance;
            // A split word asks for shrinking too, but at the smallest scale it is accepted
            // without setting Overflows.
            if (!(Overflows || splitWord) || Scale <= frame.SmallestScale)
            {
                break;
            }
        }

        // The span gives references into the list, so the positions stick.
        var glyphs = CollectionsMarshal.AsSpan(Glyphs);
        var top = 0f;
        foreach (var line in lines)
        {
            // Alignment is 0, 1 or 2, which puts none, half or all of the spare width on the left.
            var x = (Size.X - (line.Width * Scale)) * (int)frame.Alignment / 2;
            foreach (ref var glyph in glyphs[line.Start..line.End])
            {
                glyph.Position = new Vector2(x, top + (line.FontSize * Scale * Baseline));
                x += glyph.Advance * Scale;
            }

            top += line.FontSize * Scale * LineHeight;
        }
    }

    private Vector2 BreakLines(float width, out bool splitWord)
    {
        lines.Clear();
        splitWord = false;
        var glyphs = CollectionsMarshal.AsSpan(Glyphs);
        var size = Vector2.Zero;
        for (var start = 0; start < glyphs.Length;)
        {
            var end = EndOfLine(glyphs, start, width, ref splitWord);
            float pen = 0, inked = 0, fontSize = 0;
            foreach (ref var glyph in glyphs[start..end])
            {
                pen += glyph.Advance;
                // Trailing spaces move the pen but not the width, so they disturb neither centring
                // nor fit.
                inked = glyph.Kind is GlyphKind.Letter or GlyphKind.Icon ? pen : inked;
                fontSize = MathF.Max(fontSize, glyph.Size);
            }

            lines.Add((start, end, inked, fontSize));
            size = new Vector2(MathF.Max(size.X, inked), size.Y + (fontSize * LineHeight));
            start = end;
        }

        return size;
    }

    /// <summary>
    /// Returns an exclusive end, at least one past the start, so BreakLines advances even if a
    /// single glyph is too wide. With glyphs 20 wide and a width of 50, "ab cd" breaks after its
    /// space, at 3, while "abcd" is split at 2.
    /// </summary>
    private static int EndOfLine(ReadOnlySpan<Glyph> glyphs, int start, float width, ref bool splitWord)
    {
        var pen = 0f;
        var wordStart = start;
        for (var i = start; i < glyphs.Length; i++)
        {
            pen += glyphs[i].Advance;
            if (glyphs[i].Kind == GlyphKind.LineBreak)
            {
                return i + 1;
            }

            if (glyphs[i].Kind == GlyphKind.Space)
            {
                wordStart = i + 1;
            }
            else if (pen > width + (Tolerance / 2) && i > start)
            {
                splitWord |= wordStart == start;
                return wordStart == start ? i : wordStart;
            }
        }

        return glyphs.Length;
    }
}
