using System.Globalization;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Offline;

/// <summary>
/// A store that sells nothing for real: every purchase is put to the player on a checkout sheet that says so, and no money is
/// charged. It keeps its own prices, answers in a later frame, and keeps a purchase open until the game confirms it.
/// </summary>
/// <param name="askBuyer">Shows the checkout sheet for a product, and calls back once: true for Buy, false for Cancel.</param>
public sealed class OfflineStore(Action<StoreProduct, Action<bool>> askBuyer) : IStore
{
    private const string Currency = "USD";

    private readonly LaterQueue later = new();

    // Purchases answered as pending, by transaction id, in the order they were made.
    private readonly List<StoreProduct> pending = [];
    private readonly HashSet<string> confirmedEarly = [];
    private IReadOnlyList<StoreProduct> products = [];
    private IStoreListener? listener;
    private bool checkoutOpen;
    private long transactions;
    private IReadOnlyList<StoreOffer> offered = [];
    private bool initializing;

    /// <summary>The store's own price list, by product id. What is not in it the store does not sell.</summary>
    public static IReadOnlyDictionary<string, decimal> Prices { get; } = new Dictionary<string, decimal>
    {
        ["qel_android_hc_0299"] = 2.99m,
        ["qel_android_hc_0499"] = 4.99m,
        ["qel_android_hc_0999"] = 9.99m,
        ["qel_android_hc_1999"] = 19.99m,
        ["qel_android_hc_4999"] = 49.99m,
        ["qel_android_hc_9999"] = 99.99m,
    };

    public IReadOnlyList<StoreProduct> Products => products;

    /// <summary>Purchases that were answered as pending and have not been confirmed.</summary>
    public IReadOnlyList<StoreProduct> PendingPurchases => pending;

    /// <summary>
    /// May be called again, by a new listener after a reset: the newest one gets the answers, and purchases that were never
    /// confirmed are reported to it again, as a real store does. Calls that come before the answer share it, or an open
    /// purchase would be reported once for each.
    /// </summary>
    public void Initialize(IReadOnlyList<StoreOffer> offers, IStoreListener listener)
    {
        (this.listener, offered) = (listener, offers);
        if (initializing)
        {
            return;
        }

        initializing = true;
        later.Post(() =>
        {
            initializing = false;
            products = [.. offered.Where(offer => Prices.ContainsKey(offer.Id)).Select(ProductFor)];
            this.listener?.OnInitialized(this);
            foreach (var purchase in pending.ToList())
            {
                Process(purchase);
            }
        });
    }

    public void BeginPurchase(StoreProduct product)
    {
        if (checkoutOpen)
        {
            later.Post(() => listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }

        if (!products.Any(sold => sold.Id == product.Id))
        {
            later.Post(() => listener?.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable));
            return;
        }

        checkoutOpen = true;
        var answered = false;
        askBuyer(product, bought =>
        {
            // A checkout that answers twice still makes one purchase.
            if (answered)
            {
                return;
            }

            (answered, checkoutOpen) = (true, false);
            var purchase = product with { TransactionId = NewTransactionId() };
            later.Post(() =>
            {
                if (bought)
                {
                    Process(purchase);
                }
                else
                {
                    listener?.OnPurchaseFailed(purchase, PurchaseFailureReason.UserCancelled);
                }
            });
        });
    }

    /// <summary>The game grants inside its answer to the purchase, so the confirmation may come before "pending" does.</summary>
    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (product.TransactionId is not { } id)
        {
            return;
        }

        if (pending.RemoveAll(purchase => purchase.TransactionId == id) == 0)
        {
            confirmedEarly.Add(id);
        }
    }

    public void RestoreTransactions(Action<bool> finished) => later.Post(() => finished(true));

    public void ClearTransactionLog()
    {
        pending.Clear();
        confirmedEarly.Clear();
    }

    private static StoreProduct ProductFor(StoreOffer offer)
    {
        var price = Prices[offer.Id];
        return new StoreProduct(offer.Id, offer.Type)
        {
            LocalizedPrice = price,
            LocalizedPriceText = "$" + price.ToString("0.00", CultureInfo.InvariantCulture),
            IsoCurrencyCode = Currency,
        };
    }

    private void Process(StoreProduct purchase)
    {
        if (listener is null)
        {
            return;
        }

        pending.RemoveAll(open => open.TransactionId == purchase.TransactionId);
        var answer = listener.ProcessPurchase(purchase);
        var id = purchase.TransactionId!;
        if (answer == PurchaseProcessing.Pending && !confirmedEarly.Remove(id))
        {
            pending.Add(purchase);
        }
    }

    private string NewTransactionId() => $"LF-{++transactions:D4}-{Guid.NewGuid():N}";
}
