namespace Ruda.Ui;

/// <summary>The category that the shop opens on.</summary>
public sealed class ShopWindowParameter(ShopWindowController.Categories category) : WindowParam
{
    public ShopWindowController.Categories Category => category;
}
