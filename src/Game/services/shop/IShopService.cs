namespace Ruda.Shop;

/// <summary>Sells the products that cost gems or the watching of an ad. An id that is in no catalogue is ignored, without an answer.</summary>
public interface IShopService
{
    void InitializePurchasing(
        IReadOnlyDictionary<string, ShopProductDefinition> productCatalogue,
        IReadOnlyDictionary<string, AdProductDefinition> adsCatalogue,
        IShopProductConsumer consumer,
        IAdConsumer adConsumer);

    void BuyProduct(string productId, Action<bool>? onFinished);

    void WatchAdd(string addId, Action<bool>? adFinished);

    ShopProductDefinition? GetProduct(string productId);

    IReadOnlyDictionary<string, ShopProductDefinition> GetAllProducts();
}
