/*
 * Builds the popup that explains trinkets in five rows of an icon and a text; the OK button and
 * the close button both end in the controller's HandleClose.
 */
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class TrinketsInfoWindowView : PopupWindowView
{
    /// <summary>
    /// Uses the same constant that the controller passes to Show, which ties the path to this
    /// builder.
    /// </summary>
    [ResourcePath(TrinketsInfoWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        // Made first, because both buttons need its HandleClose before it is attached.
        var controller = new TrinketsInfoWindowController();
        return Popup("TrinketsInfoWindow", title: "STR_TRINKETS_INFO_TITLE",
                Point("TabTrinkets", "STR_TRINKETS_INFO_WEAR"),
                Point("Crystal", "STR_TRINKETS_INFO_LEVEL"),
                Point("Star", "STR_TRINKETS_INFO_BUFFS"),
                Point("TrinketSet_Ember", "STR_TRINKETS_INFO_SETS"),
                Point("Sell", "STR_TRINKETS_INFO_SELL"),
                Button("TrinketsInfoOkButton", "STR_UI_OK", ButtonLook.Confirm).OnClick(controller.HandleClose))
            .WithCloseButton(controller.HandleClose)
            .With(new TrinketsInfoWindowView())
            .With(controller);
    }

    private static SceneObject Point(string icon, string key) =>
        Row(Theme.Gap, Icon(icon, 80f), Label(key, TextStyle.Body with { Size = 32f }).Align(Anchor.Left).Grow()).Named("Point");
}
