/*
 * Shows one store product, joining the game's own definition (icon, name, gem amount) with the
 * store's listing (id, price, currency). Refresh stores the pair in ProductDesc and redraws from
 * it, so it has to run before Id or a click handler reads that property. A click only raises
 * BuyClicked with the item itself.
 */
using System.Globalization;
using Lanternfall.Engine.Platform;
using Ruda.Iap;

namespace Ruda.Ui;

/// <summary>A pack of gems sold by the store for real money.</summary>
public sealed class IapShopItem : ShopItem
{
    public event Action<IapShopItem>? BuyClicked;

    public ProductDescription ProductDesc { get; private set; } = null!;

    public override string Id => ProductDesc.Product.Id;

    /// <summary>The price and its currency run together, as in "4.99USD".</summary>
    public static string PriceText(StoreProduct product) =>
        product.LocalizedPrice.ToString("0.##", CultureInfo.InvariantCulture) + product.IsoCurrencyCode;

    public string GetDescription(IapProductDefinition definition) =>
        textMan.GetText(definition.Description, "VALUE", definition.HCAmount.ToString(CultureInfo.InvariantCulture));

    public void Refresh(IapProductDefinition definition, StoreProduct product)
    {
        ProductDesc = new ProductDescription(definition, product);
        icon.Sprite = Icons.Load(definition.Icon);
        productName.Value = textMan.GetText(definition.Name);
        rewardText.Value = GetDescription(definition);
        // The label is searched for among inactive children too, so the price is written even
        // while it is hidden; without a label the price is skipped. The "0.##" format drops
        // trailing zeros: 5.00 USD reads "5USD" and 4.50 reads "4.5USD".
        buyButton.GetComponentInChildren<Text>(includeInactive: true)?.ShowOutside(PriceText(product), OutsideText.Line);
    }

    protected override void BuyClick() => BuyClicked?.Invoke(this);

    public sealed record ProductDescription(IapProductDefinition ProductDefinition, StoreProduct Product);
}
