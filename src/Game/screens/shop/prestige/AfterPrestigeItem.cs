/*
 * Shows one hero or spell as a square button that can look chosen. Init gives it an id, a picture
 * and a callback; a click only reports the item to that callback. The item does not select itself:
 * its owner decides and calls SetSelected.
 */
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>A hero or spell to start the new run with: its picture, marked once chosen.</summary>
public sealed class AfterPrestigeItem : MonoGod
{
    public required Image icon;
    public required VtButton button;
    public required Image checkMark;
    public required SceneObject grayLayer;

    public const float Side = 150f;

    public static Template<AfterPrestigeItem> Template { get; } = new("AfterPrestigeItem", Build);

    public string Id { get; private set; } = "";

    public void Init(string id, Sprite? sprite, Action<AfterPrestigeItem> onClick)
    {
        Id = id;
        icon.Sprite = sprite;
        // Each call adds a handler, so Init belongs once to each item; after two calls a click
        // would report twice.
        button.Clicked += () => onClick(this);
    }

    public void SetSelected(bool selected)
    {
        // The check sits inside the gray layer, so it is visible only when both are active.
        checkMark.SceneObject.SetActive(selected);
        grayLayer.SetActive(selected);
    }

    private static SceneObject Build()
    {
        var picture = Icon(out var face, 120f).Named("Icon").At(Anchor.Center);
        // The mark rides on the layer, so the two always show together.
        var mark = Shape(Theme.Disc(Theme.Leaf)).Named("Disc").Size(64f)
            .WithChildren(Icon(out var check, 40f, "Check").Named("CheckMark").At(Anchor.Center)).CenteredAt(Anchor.TopRight, -6f, -6f);
        // Starts hidden, so a new item looks unchosen until SetSelected says otherwise.
        var layer = Shape(Theme.Flat(Theme.Ink.WithAlpha(0.4f)) with { Radius = 30f }).Named("Gray").Fill(Theme.Outline)
            .WithChildren(mark).Inactive();
        return Shape(Theme.SelectedCardBox with { Outline = Theme.Ink }).Named("AfterPrestigeItem").Size(Side).WithChildren(picture, layer)
            .Clickable(out var clickable)
            .With(new AfterPrestigeItem { icon = face, button = clickable, checkMark = check, grayLayer = layer });
    }
}
