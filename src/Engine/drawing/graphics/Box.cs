namespace Lanternfall.Engine;

/// <summary>A rounded rectangle: a panel, button, disc or bar. A horizontal fill shortens it and keeps both its ends round.</summary>
public sealed class Box : FilledGraphic
{
    private static readonly BoxStyle Plain = new();

    private BoxDrawing? drawing;

    public BoxStyle Style
    {
        get;
        set => SetLook(ref field, value);
    } = Plain;

    private protected override float Overhang => 2 * Style.Drop;

    // A box of another size is another drawing, at the same scale.
    internal override bool BakesBySize => false;

    internal override Rect? OpaqueWorldArea(in DrawItem item)
    {
        var toWorld = PixelsToWorld(item);
        if (!Style.IsOpaque || FillAmount < 1 || Additive || item.Alpha < 1 || Color.A < 1 || toWorld.M12 != 0 || toWorld.M21 != 0)
        {
            return null;
        }

        // The band between the rounded corners.
        var area = Area(item.PixelSize);
        var round = MathF.Min(Style.Radius, MathF.Min(area.Width, area.Height) / 2);
        return area.Height > 2 * round ? new Rect(area.X, area.Y + round, area.Width, area.Height - (2 * round)).Transformed(toWorld) : null;
    }

    private protected override void Paint(Painter painter, Rect area)
    {
        if (FillMethod != FillMethod.Horizontal || FillAmount is 0 or 1)
        {
            base.Paint(painter, area);
            return;
        }

        // Shorter than its two ends, it would poke out of a rounded track, so then it is cut off instead.
        var shortest = MathF.Min(1, MathF.Min(2 * Style.Radius, area.Height) / area.Width);
        painter.Canvas.Save();
        if (FillAmount < shortest)
        {
            painter.Clip(Share(area, FillAmount));
        }

        PaintWhole(painter, Share(area, MathF.Max(FillAmount, shortest)));
        painter.Canvas.Restore();
    }

    private protected override void PaintWhole(Painter painter, Rect area)
    {
        if (area.Width <= 0 || area.Height <= 0 || !painter.Shows(area.Inflate(Overhang)))
        {
            return;
        }

        if (Style.IsPlain)
        {
            painter.Fill(area, Style.Fill);
            return;
        }

        var box = BoxDrawing.Narrowed(Style, area.Size);
        if (drawing is null || drawing.Box != box || drawing.Style != Style)
        {
            drawing = BoxDrawing.For(Style, box);
        }

        painter.DrawWidened(drawing, area.Inflate(drawing.Margin), Tracker);
    }
}
