/*
 * Builds the popup that explains embers and shows a single amount. The controller writes that
 * amount through SetPrestigeGems and hears the close button through CloseButtonClicked, which
 * AwakeMe ties to the button.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class PrestigeInfoWindowView : PopupWindowView
{
    public required VtButton closeButton;
    public required Text prestigeGems;

    public event Action? CloseButtonClicked;

    /// <summary>
    /// Shown as given; the controller has already put the plus sign in front.
    /// </summary>
    public void SetPrestigeGems(string text) => prestigeGems.Value = text;

    protected override void AwakeMe()
    {
        base.AwakeMe();
        closeButton.Clicked += () => CloseButtonClicked?.Invoke();
    }

    [ResourcePath(PrestigeInfoWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var gems = Row(Theme.SmallGap,
                Icon("PrestigeGem", 96f),
                Label(out var amount, TextStyle.Number with { Size = 64f, Color = Theme.Gold }).Named("Amount"))
            .Named("PrestigeGems").On(Theme.WellBox).Padded(new Insets(40f, 16f)).Hug();
        // The controller can be created in the last step here, since no button is bound to it
        // directly: it subscribes to the view's event in Init.
        return Popup("PrestigeInfoWindow", "STR_EMBERS",
                Label("STR_EMBERS_INFO", TextStyle.Body),
                gems,
                Label("STR_EMBERS_INFO_MORE", TextStyle.Note with { Size = 30f }))
            .WithCloseButton(out var close)
            .With(new PrestigeInfoWindowView { closeButton = close, prestigeGems = amount })
            .With(new PrestigeInfoWindowController());
    }
}
