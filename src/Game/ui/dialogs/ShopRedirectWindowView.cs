/*
 * Lays out the shop offer: a picture on rays, a message and the no and yes buttons. Build wires
 * the buttons to the controller and puts no on the back key, so backing out declines. The message
 * and the picture are filled in by the controller's Init, by category.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class ShopRedirectWindowView : PopupWindowView
{
    public required VtButton yesButton;
    public required VtButton noButton;
    /// <summary>
    /// Holds the message under the picture; the popup's heading comes from Build's title key.
    /// </summary>
    public required Text titleText;
    public required Image goods;

    public void SetText(string text) => titleText.Value = text;

    [ResourcePath(ShopRedirectWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var redirect = new ShopRedirectWindowController();
        return Popup("ShopRedirectWindow", title: "STR_SHOP_REDIRECT_TITLE",
                Rays(Icon(out var goods, 256f), 320f),
                Label(out var message, TextStyle.Body).Named("Message"),
                Row(
                    Button(out var no, "NoButton", "STR_SHOP_REDIRECT_NO", ButtonLook.Secondary).OnClick(redirect.HandleNo).OnBackKey(),
                    Button(out var yes, "YesButton", "STR_SHOP_REDIRECT_YES", ButtonLook.Confirm).OnClick(redirect.HandleYes)))
            .With(new ShopRedirectWindowView { yesButton = yes, noButton = no, titleText = message, goods = goods })
            .With(redirect);
    }
}
