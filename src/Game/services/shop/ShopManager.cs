/*
 * Holds two catalogues and two consumers, supplied together by InitializePurchasing, and routes
 * each request by id to the matching consumer. Until that call the catalogues are empty and the
 * consumers null, so a purchase or an ad request does nothing. The finish callback is passed
 * through untouched, so the answer comes from the consumer and not from here.
 */
using Vt.Sl;

namespace Ruda.Shop;

/// <summary>Looks a product up in the world's catalogues and hands it to its consumer.</summary>
public sealed class ShopManager : Service, IShopService
{
    private IReadOnlyDictionary<string, ShopProductDefinition> productCatalogue = new Dictionary<string, ShopProductDefinition>();
    private IReadOnlyDictionary<string, AdProductDefinition> adsCatalogue = new Dictionary<string, AdProductDefinition>();
    private IShopProductConsumer? productConsumer;
    private IAdConsumer? adConsumer;

    public void InitializePurchasing(
        IReadOnlyDictionary<string, ShopProductDefinition> productCatalogue,
        IReadOnlyDictionary<string, AdProductDefinition> adsCatalogue,
        IShopProductConsumer consumer,
        IAdConsumer adConsumer)
    {
        // The dictionaries are kept by reference, so a later change to the caller's own dictionary
        // shows in the lookups here.
        this.productCatalogue = productCatalogue;
        this.adsCatalogue = adsCatalogue;
        productConsumer = consumer;
        this.adConsumer = adConsumer;
    }

    public void BuyProduct(string productId, Action<bool>? onFinished)
    {
        if (GetProduct(productId) is { } product)
        {
            productConsumer?.Consume(product, onFinished);
        }
    }

    public void WatchAdd(string addId, Action<bool>? adFinished)
    {
        if (adsCatalogue.TryGetValue(addId, out var product))
        {
            adConsumer?.Consume(product, adFinished);
        }
    }

    /// <summary>
    /// Gives null for an id that is not in the catalogue, which is how BuyProduct knows to skip the
    /// consumer.
    /// </summary>
    public ShopProductDefinition? GetProduct(string productId) => productCatalogue.GetValueOrDefault(productId);

    public IReadOnlyDictionary<string, ShopProductDefinition> GetAllProducts() => productCatalogue;
}
