namespace Ruda.Ui;

/// <summary>The shop tab.</summary>
public sealed class ShopWindowController : EmbeddedWindowController<ShopWindowView, ShopWindowParameter>
{
    public enum Categories
    {
        Gems,
        Coins,
        Potions,
        Chests,
    }
}

/// <summary>The category that the shop opens on.</summary>
public sealed class ShopWindowParameter(ShopWindowController.Categories category) : WindowParam
{
    public ShopWindowController.Categories Category => category;
}
