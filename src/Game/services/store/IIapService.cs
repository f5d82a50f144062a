using Lanternfall.Engine.Platform;

namespace Ruda.Iap;

/// <summary>Sells the products that cost real money, one purchase at a time.</summary>
public interface IIapService
{
    Action? InitializeOk { get; set; }

    Action? InitializeFailed { get; set; }

    /// <summary>Offers the enabled products to the store. May be called again while the store has not answered, or has failed.</summary>
    void Initialize(IReadOnlyDictionary<string, IapProductDefinition> productCatalogue, IIapProductConsumer consumer, IRudaHandler handler);

    bool IsInitialized();

    /// <param name="onFinished">Called once: with true when the product has been granted and confirmed to the store.</param>
    void BuyProduct(string productId, Action<bool>? onFinished);

    void BuySubscription(string productId, Action<bool>? onFinished);

    StoreProduct? GetProduct(string productId);

    /// <summary>Empty until the store has initialised.</summary>
    IReadOnlyList<StoreProduct> GetAllProducts();
}
