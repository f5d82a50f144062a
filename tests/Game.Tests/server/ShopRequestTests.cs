/*
 * Covers buying from the shop with gems, buying through the store, and being paid for watching
 * ads. A test prepares the player and the world in the callbacks of Start, then sends requests one
 * after another to the same running game. Accepted takes the names of the expected events in their
 * order, and Refused takes a part of the expected error. Wallet, inventory, timers and tracking
 * calls are read afterwards, so each request builds on the state that the one before it left.
 */
using Lanternfall.Engine.Platform;
using Ruda;
using Ruda.Shop;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class ShopRequestTests : ServerTest
{
    private const string ManaPotion = "shop_mana_normal_potion";

    [Theory]
    [InlineData("shop_sc_pack1", "AccountChanged CoinsPurchased")]
    [InlineData(ManaPotion, "ManaChanged AccountChanged PotionUsed")]
    [InlineData("shop_mana_infinite_potion", "ManaChanged AccountChanged TimerStarted PotionUsed")]
    [InlineData("shop_skip_potion", "AccountChanged ProgressChanged RudaRewardAdded RewardGenerated PotionUsed MessagesReceived")]
    [InlineData("shop_hyper_potion", "TimerStarted AccountChanged PotionUsed")]
    [InlineData("strength_potion_upgrade", "AccountChanged TimerStarted TimerUpgradeAdded PotionUsed")]
    [InlineData("ChestWood", "AccountChanged TrinketObtained AccountChanged MessagesReceived")]
    public void Each_product_costs_its_gems_and_is_saved_before_its_events(string id, string events)
    {
        // Every row costs 10 gems, so 9 is the closest balance that must be refused. The chest
        // pays gems of its own (6 in the chest test below); with HCMin at 0 it pays none, which
        // lets the final balance of 0 hold for its row too.
        Start(player => player.Wallet.HC = 9, world => world.Chests["ChestWood"].HCMin = 0);
        Refused(done => Actions.BuyShopProduct(id, done), $"consume it: {id} + hc cost: 10");
        Wallet.HC = 10;
        // Runs inside the purchase, at the moment of the event. An event raised before the profile
        // was stored would find the old text in Prefs and fail here. Every row expects
        // AccountChanged, so the check runs for each product.
        Events.AccountChanged += _ => Assert.Equal(ProfileText, Prefs.GetString(PrefKeys.Player));

        Accepted(done => Actions.BuyShopProduct(id, done), events);

        Assert.Equal(0, Wallet.HC);
    }

    [Fact]
    public void A_potion_in_the_inventory_is_used_before_gems_and_never_overfills()
    {
        Start(player => player.Wallet.HC = 10);
        Refused(done => Actions.AddTutorialPotion("nothing", 1, done), "does not found in ShopProductCatalogue");
        Accepted(done => Actions.AddTutorialPotion(ManaPotion, 1, done), "InventoryProductAdded");
        // Makes room in the mana for the potion. This cast costs 10, and the potion may give back
        // no more than that, hence the expected gain of 10.
        Actions.UseSpell(Lightning, 1, 0);
        float? gained = null;
        Events.ManaChanged += args => gained = args.Difference;

        Accepted(done => Actions.BuyShopProduct(ManaPotion, done), "ManaChanged PotionUsed");

        // The wallet still holds its 10 gems and the stock has gone from 1 to 0: a potion in stock
        // pays for itself, which is also why AccountChanged is missing from the events above.
        Assert.Equal((10L, 0, 10f), (Wallet.HC, Player.Inventory.Products[ManaPotion].Count, gained));
        Assert.Equal(
            [
                $"TrackGemsPayment({ManaPotion}, 10, 0)",
                $"TrackVirtualPayment(shop_potion_product, shop, {ManaPotion}, 0, hc, -1)",
                $"TrackPotionUsed({ManaPotion}, 0, 0, 0)",
            ],
            Tracked);
    }

    [Fact]
    public void A_second_potion_lengthens_the_first()
    {
        Start(player => player.Wallet.HC = 20);
        Actions.BuyShopProduct("strength_potion_upgrade");
        Actions.BuyShopProduct("strength_potion_upgrade");

        // Both purchases land on the one StrengthPotion entry, whose duration grows, instead of
        // making a second timer.
        Assert.Equal(120_000, Player.Timers["StrengthPotion"].Duration);
        Accepted(done => Actions.FinishTimer("StrengthPotion", done), "TimerUpgradeRemoved");
        // Finishing a timer that has already been finished is accepted and raises no event, so a
        // repeated request is no error.
        Accepted(done => Actions.FinishTimer("StrengthPotion", done), "");
    }

    /// <summary>
    /// Amount 2 turns into 2 crystals, 20 prestige gems or 2 trinkets, depending on the item's id.
    /// An id that the chest does not know adds nothing, and the purchase still succeeds.
    /// </summary>
    [Theory]
    [InlineData("crystals", 2, 0, 0)]
    [InlineData("prestige_gems", 0, 20, 0)]
    [InlineData("trinket", 0, 0, 2)]
    [InlineData("something_else", 0, 0, 0)]
    public void A_chest_gives_one_of_the_items_within_reach(string item, long crystals, double prestigeGems, int trinkets)
    {
        // The first two items ask for stage 2, one by MinStage and one by MinCurrentStage, and the
        // player at fight 3 has not reached it. Together they hold 2000 of the 2001 weight, so
        // ignoring either limit would almost surely show up as 99 crystals.
        Start(
            player => player.GoToFight(3),
            world => world.Chests["ChestWood"].Items =
            [
                new() { Id = "crystals", Amount = 99, Weight = 1000, MinStage = 2 },
                new() { Id = "crystals", Amount = 99, Weight = 1000, MinCurrentStage = 2 },
                new() { Id = item, Amount = 2, Weight = 1 },
            ]);
        Wallet.HC = 10;

        Actions.BuyShopProduct("ChestWood");

        // The 10 gems pay for the chest and 6 come back out of it. Gold and gems are the same in
        // every row; only the drawn item differs.
        Assert.Equal((400d, 6L, crystals, prestigeGems), (Wallet.Gold, Wallet.HC, Wallet.Crystals, Wallet.PrestigeGem));
        var shown = Utils.DefaultJsonSerializer.FromJson<ChestReward>(Assert.Single(Player.Messages.List).Data);
        Assert.Equal((400d, 6L, crystals, trinkets), (shown.Gold, shown.HC, shown.Crystal, shown.TrinketId.Count));
        // The message, the inventory and the stored list of new trinkets must name the same ids in
        // the same order.
        Assert.Equal(shown.TrinketId, Player.TrinketInventory.List.Select(trinket => trinket.Id));
        Assert.Equal(shown.TrinketId, NewTrinkets.Load(Prefs));
    }

    [Fact]
    public void What_the_world_cannot_deliver_is_refused_before_payment()
    {
        // The player can afford each product, so no refusal below comes from a lack of gems. The
        // type 9 has no name in the enum, which is why the error prints the bare number.
        Start(player => player.Wallet.HC = 10, world =>
        {
            world.Chests.Remove("ChestWood");
            world.ShopProductCatalogue[ManaPotion].Type = (ShopProductType)9;
            world.IapProductCatalogue["gems"].IngameType = "sc";
        });

        Refused(done => Actions.BuyShopProduct("nothing", done), "does not exists in current world");
        Refused(done => Actions.BuyShopProduct("ChestWood", done), "no chest");
        Refused(done => Actions.BuyShopProduct(ManaPotion, done), $"Unsupported shop product type in 9 {ManaPotion}");
        Refused(done => Actions.BuyIapProduct("gems", new StoreProduct("gems"), done), "Unsupported shop product type in sc gems");
        Refused(done => Actions.BuyIapProduct("nothing", new StoreProduct("nothing"), done), "does not exists in current world");
        Refused(done => Actions.WatchAddProduct("nothing", done), "does not exists in current world");
    }

    [Fact]
    public void A_store_purchase_grants_its_gems()
    {
        Start();
        var product = new StoreProduct("gems") { LocalizedPriceText = "1.99", IsoCurrencyCode = "EUR" };

        Accepted(done => Actions.BuyIapProduct("gems", product, done), "AccountChanged");

        Assert.Equal(100, Wallet.HC);
        // The price and currency come from the store's product, not from the world's catalogue.
        Assert.Equal(["TrackPayment(hc, gems, , 1.99, EUR)"], Tracked);
    }

    [Theory]
    [InlineData("free_sc_pack1", "AccountChanged CoinsPurchased", 1500, 0)]
    [InlineData("free_hc_pack1", "AccountChanged", 0, 15)]
    [InlineData("free_mana_potion", "ManaChanged PotionUsed", 0, 0)]
    public void An_ad_pays_up_to_its_limit_and_again_in_the_next_period(string id, string events, double gold, long gems)
    {
        Start();
        Accepted(done => Actions.WatchAddProduct(id, done), events);
        Accepted(done => Actions.WatchAddProduct(id, done), events);
        Refused(done => Actions.WatchAddProduct(id, done), "exceeded the limit");

        // Two views fit in one period and the third is refused. After 61 minutes the counter
        // starts again, so it ends at 1 while the rewards add up over three views: 3 times 500
        // gold or 3 times 5 gems.
        Game.Clock.Advance(TimeSpan.FromMinutes(61));
        Accepted(done => Actions.WatchAddProduct(id, done), events);

        Assert.Equal((gold, gems, 1), (Wallet.Gold, Wallet.HC, Player.AdsCounter.AdTypes.Values.Single().WatchedAdsCounter));
    }
}
