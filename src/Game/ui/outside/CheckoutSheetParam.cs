/*
 * Carries the product on offer and the callback for the player's yes or no.
 */
using Lanternfall.Engine.Platform;

namespace Ruda.Ui;

public sealed class CheckoutSheetParam(StoreProduct product, Action<bool> answered) : WindowParam
{
    public StoreProduct Product => product;

    public Action<bool> Answered => answered;
}
