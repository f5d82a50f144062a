/*
 * Lays out the moth popup: the reward's icon, amount and description over two buttons. Each button
 * calls a different handler of the controller, which passes the choice to the caller's matching
 * action and then closes the popup.
 */
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class FairyChestInfoWindowView : PopupWindowView
{
    public required Text amountText;
    public required Text descriptionText;
    public required Image icon;

    public void SetAmount(string text) => amountText.Value = text;

    public void SetIcon(Sprite? sprite) => icon.Sprite = sprite;

    public void SetDescription(string text) => descriptionText.Value = text;

    [ResourcePath(FairyChestInfoWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new FairyChestInfoWindowController();
        // The with expression makes a copy of the title style at size 46, so the shared style
        // keeps its own size.
        var watch = Button(out _, "WatchAdButton", ButtonLook.Confirm, Icon("Ad", 64f), Label("STR_MOTH_WATCH", TextStyle.Title with { Size = 46f }))
            .MinWidth(340f).OnClick(controller.HandleWatchAdd);
        // The back key is bound to the refusing button, so leaving that way reports OnClose and
        // never starts the ad choice.
        return Popup("FairyChestInfoWindow", "STR_MOTH_TITLE",
                Rays(Icon(out var image, 220f).Named("RewardIcon").At(Anchor.Center), 340f),
                Label(out var amount, TextStyle.Title with { Size = 72f, Color = Theme.Gold }).Named("Amount"),
                Label(out var description, TextStyle.Body).Named("Description"),
                Row(Button("NoThanksButton", "STR_MOTH_NO_THANKS", ButtonLook.Quiet).OnClick(controller.HandleClose).OnBackKey(), watch))
            .With(new FairyChestInfoWindowView { amountText = amount, descriptionText = description, icon = image })
            .With(controller);
    }
}
