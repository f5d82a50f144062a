namespace Lanternfall.Engine;

/// <summary>A sprite at its own size, with its pivot on the object's origin.</summary>
public sealed class SpriteRenderer : Graphic
{
    public Sprite? Sprite
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The upright box around it in the world.</summary>
    public Rect WorldBounds => Area(1).Transformed(
        Matrix3x2.CreateScale(GetComponentInParent<Canvas>() is null ? 1 / Camera.PixelsPerUnit : 1) * Transform.LocalToWorld);

    private protected override Rect Area(float pixelSize) => Sprite?.Area ?? default;

    internal override Rect? OpaqueWorldArea(in DrawItem item) => SolidWorldArea(item, Sprite, Area(item.PixelSize));

    private protected override void Paint(Painter painter, Rect area)
    {
        if (Sprite is not null)
        {
            painter.Draw(Sprite.Drawing, area, Tracker);
        }
    }
}
