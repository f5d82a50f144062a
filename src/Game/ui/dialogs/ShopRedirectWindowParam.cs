/*
 * Carries the shop category that the redirect offers and opens.
 */
namespace Ruda.Ui;

public sealed class ShopRedirectWindowParam(ShopWindowController.Categories category) : WindowParam
{
    public ShopWindowController.Categories Category => category;
}
