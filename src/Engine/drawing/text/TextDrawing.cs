using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>
/// Paints an arranged text with its shadow and outline. Baked as one image, it fades without its layers showing through.
/// Labels that show the same text in the same look share one, so that a word or number that pops up again and again is baked once.
/// </summary>
internal sealed class TextDrawing : Drawing
{
    private const int MostShared = 1024;

    private static readonly SKPaint Brush = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private static readonly SKTextBlobBuilder Builder = new();
    private static readonly List<(SKTextBlob Blob, Color? Color)> Runs = [];
    private static readonly Dictionary<TextLook, TextDrawing> Shared = [];

    private readonly TextLook look;
    private readonly TextBlock block;
    private readonly Typeface face;
    private readonly TextInk ink;
    private int users;

    private TextDrawing(in TextLook look, TextBlock block)
    {
        this.look = look;
        this.block = block;
        face = Typeface.Of(look.Weight);
        ink = look.Ink;
        Margin = MathF.Ceiling((look.FontSize * 0.15f) + ink.OutlineWidth + ink.ShadowOffset.Length());
    }

    /// <summary>The room around the block for accents, outline and shadow.</summary>
    public float Margin { get; }

    public override Vector2 Size => block.Size + new Vector2(2 * Margin);

    // Labels that change, as counters and damage numbers do, leave a trail of texts that are not shown again.
    protected override bool BakesAreFleeting => true;

    /// <summary>The drawing of <paramref name="arranged"/>, which shows <paramref name="look"/>. Hand it back with <see cref="Leave"/>.</summary>
    public static TextDrawing Use(in TextLook look, TextBlock arranged)
    {
        if (!Shared.TryGetValue(look, out var drawing))
        {
            if (Shared.Count >= MostShared)
            {
                // Those still shown keep their bakes until their labels leave them.
                foreach (var idle in Shared.Values)
                {
                    if (idle.users == 0)
                    {
                        idle.ReleaseBakes();
                    }
                }

                Shared.Clear();
            }

            Shared[look] = drawing = new TextDrawing(look, arranged.Snapshot());
        }

        drawing.users++;
        return drawing;
    }

    public void Leave()
    {
        if (--users == 0 && !(Shared.TryGetValue(look, out var kept) && kept == this))
        {
            ReleaseBakes();
        }
    }

    public override void Paint(SKCanvas canvas)
    {
        BuildRuns();
        canvas.Translate(Margin, Margin);
        if (ink.ShadowOffset != Vector2.Zero)
        {
            PaintRuns(canvas, ink.ShadowOffset, ink.OutlineWidth, ink.ShadowColor);
        }

        if (ink.OutlineWidth > 0)
        {
            PaintRuns(canvas, Vector2.Zero, ink.OutlineWidth, ink.OutlineColor);
        }

        PaintRuns(canvas, Vector2.Zero, 0, null);
        foreach (var run in Runs)
        {
            run.Blob.Dispose();
        }

        Runs.Clear();
        PaintIcons(canvas);
    }

    // The same for texts of any length, so that a changing number finds its digits rendered already.
    protected override Vector2 Quantize(Vector2 scale) => Vector2.Max(Vector2.Round(scale * 4096), Vector2.One) / 4096;

    private void BuildRuns()
    {
        var glyphs = CollectionsMarshal.AsSpan(block.Glyphs);
        while (!glyphs.IsEmpty)
        {
            var first = glyphs[0];
            var count = 1;
            while (count < glyphs.Length && IsWritten(glyphs[count]) == IsWritten(first)
                && glyphs[count].Size == first.Size && glyphs[count].Color == first.Color)
            {
                count++;
            }

            if (IsWritten(first))
            {
                var run = Builder.AllocateRawPositionedRun(face.At(first.Size * block.Scale), count);
                for (var i = 0; i < count; i++)
                {
                    run.Glyphs[i] = glyphs[i].Id;
                    run.Positions[i] = new SKPoint(glyphs[i].Position.X, glyphs[i].Position.Y);
                }

                if (Builder.Build() is { } blob)
                {
                    Runs.Add((blob, first.Color));
                }
            }

            glyphs = glyphs[count..];
        }
    }

    private static bool IsWritten(in Glyph glyph) => glyph.Kind is GlyphKind.Letter or GlyphKind.Space;

    private void PaintRuns(SKCanvas canvas, Vector2 offset, float spread, Color? color)
    {
        Brush.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Brush.StrokeWidth = 2 * spread;
        foreach (var run in Runs)
        {
            Brush.Color = (color ?? run.Color ?? ink.Fill).ToSkia();
            canvas.DrawText(run.Blob, offset.X, -offset.Y, Brush);
        }
    }

    private void PaintIcons(SKCanvas canvas)
    {
        foreach (var glyph in block.Glyphs)
        {
            if (glyph.Icon is not { } icon)
            {
                continue;
            }

            var size = glyph.Size * block.Scale;
            var corner = glyph.Position + (size * new Vector2(TextShaper.IconMargin, -(TextBlock.CapHeight + TextShaper.IconHeight) / 2));
            var device = canvas.TotalMatrix;
            // The cached bakes may be textures, which a canvas in memory cannot draw.
            var bake = icon.Drawing.RenderedAt(new Vector2(device.ScaleX, device.ScaleY) * size * TextShaper.IconHeight / icon.Size.Y);
            var at = device.MapPoint(corner.X, corner.Y);
            canvas.ResetMatrix();
            canvas.DrawImage(bake.Image, MathF.Round(at.X) + bake.Area.Left, MathF.Round(at.Y) + bake.Area.Top, SKSamplingOptions.Default);
            canvas.SetMatrix(in device);
            bake.Image.Dispose();
        }
    }
}
