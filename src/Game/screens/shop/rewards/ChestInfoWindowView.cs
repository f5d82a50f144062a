/*
 * Lays out the chest popup and exposes setters for its name, description and icon. Build creates
 * the view and the controller together, and the controller later fills the view through those
 * setters.
 */
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class ChestInfoWindowView : PopupWindowView
{
    public required Text chestName;
    public required Text chestDesc;
    public required Image chestIcon;

    public void SetChestName(string text) => chestName.Value = text;

    public void SetChestDescription(string text) => chestDesc.Value = text;

    public void SetChestIcon(Sprite? sprite) => chestIcon.Sprite = sprite;

    [ResourcePath(ChestInfoWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new ChestInfoWindowController();
        // The heading comes out as a label rather than a fixed text key, because the chest's name
        // is known only when the popup is initialised.
        return Popup("ChestInfoWindow", out var name,
                Rays(Icon(out var icon, 260f).Named("ChestIcon").At(Anchor.Center), 360f),
                Label(out var description, TextStyle.Body).Named("Description"),
                Sentences.Sentence("STR_CHEST_INFO_HINT", TextStyle.Note).Named("Hint"),
                Button("OkButton", "STR_UI_OK", ButtonLook.Confirm).OnClick(controller.HandleClose).OnBackKey())
            .With(new ChestInfoWindowView { chestName = name, chestDesc = description, chestIcon = icon })
            .With(controller);
    }
}
