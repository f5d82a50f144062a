namespace Ruda.Shop;

/// <summary>Asks the local server to sell a product for gems.</summary>
public sealed class ShopConsumer : IShopProductConsumer
{
    public void Consume(ShopProductDefinition product, Action<bool>? onFinished) =>
        Root.Instance.Session.Actions.BuyShopProduct(product.Id, answer => onFinished?.Invoke(answer.IsOk));
}
