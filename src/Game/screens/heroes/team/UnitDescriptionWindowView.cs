/*
 * Lays out the info popup and writes the texts and pictures its controller supplies. Heroes and
 * spells share one layout: two builders, each registered under its own template path, call the
 * same Build with a different root name. Build also creates the controller and attaches it to the
 * popup.
 */
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The info popup: the name on the ribbon, the picture with its element, and two texts.</summary>
public sealed class UnitDescriptionWindowView : PopupWindowView
{
    public required Text topDescriptionTF;
    public required Text bottomDescriptionTF;
    public required Text unitNameTF;
    public required Image unitElement;
    public required Image unitIcon;

    public void SetTexts(string name, string top, string bottom)
    {
        unitNameTF.Value = name;
        topDescriptionTF.Value = top;
        bottomDescriptionTF.Value = bottom;
        // A bottom text of length zero hides its label. It is set on each call, so a later call
        // with text shows the label again.
        bottomDescriptionTF.SceneObject.SetActive(bottom.Length > 0);
    }

    /// <summary>
    /// Null is accepted for either sprite and clears that image.
    /// </summary>
    public void SetIcons(Sprite? icon, Sprite? element)
    {
        unitIcon.Sprite = icon;
        unitElement.Sprite = element;
    }

    [ResourcePath(UnitDescriptionWindowController.UnitTemplatePath)]
    private static SceneObject BuildForUnit() => Build("UnitDescriptionWindow");

    [ResourcePath(UnitDescriptionWindowController.SpellTemplatePath)]
    private static SceneObject BuildForSpell() => Build("SpellDescriptionWindowVariant");

    private static SceneObject Build(string name)
    {
        // Made before the popup because the close button needs its handler; the same instance must
        // be attached at the end, or the button would close a controller that has no window.
        var controller = new UnitDescriptionWindowController();
        var picture = Portrait(out var icon, out var element, 240f);
        var story = Well(Label(out var bottom, TextStyle.Note with { Size = 32f }).Named("Story").Align(Anchor.Left)).Named("StoryWell");
        return Popup(name, out var title,
                picture,
                Label(out var top, TextStyle.Body).Named("Description"),
                story)
            .WithCloseButton(controller.HandleClose)
            .With(new UnitDescriptionWindowView
            {
                topDescriptionTF = top,
                bottomDescriptionTF = bottom,
                unitNameTF = title,
                unitElement = element,
                unitIcon = icon,
            })
            .With(controller);
    }
}
