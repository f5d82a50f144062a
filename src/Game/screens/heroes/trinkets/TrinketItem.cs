using Ruda.Data;
using Ruda.User;
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// A trinket's icon: the shape of its rarity, turned to point the way of its shape, with its set's emblem upright inside. Also
/// placed by the chest reward popup.
/// </summary>
public sealed class TrinketItem : MonoGod
{
    public required Image ShapeImage;
    public required Image SetImageOverlay;

    /// <summary>The side of the square that the icon fills.</summary>
    public required float Side;

    /// <summary>Degrees of the shape image, counter-clockwise; the emblem turns back by as much.</summary>
    public static float AngleOf(TrinketShape shape) => shape switch
    {
        TrinketShape.Down => -180f,
        TrinketShape.Left => 90f,
        TrinketShape.Right => -90f,
        _ => 0f,
    };

    public static SceneObject Build(float side)
    {
        var emblem = Icon(out var overlay, 64f).Named("SetImageOverlay").CenteredAt(Anchor.Center);
        var shape = Icon(out var image, 160f).Named("ShapeImage").CenteredAt(Anchor.Center).WithChildren(emblem);
        shape.Transform.LocalScale = new Vector2(side / 160f);
        return new SceneObject("TrinketItem", shape).Size(side)
            .With(new TrinketItem { ShapeImage = image, SetImageOverlay = overlay, Side = side });
    }

    public void Init(TrinketInstance trinket)
    {
        var icons = UiDb.Instance.TrinketIcons;
        ShapeImage.Sprite = icons.GetIcon(trinket.Rarity + "_Up");
        SetImageOverlay.Sprite = icons.GetIcon("TrinketSet_" + trinket.Set);
        ShapeImage.SetNativeSize();
        var native = ShapeImage.Transform.Size.X;
        ShapeImage.Transform.LocalScale = new Vector2(native > 0f ? Side / native : 1f);
        ShapeImage.Transform.LocalRotation = AngleOf(trinket.Shape);
        SetImageOverlay.Transform.LocalRotation = -AngleOf(trinket.Shape);
    }
}
