using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>A circle cut from a figure, on a plain backdrop.</summary>
internal sealed class PortraitDrawing(Drawing figure, Vector2 center, float radius, Color backdrop) : Drawing
{
    private const float Radius = 64;

    public override Vector2 Size => new(2 * Radius);

    public override void Paint(SKCanvas canvas)
    {
        using var circle = new SKRoundRect(SKRect.Create(Size.X, Size.Y), Radius);
        canvas.ClipRoundRect(circle, antialias: true);

        // One layer, so that the rim is smoothed once and the backdrop does not bleed through it.
        canvas.SaveLayer();
        canvas.DrawColor(backdrop.ToSkia());
        canvas.Translate(Radius, Radius);
        canvas.Scale(Radius / radius);
        canvas.Translate(-center.X, -center.Y);
        figure.Paint(canvas);
        canvas.Restore();
    }
}
