/*
 * Carries shop purchases and watched ads to their handlers, each asking its base class for saveDb
 * and saveRemotely.
 */
using Lanternfall.Engine.Platform;

namespace Ruda.Server;

public sealed class BuyShopProductRequest(string productId) : ActionRequest(saveDb: true, saveRemotely: true)
{
    public string ProductId { get; } = productId;
}

/// <summary>
/// The id finds the pack in the world's catalogue, while the store's product supplies the price
/// text and currency for analytics.
/// </summary>
public sealed class BuyIapProductRequest(string productId, StoreProduct product) : ActionRequest(saveDb: true, saveRemotely: true)
{
    public string ProductId { get; } = productId;
    public StoreProduct Product { get; } = product;
}

public sealed class WatchAdProductRequest(string adProductId) : ActionRequest(saveDb: true, saveRemotely: true)
{
    public string AdProductId { get; } = adProductId;
}
