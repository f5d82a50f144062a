/*
 * Checks the three shop catalogues: what a card shows, whether its id fits its kind, and whether
 * buying it grants something in the right unit. Check walks gem products, ads and money packs in
 * turn. CheckCard and CheckId serve the three of them, with arguments that say which placeholders,
 * potion naming and sound apply. Gem products go on to CheckShopProduct, which ties chests to the
 * chest table and strength potions to their timer upgrade.
 */
using Ruda.Data;
using Ruda.Sfx;
using Ruda.Shop;

namespace Lanternfall.Workbench;

/// <summary>The three catalogues: products for gems, for ads and for money.</summary>
internal static class ShopRules
{
    public static void Check(World world, Site site)
    {
        foreach (var (product, at) in site[nameof(world.ShopProductCatalogue)].Each(world.ShopProductCatalogue, product => product.Id))
        {
            CheckShopProduct(world, product, at);
        }

        var ads = site[nameof(world.AdsProductCatalogue)];
        // This ad must exist with Enabled false, so switching the last such mana ad on breaks the
        // popup's demand.
        var hasRechargeAd = world.AdsProductCatalogue.Values.Any(ad => ad is { Type: AdProductType.mana, Enabled: false });
        ads.Require(hasRechargeAd, "the mana recharge popup needs a mana ad with Enabled false");
        foreach (var (ad, at) in ads.Each(world.AdsProductCatalogue, ad => ad.Id))
        {
            CheckCard(ad.Name, ad.Description, ad.Icon, ["VALUE"], at);
            // A disabled ad may have an id that the sound table does not know.
            CheckId(ad.Id, ad.Type == AdProductType.mana, needsSound: ad.Enabled, at);
            // Ads of type sc grant by Multiplier and the others by Amount, so only the field in
            // use is tested.
            at.Require((ad.Type == AdProductType.sc ? ad.Multiplier : ad.Amount) > 0, "grants nothing");
            at.Require(ad is { LimitCount: > 0, LimitDuration: 1 }, "needs a limit of one hour: the countdown shows no hours");
        }

        // The watch counter is kept by Type, so ads of one Type share one limit.
        foreach (var kind in world.AdsProductCatalogue.Values.GroupBy(ad => ad.Type))
        {
            // Limits of 3 and 3 leave one distinct value and pass; 3 and 5 leave two and fail.
            ads.Require(kind.DistinctBy(ad => ad.LimitCount).Count() == 1, $"the {kind.Key} ads share one count, so they need one LimitCount");
        }

        foreach (var (pack, at) in site[nameof(world.IapProductCatalogue)].Each(world.IapProductCatalogue, pack => pack.Id))
        {
            CheckCard(pack.Name, pack.Description, pack.Icon, ["VALUE"], at);
            CheckId(pack.Id, isPotion: false, needsSound: true, at);
            at.Require(pack is { IngameType: "hc", HCAmount: > 0 }, "must grant gems");
        }
    }

    private static void CheckShopProduct(World world, ShopProductDefinition product, Site at)
    {
        var isChest = product.Type == ShopProductType.chest;
        var isGold = product.Type == ShopProductType.sc;
        var isStrength = product.Type == ShopProductType.strength_potion;
        CheckCard(product.Name, product.Description, product.Icon, isChest ? [] : isStrength ? ["VALUE", "MULTIPLIER"] : ["VALUE"], at);
        // Whatever is neither a chest nor gold counts as a potion, so a new product type must have
        // "potion" in its id or be excluded here.
        CheckId(product.Id, isPotion: !isChest && !isGold, needsSound: !isChest, at);
        at.Require(product.HCCost > 0, "needs a price");
        at.Require((isGold ? product.Multiplier : product.Amount) > 0, "grants nothing");
        CheckAmountUnit(product, at);
        if (isChest)
        {
            // A chest product has no separate reference to its chest: its own id must be the key
            // of a chest of type Shop.
            at.OneOf(product.Id, "shop chest", world.Chests.Keys.Where(id => world.Chests[id].Type == ChestType.Shop));
        }

        if (isStrength && world.TimerUpgrades.TryGetValue("StrengthPotion", out var upgrade))
        {
            // With ExpMultiplication the upgrade's Amount is the factor itself, so 2 means x2.
            // Otherwise it is added to 1, so 0.5 means x1.5. The product's Multiplier must equal
            // the result exactly.
            var factor = upgrade.Modificator == UpgradeModificator.ExpMultiplication ? upgrade.Amount : 1 + upgrade.Amount;
            at.Require(product.Multiplier == factor, $"promises x{product.Multiplier} but its timer upgrade gives x{factor}");
        }
    }

    /// <summary>
    /// Amount has a different unit for each group of types, so the limits differ. Types without a
    /// case have only the demand in CheckShopProduct that they grant something.
    /// </summary>
    private static void CheckAmountUnit(ShopProductDefinition product, Site at)
    {
        switch (product.Type)
        {
            case ShopProductType.mana_normal_potion:
                at.Require(product.Amount is > 0 and <= 100, "its Amount is a percent of the most mana, up to 100");
                break;
            case ShopProductType.skip_potion:
                at.Require(product.Amount is > 0 and <= 24, "its Amount is hours, at most a day");
                break;
            case ShopProductType.mana_infinite_potion or ShopProductType.hyper_potion or ShopProductType.strength_potion:
                at.Require(product.Amount >= 60, "its Amount is seconds, shown in minutes, so at least 60");
                break;
        }
    }

    private static void CheckCard(string name, string description, string icon, string[] placeholders, Site at)
    {
        at.Text(name);
        at.Text(description, placeholders);
        at.Picture(icon);
    }

    private static void CheckId(string id, bool isPotion, bool needsSound, Site at)
    {
        // The comparison works both ways: a potion without the word fails, and so does another
        // product with it. Contains heeds case, so "Potion" does not count.
        at.Require(id.Contains("potion") == isPotion, "an id contains \"potion\" exactly when it is one");
        at.Require(!needsSound || VtAudio.HasEventForKey(id), "the sound table does not know this id");
    }
}
