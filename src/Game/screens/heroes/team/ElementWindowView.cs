/*
 * Builds the popup that explains the elements as rows of "this one, arrow, that one", all derived
 * from the Ring array. The view holds no state; closing goes to the controller attached with it.
 */
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The ring in which each element beats the next.</summary>
public sealed class ElementWindowView : PopupWindowView
{
    /// <summary>
    /// The order is the rule shown: each entry beats the one after it, and the last beats the
    /// first. The names also form icon names and text keys, as "Water" gives "ElementWater" and
    /// "STR_ELEMENT_WATER".
    /// </summary>
    private static readonly string[] Ring = ["Water", "Fire", "Ice", "Earth", "Electricity"];

    [ResourcePath(ElementWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new ElementWindowController();
        // The remainder closes the ring: with five entries, index 4 pairs with (4 + 1) % 5 = 0, so
        // Electricity points to Water.
        var pairs = Ring.Select((element, i) => Row(Theme.Gap,
                Icon("Element" + element, 96f),
                Label("STR_ELEMENT_" + element.ToUpperInvariant(), TextStyle.Name).Width(230f).Align(Anchor.Left),
                Icon("ArrowRight", 56f),
                Icon("Element" + Ring[(i + 1) % Ring.Length], 96f),
                Label("STR_ELEMENT_" + Ring[(i + 1) % Ring.Length].ToUpperInvariant(), TextStyle.Name).Width(230f).Align(Anchor.Left))
            .Named("Pair"));
        return Popup("ElementsWindow", "STR_ELEMENTS_TITLE",
                Label("STR_ELEMENTS_INFO", TextStyle.Body),
                Well([.. pairs]).Named("Ring"),
                Label("STR_ELEMENTS_GENERIC", TextStyle.Note))
            .WithCloseButton(controller.HandleClose)
            .With(new ElementWindowView()).With(controller);
    }
}
