/*
 * Lists the outcomes of AdShopItem.ResolveState, where a used-up limit outranks an ad that is not
 * ready.
 */
namespace Ruda.Ui;

public enum AdState
{
    Available,
    Unavailable,
    ComeLater,
}
