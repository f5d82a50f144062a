/*
 * Raises a buy click and plays the purchase animation as a coroutine.
 */
using System.Collections;

namespace Ruda.Ui;

public interface IPurchasableItem<T>
{
    event Action<T>? BuyClicked;

    IEnumerator PlayBuyAnim(Action? onFinished);
}
