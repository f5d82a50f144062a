using Lanternfall.Engine.Platform;

namespace Ruda.Iap;

/// <summary>Asks the local server for the gems of a bought pack.</summary>
public sealed class IapProductConsumer : IIapProductConsumer
{
    public void Consume(StoreProduct product, Action<bool> onConsumed) =>
        Root.Instance.Session.Actions.BuyIapProduct(product.Id, product, answer => onConsumed(answer.IsOk));
}
