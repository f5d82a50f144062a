namespace Lanternfall.Engine;

/// <summary>A sprite stretched over its object's rectangle; without a sprite, a plain rectangle of its colour.</summary>
public sealed class Image : FilledGraphic
{
    public Sprite? Sprite
    {
        get;
        set => SetMeasured(ref field, value);
    }

    /// <summary>Fits the sprite into the middle of the rectangle without distorting it.</summary>
    public bool PreserveAspect
    {
        get;
        set => SetLook(ref field, value);
    }

    public override Vector2 Measure(float width = float.PositiveInfinity) => Sprite?.Size ?? Vector2.Zero;

    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Transform.Size = Sprite.Size;
        }
    }

    // A sprite fitted into the middle leaves bands of the rectangle clear.
    internal override Rect? OpaqueWorldArea(in DrawItem item) =>
        PreserveAspect || FillAmount < 1 ? null : SolidWorldArea(item, Sprite, Area(item.PixelSize));

    private protected override void Paint(Painter painter, Rect area)
    {
        if (PreserveAspect && Sprite is not null)
        {
            var size = Sprite.Size * MathF.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
            area = new Rect(area.Center - (size / 2), size);
        }

        base.Paint(painter, area);
    }

    private protected override void PaintWhole(Painter painter, Rect area)
    {
        if (Sprite is null)
        {
            painter.Fill(area, Color.White);
        }
        else
        {
            painter.Draw(Sprite.Drawing, area, Tracker);
        }
    }
}
