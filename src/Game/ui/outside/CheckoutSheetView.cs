/*
 * Builds and fills the popup that shows one product and its price above a cancel and a buy button.
 * Build, registered under the controller's template path, puts the view and its controller on the
 * same object and binds the two buttons straight to the controller. Show then writes a product
 * into the widgets that Build handed to the view. OverOutside is apart from both: it takes any
 * popup that has a Canvas.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;
using static Ruda.Ui.Sentences;

namespace Ruda.Ui;

public sealed class CheckoutSheetView : PopupWindowView
{
    /// <summary>Over the game's popups, the loading cover and its wheel.</summary>
    public const int SortingOrder = 32200;

    public required Text productName;
    public required Image productIcon;
    public required Text productAmount;
    public required Text price;

    /// <summary>Lifts a popup over everything, for what the device would draw over the game.</summary>
    public static void OverOutside(SceneObject popup)
    {
        var canvas = popup.GetRequiredComponent<Canvas>();
        (canvas.SortingLayer, canvas.SortingOrder) = (SortingLayer.Tutorial, SortingOrder);
    }

    public void Show(string name, string icon, string amount, string priceText)
    {
        productName.ShowOutside(name, OutsideText.Line);
        productIcon.Sprite = Icons.Load(icon);
        productAmount.Value = amount;
        // An empty amount hides its label. The flag is set on each call, so a later product with
        // an amount brings the label back.
        productAmount.SceneObject.SetActive(amount.Length > 0);
        price.ShowOutside(priceText, OutsideText.Line);
    }

    [ResourcePath(CheckoutSheetController.TemplatePath)]
    private static SceneObject Build()
    {
        // Made before the widgets because the button handlers below are bound to it; the same
        // instance is attached to the sheet at the end.
        var controller = new CheckoutSheetController();
        var product = Card(
                Icon(out var icon, Theme.LargeIcon),
                Column(4f,
                    Label(out var name, TextStyle.Name with { Size = 40f }).Align(Anchor.Left),
                    Label(out var amount, TextStyle.Accent).Align(Anchor.Left)).Grow(),
                Label(out var price, TextStyle.Number with { Size = 50f }).Named("Price"))
            .Named("Product");
        var sheet = Popup("CheckoutSheet", "STR_CHECKOUT_TITLE",
                Chip(Label("STR_CHECKOUT_PRETEND_CHIP", TextStyle.Tag), Theme.Teal),
                product,
                Well(Sentence("STR_CHECKOUT_PRETEND", TextStyle.Body with { Size = 32f }).Named("Notice")),
                Row(
                    Button("CancelButton", "STR_CHECKOUT_CANCEL", ButtonLook.Danger).OnClick(controller.HandleCancel).OnBackKey(),
                    Button("BuyButton", "STR_CHECKOUT_BUY", ButtonLook.Confirm).OnClick(controller.HandleBuy)));
        OverOutside(sheet);
        return sheet
            .With(new CheckoutSheetView { productName = name, productIcon = icon, productAmount = amount, price = price })
            .With(controller);
    }
}
