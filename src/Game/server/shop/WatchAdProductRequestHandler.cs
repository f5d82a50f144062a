/*
 * Pays out what a watched ad promises and counts the view. Perform picks the grant from kinds by
 * the product's type, then calls UpdateAdCounter. The count is kept by type and not by product, so
 * products of one type share it. Validate must have passed, because Perform indexes both the
 * catalogue and kinds unchecked.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.Shop;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Grants gold, gems or mana for a watched ad, a limited number of times in each period.</summary>
public sealed class WatchAdProductRequestHandler : RulesHandler<WatchAdProductRequest>
{
    private readonly Dictionary<AdProductType, Action<AdProductDefinition>> kinds;

    public WatchAdProductRequestHandler(RequestContext context)
        : base(context)
    {
        kinds = new() { [AdProductType.sc] = GrantGold, [AdProductType.hc] = GrantGems, [AdProductType.mana] = GrantMana };
    }

    protected override string? Validate(WatchAdProductRequest request)
    {
        var id = request.AdProductId;
        // The arms run in order, so a product over its view limit is refused for that before its
        // type is looked at.
        return World.AdsProductCatalogue.GetValueOrDefault(id) switch
        {
            null => $"ShopAd with id {id} does not exists in current world",
            var product when !Helper.CanWatchAdProductAd(product) => $"Cannot watch {id} number of views exceeded the limit",
            var product when !kinds.ContainsKey(product.Type) => Refusals.UnsupportedProduct(product.Type, id),
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(WatchAdProductRequest request)
    {
        var product = World.AdsProductCatalogue[request.AdProductId];
        kinds[product.Type](product);
        UpdateAdCounter(product);
        return Ok();
    }

    private void GrantGold(AdProductDefinition product)
    {
        Wallet.Gold += Helper.GetCoinsPackageReward(product.Multiplier);
        AddAccountBlock();
        Blocks.Add(BlockKey.Ads, Player.AdsCounter);
        Blocks.Add(BlockKey.CoinsPurchased, null, new CoinsPurchased(product.Id));
    }

    private void GrantGems(AdProductDefinition product)
    {
        Wallet.Add(Resources.HCKey, product.Amount);
        AddAccountBlock();
        Blocks.Add(BlockKey.Ads, Player.AdsCounter);
    }

    private void GrantMana(AdProductDefinition product)
    {
        var stored = Player.Mana.Value;
        // Fills the pool to its maximum; the product's Amount plays no part for mana.
        Player.SetMana(Helper.GetMaxMana());
        Blocks.Add(BlockKey.Ads, Player.AdsCounter);
        Blocks.Add(BlockKey.Mana, Player.Mana, new ManaChanged(Helper.GetCurrentMana() - stored));
        Blocks.Add(BlockKey.Potion, null, new PotionUsed(product.Id));
    }

    /// <summary>
    /// A period starts with a view, not at a fixed hour. With a LimitDuration of 4 and a start at
    /// 12:00, a view at 15:00 raises the count, and one at 17:00 starts a new period. At exactly
    /// 16:00 the old period still holds.
    /// </summary>
    private void UpdateAdCounter(AdProductDefinition product)
    {
        // Gives the first ad of a type its entry and leaves an existing one alone, so the lookup
        // that follows cannot fail.
        Player.AdsCounter.AdTypes.TryAdd(product.Type, new AdWatch());
        var watch = Player.AdsCounter.AdTypes[product.Type];
        var now = TimeUtils.CreateTimeStamp();
        if (TimeUtils.Elapsed(watch.StartTimeStamp, now) > product.LimitDuration * TimeSpan.MillisecondsPerHour)
        {
            watch.StartTimeStamp = now;
            watch.WatchedAdsCounter = 0;
        }

        // Comes after the reset, so the view that opens a period counts as its first.
        watch.WatchedAdsCounter++;
    }
}
