/*
 * Paints rounded boxes and shares each drawing among boxes that look alike. A Box caps its width
 * through Narrowed, gets the drawing for that style and size from For, and has the painter widen
 * it to the real rectangle. Paint lays down drop, lip, face, gloss and outline, from back to
 * front. They share one static brush, so a step that sets a filter, shader or stroke must clear it
 * before the next.
 */
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>A box of one style and height, only as wide as its two ends: boxes of every greater width stretch the same bake.</summary>
internal sealed class BoxDrawing(BoxStyle style, Vector2 box) : Drawing
{
    private const int MostShared = 1024;
    private const float StraightRun = 24;

    /// <summary>
    /// BoxStyle is a record, so separate but equal styles find the same entry.
    /// </summary>
    private static readonly Dictionary<(BoxStyle Style, Vector2 Box), BoxDrawing> Shared = [];
    private static readonly SKPaint Brush = new() { IsAntialias = true };

    public BoxStyle Style => style;

    public Vector2 Box => box;

    /// <summary>The room on every side for the drop.</summary>
    public float Margin => 2 * style.Drop;

    public override Vector2 Size => box + new Vector2(2 * Margin);

    protected override bool Crops => false;

    /// <summary>The size to draw for a box of <paramref name="size"/>.</summary>
    public static Vector2 Narrowed(BoxStyle style, Vector2 size)
    {
        // With radius 12, height 40, outline 3 and drop 4, an end takes 12 + 8 + 24 = 44, so a box
        // 300 wide is drawn 88 wide.
        var end = MathF.Max(MathF.Min(style.Radius, size.Y / 2), style.OutlineWidth) + (2 * style.Drop) + StraightRun;
        // Rounding lets sizes a fraction apart share a drawing; the floor of 1 keeps both sides
        // above zero.
        return Vector2.Max(Vector2.One, Vector2.Round(size with { X = MathF.Min(size.X, 2 * end) }));
    }

    public static BoxDrawing For(BoxStyle style, Vector2 box)
    {
        if (!Shared.TryGetValue((style, box), out var drawing))
        {
            if (Shared.Count >= MostShared)
            {
                // A Box holds its own reference, so drawings in use outlive this.
                Shared.Clear();
            }

            Shared[(style, box)] = drawing = new BoxDrawing(style, box);
        }

        return drawing;
    }

    public override void Paint(SKCanvas canvas)
    {
        var outer = SKRect.Create(Margin, Margin, box.X, box.Y);
        var radius = MathF.Min(style.Radius, MathF.Min(box.X, box.Y) / 2);
        if (style.Drop > 0)
        {
            // The blur fades out within about three sigmas, which is one drop; with the shift down
            // that makes two, hence Margin.
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.Drop / 3);
            Brush.MaskFilter = blur;
            Round(canvas, outer with { Location = new SKPoint(Margin, Margin + style.Drop) }, radius, style.DropColor);
            Brush.MaskFilter = null;
        }

        // The fill reaches under the outline, or the background would show in the seam between them.
        var line = style.OutlineWidth;
        PaintFace(canvas, SKRect.Inflate(outer, -line / 2, -line / 2), MathF.Max(0, radius - (line / 2)));
        PaintGloss(canvas, SKRect.Inflate(outer, -line, -line), MathF.Max(0, radius - line));
        if (line > 0)
        {
            Brush.IsStroke = true;
            Brush.StrokeWidth = line;
            Round(canvas, SKRect.Inflate(outer, -line / 2, -line / 2), MathF.Max(0, radius - (line / 2)), style.Outline);
            Brush.IsStroke = false;
        }
    }

    private static void Round(SKCanvas canvas, SKRect rect, float radius, Color color)
    {
        Brush.Color = color.ToSkia();
        canvas.DrawRoundRect(rect, radius, radius, Brush);
    }

    private void PaintFace(SKCanvas canvas, SKRect face, float radius)
    {
        if (style.Lip > 0)
        {
            Round(canvas, face, radius, style.LipColor ?? (style.FillBottom ?? style.Fill).Darker(0.28f));
            // Half the outline covers the face's edge, so it is cut off too: with outline 4 and
            // lip 6 the face loses 8, and 6 of lip stay visible.
            face.Bottom -= style.Lip + (style.OutlineWidth / 2);
        }

        using var gradient = style.FillBottom is { } bottom
            ? SKShader.CreateLinearGradient(
                new(0, face.Top), new(0, face.Bottom), [style.Fill.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp)
            : null;
        Brush.Shader = gradient;
        // The brush's alpha scales a shader's, so opaque white leaves the gradient as it is.
        Round(canvas, face, radius, gradient is null ? style.Fill : Color.White);
        Brush.Shader = null;
    }

    private void PaintGloss(SKCanvas canvas, SKRect face, float radius)
    {
        var height = style.GlossHeight ?? MathF.Min(face.Height * 0.22f, 18);
        var gap = MathF.Min(face.Height * 0.12f, 6);
        var inset = gap + (radius * 0.35f);
        if (style.Gloss > 0 && face.Width > 2 * inset)
        {
            var strip = new SKRect(face.Left + inset, face.Top + gap, face.Right - inset, face.Top + gap + height);
            using var shape = new SKRoundRect(face, radius);
            canvas.Save();
            // Keeps the strip's ends inside the rounded corners.
            canvas.ClipRoundRect(shape, antialias: true);
            Round(canvas, strip, height / 2, Color.White.WithAlpha(style.Gloss));
            canvas.Restore();
        }
    }
}
