/*
 * Adds a store pack's gems to the wallet and reports the payment to analytics. Perform indexes the
 * catalogue directly, so it relies on Validate having found the product there.
 */
using Ruda.Data;

namespace Ruda.Server;

/// <summary>Grants the gems of a pack that the store has sold.</summary>
public sealed class BuyIapProductRequestHandler(RequestContext context) : RulesHandler<BuyIapProductRequest>(context)
{
    protected override string? Validate(BuyIapProductRequest request)
    {
        var id = request.ProductId;
        // The arms run in order. A product whose IngameType is null is refused by the second one
        // too, because null is also not "hc".
        return World.IapProductCatalogue.GetValueOrDefault(id) switch
        {
            null => $"IapProduct with id {id} does not exists in current world",
            { IngameType: not "hc" } product => Refusals.UnsupportedProduct(product.IngameType, id),
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(BuyIapProductRequest request)
    {
        var product = World.IapProductCatalogue[request.ProductId];
        Wallet.Add(Resources.HCKey, product.HCAmount);
        AddAccountBlock();
        Analytics.TrackPayment(product.IngameType, product.Id, "", request.Product.LocalizedPriceText, request.Product.IsoCurrencyCode);
        return Ok();
    }
}
