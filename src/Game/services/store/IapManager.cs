/*
 * Runs real-money purchases against the host's store, which answers through the IStoreListener
 * methods. Initialize offers the products, OnInitialized delivers the store, BuyProduct starts a
 * purchase, and ProcessPurchase or OnPurchaseFailed takes its outcome. PurchaseInProgress and
 * productPurchaseCallback carry the state from the start to that answer, and Finish passes the
 * result to the buyer.
 */
using Lanternfall.Engine.Platform;
using Ruda.User;
using Vt.Sl;

namespace Ruda.Iap;

/// <summary>Drives the host's store. A purchase is recorded, then granted, and only then confirmed to the store.</summary>
public sealed class IapManager : Service, IIapService, IStoreListener
{
    private const long PurchaseFailedCode = -1;
    private const long PurchaseInProgressCode = -2;

    // Not static: after a reset the store has to be initialised again, or it would go on answering the old manager.
    private IStore? store;
    private IIapProductConsumer? productConsumer;
    private IRudaHandler? rudaHandler;
    private Action<bool>? productPurchaseCallback;

    public Action? InitializeOk { get; set; }

    public Action? InitializeFailed { get; set; }

    public bool PurchaseInProgress { get; private set; }

    public void Initialize(
        IReadOnlyDictionary<string, IapProductDefinition> productCatalogue, IIapProductConsumer consumer, IRudaHandler handler)
    {
        productConsumer = consumer;
        rudaHandler = handler;
        // Once a store is present, a further call replaces only the consumer and the handler:
        // nothing is offered again and InitializeOk is not raised.
        if (!IsInitialized())
        {
            var enabled = productCatalogue.Where(entry => entry.Value.Enabled);
            Stage.Current.Host.Store.Initialize([.. enabled.Select(entry => new StoreOffer(entry.Key, entry.Value.ProductType))], this);
        }
    }

    public bool IsInitialized() => store is not null;

    public void BuyProduct(string productId, Action<bool>? onFinished)
    {
        // A second purchase is turned away with false to its own caller, and the callback of the
        // running one stays in place.
        if (PurchaseInProgress)
        {
            rudaHandler?.HandleIapPurchaseError(PurchaseInProgressCode, "Another purchase in progress");
            onFinished?.Invoke(false);
        }
        else if (store is not null && GetProduct(productId) is { AvailableToPurchase: true } product)
        {
            // Flag and callback are set before BeginPurchase, so a store that answers within that
            // call finds the callback, and its reset of the flag is not overwritten afterwards.
            PurchaseInProgress = true;
            productPurchaseCallback = onFinished;
            store.BeginPurchase(product);
        }
        else
        {
            // Reached when there is no store yet, the id is unknown or the product is not
            // available; the handler is told nothing.
            onFinished?.Invoke(false);
        }
    }

    public void BuySubscription(string productId, Action<bool>? onFinished) => BuyProduct(productId, onFinished);

    public StoreProduct? GetProduct(string productId) => GetAllProducts().FirstOrDefault(product => product.Id == productId);

    public IReadOnlyList<StoreProduct> GetAllProducts() => store?.Products ?? [];

    public void RestorePurchases()
    {
        if (Stage.Current.Host.Device.IsApple)
        {
            store?.RestoreTransactions(_ => { });
        }
    }

    public void OnInitialized(IStore store)
    {
        // Stored before the event is raised, so its subscribers already see IsInitialized as true
        // and can read the products.
        this.store = store;
        InitializeOk?.Invoke();
    }

    public void OnInitializeFailed(string reason) => InitializeFailed?.Invoke();

    public PurchaseProcessing ProcessPurchase(StoreProduct product)
    {
        PurchaseInProgress = false;
        Record(product, failure: null);
        productConsumer?.Consume(product, granted =>
        {
            // A refused grant leaves the purchase unconfirmed, and the buyer is answered with
            // false.
            if (granted)
            {
                store?.ConfirmPendingPurchase(product);
            }

            Finish(granted);
        });
        // Pending keeps the purchase open at the store, because the grant may be answered after
        // this method has returned; ConfirmPendingPurchase closes it.
        return PurchaseProcessing.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        PurchaseInProgress = false;
        // A cancellation by the user is neither recorded nor reported as an error, but the buyer
        // still gets false.
        if (reason != PurchaseFailureReason.UserCancelled)
        {
            Record(product, reason);
            rudaHandler?.HandleIapPurchaseError(PurchaseFailedCode, $"{product.StoreSpecificId}:{reason}");
        }

        Finish(false);
    }

    private static void Record(StoreProduct product, PurchaseFailureReason? failure)
    {
        var session = Root.Instance.Session;
        var data = session.Player.ServiceData;
        // A null failure means success: the entry then holds true and no reason, otherwise false
        // and the reason's name.
        data.PurchaseData.IapPurchaseList.Add(
            new IapPurchaseDetail(TimeUtils.UnixTimeNowMilliseconds(), product.Id, product.TransactionId, failure is null, failure?.ToString()));
        session.Actions.UpdateServiceData(data);
    }

    // Cleared before the call, which may begin the next purchase.
    private void Finish(bool bought)
    {
        var finished = productPurchaseCallback;
        productPurchaseCallback = null;
        finished?.Invoke(bought);
    }
}
