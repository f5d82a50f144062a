namespace Lanternfall.Engine.Platform;

/// <summary>The store that sells products for real money. It answers its listener in a later frame.</summary>
public interface IStore
{
    /// <summary>Empty until the store has initialised.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    void Initialize(IReadOnlyList<StoreOffer> offers, IStoreListener listener);

    void BeginPurchase(StoreProduct product);

    /// <summary>Closes a purchase that was answered as pending. It may come before the listener has given that answer.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    void RestoreTransactions(Action<bool> finished);

    void ClearTransactionLog();
}

public interface IStoreListener
{
    void OnInitialized(IStore store);

    void OnInitializeFailed(string reason);

    PurchaseProcessing ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

public enum PurchaseProcessing
{
    Complete,
    Pending,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>A product that the game asks the store to sell.</summary>
public sealed record StoreOffer(string Id, ProductType Type);

/// <summary>A product as the store sells it.</summary>
public sealed record StoreProduct(string Id, ProductType Type = ProductType.Consumable)
{
    public string StoreSpecificId { get; init; } = Id;

    public decimal LocalizedPrice { get; init; }

    public string LocalizedPriceText { get; init; } = "";

    public string IsoCurrencyCode { get; init; } = "";

    public bool AvailableToPurchase { get; init; } = true;

    /// <summary>Set on a product that reports a purchase.</summary>
    public string? TransactionId { get; init; }
}

/// <summary>The store of a host that has none.</summary>
public sealed class NoStore : IStore
{
    public IReadOnlyList<StoreProduct> Products => [];

    public void Initialize(IReadOnlyList<StoreOffer> offers, IStoreListener listener) => listener.OnInitializeFailed("There is no store.");

    public void BeginPurchase(StoreProduct product) => throw NotInitialized();

    public void ConfirmPendingPurchase(StoreProduct product) => throw NotInitialized();

    public void RestoreTransactions(Action<bool> finished) => finished(false);

    public void ClearTransactionLog() { }

    private static InvalidOperationException NotInitialized() => new("The store has not initialised.");
}
