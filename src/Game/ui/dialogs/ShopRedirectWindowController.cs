namespace Ruda.Ui;

/// <summary>Offers the shop when a purchase is refused for want of gold or gems.</summary>
public sealed class ShopRedirectWindowController : PopupWindowController<ShopRedirectWindowView, ShopRedirectWindowParam>
{
    public const string TemplatePath = "Templates/Ui/ShopRedirectWindow";

    private ShopWindowController.Categories category;

    public static ShopRedirectWindowController Show(ShopRedirectWindowParam p) => Show<ShopRedirectWindowController>(TemplatePath, p);

    public void HandleYes()
    {
        Close(instant: false);

        // The bottom panel closes the open tab itself. Closed behind its back, a shop that is selected would not open again.
        foreach (var window in Stage.Current.FindAll<WindowControllerBase>().Where(window => window is not IEmbeddedWindow && window != this))
        {
            window.Close(instant: false);
        }

        // A selected shop is only told the category; any other tab gives way to it.
        Stage.Current.Find<ButtonPanelController>()?.ActivateButton(TabNames.Shop, new ShopWindowParameter(category));
    }

    public void HandleNo() => Close(instant: false);

    protected override void Init(ShopRedirectWindowParam p)
    {
        category = p.Category;
        var coins = category == ShopWindowController.Categories.Coins;
        view.SetText(Ctx.TextMan.GetText(coins ? "STR_COINS_SHOP_REDIRECT" : "STR_GEMS_SHOP_REDIRECT"));
        view.goods.Sprite = Art.Sprite(coins ? "CoinsMedium" : "GemsMedium");
    }
}
