/*
 * Drives the shop through a running battle: buying with gems, watching ads, paying on the store's
 * checkout, and moving between categories. Open prepares a player at a given stage, starts the
 * battle and opens the shop tab; Item then picks one product's item from a category, and the tests
 * click its button. The account changes at the click, while counters, bursts and the closing of
 * the tab follow over time, so many tests check once at once and again after running the game.
 * Reopen sets back the start of the ad period to test the countdown.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Shop;
using Ruda.Ui;
using Ruda.User;
using Vt.Ui;
using static Ruda.Ui.ShopWindowController;

namespace Lanternfall.Game.Tests;

/// <summary>The shop tab in a running battle on the shipped world, bought from with the pointer.</summary>
public sealed class ShopTabTests
{
    private const string GoldPack = "shop_sc_pack1";
    private const string ManaPotion = "shop_mana_normal_potion";

    [Fact]
    public void Gold_bought_for_gems_flies_to_the_counter_and_the_counters_redraw_once_the_burst_has_left()
    {
        using var game = Open(stage: 15, start => start.Wallet.HC = 100);
        var shop = game.Find<ShopWindowController>();
        Assert.Equal(Categories.Coins, shop.ActiveCategory);
        var gold = game.Player.Account.Resources.Gold;
        // The expected gold is asked of the session's helper before the purchase, so that no
        // amount is written into the test.
        var reward = game.Session.Helper.GetCoinsPackageReward(20f * 2);

        game.Click(Item<IngameShopItem>(shop, Categories.Coins, GoldPack).buyButton);
        // The account has changed as soon as the click returns: the pack costs 20 gems, so 100
        // becomes 80.
        Assert.Equal((80, gold + reward), (game.Player.Account.Resources.HC, game.Player.Account.Resources.Gold));
        // The counter still shows the old amount here, though the account already holds 80. It
        // redraws later, once the burst has left.
        Assert.Equal("100", shop.view.hcText.Value);

        game.Run(1.5);
        Assert.Equal("80", shop.view.hcText.Value);
        Assert.DoesNotContain(game.Stage.FindAll<UiCustomParticlePool>(), burst => burst.SceneObject.Name == "GoldBurst");
        Assert.Equal(TabNames.Shop, game.Find<ButtonPanelController>().SelectedButton);
    }

    [Fact]
    public void Gems_granted_for_a_watched_ad_fly_in_and_the_ad_counts_against_its_limit()
    {
        using var game = Open(stage: 15, start => start.Wallet.HC = 10);
        game.Click("GemsTab");
        var item = Item<AdShopItem>(game.Find<ShopWindowController>(), Categories.Gems, "free_hc_pack1");
        Assert.Equal("WATCH", ButtonText(item));

        game.Click(item.buyButton);
        // The interlude has to run its full length before its finish button is clicked; the half
        // second is a margin.
        game.Run(AdInterludeController.Seconds + 0.5);
        game.Click("FinishButton");
        game.Run(1.5);
        // The ad grants 5 gems on top of the 10 at the start.
        Assert.Equal(15, game.Player.Account.Resources.HC);
        Assert.Equal(1, game.Player.AdsCounter.AdTypes[AdProductType.hc].WatchedAdsCounter);
        // One ad watched does not use up the limit, so the same item lives on and can be clicked
        // again.
        Assert.True(item.IsAlive() && item.buyButton is { grayed: false });
    }

    [Fact]
    public void A_used_up_ad_counts_down_in_minutes_and_seconds_and_offers_itself_again_when_the_period_ends()
    {
        // Two hours, so that the count shows the hours dropped: 1:05:07 to go.
        var world = GameDriver.ShippedWorld();
        world.AdsProductCatalogue["free_hc_pack1"].LimitDuration = 2;
        using var game = Open(stage: 15, world: world);
        // The ads were used up 3292.2 seconds ago and the period is 7200 seconds, which leaves
        // 3907.8. Reopening takes some 0.6 of them, so about 3907.2 remain: one hour, 5 minutes
        // and 7 seconds, shown without the hour and the fraction.
        Reopen(game, TimeSpan.FromSeconds((54 * 60) + 52.2));
        var item = Item<AdShopItem>(game.Find<ShopWindowController>(), Categories.Gems, "free_hc_pack1");
        Assert.Equal((AdState.ComeLater, "05:07"), (item.State, ButtonText(item)));
        Assert.True(item.buyButton is { grayed: true, Interactable: false });

        using var soon = Open(stage: 15);
        // Here the catalogue keeps its own period of an hour, of which 2 seconds are left. After
        // reopening about 1.4 remain, shown as 00:01.
        Reopen(soon, TimeSpan.FromSeconds(3600 - 2));
        var ending = Item<AdShopItem>(soon.Find<ShopWindowController>(), Categories.Gems, "free_hc_pack1");
        Assert.Equal("00:01", ButtonText(ending));
        // The period ends while the tab stays open, so the item has to change back without being
        // opened again.
        soon.Run(3);
        Assert.Equal((AdState.Available, "WATCH"), (ending.State, ButtonText(ending)));
        Assert.True(ending.buyButton.Interactable);
    }

    [Fact]
    public void A_potion_bought_for_gems_closes_the_tab_after_its_burst_and_an_owned_one_is_used_without_gems()
    {
        using var game = Open(stage: 15, start =>
        {
            start.Wallet.HC = 100;
            // Mana starts at zero, so that a rise later on proves that the potion was drunk.
            start.Player.Mana.Value = 0;
            start.Player.Inventory.Products[ManaPotion] = new InventoryItemDetail { Count = 1 };
        });
        game.Click("PotionsTab");
        var shop = game.Find<ShopWindowController>();
        var potion = Item<IngameShopItem>(shop, Categories.Potions, ManaPotion);
        // For a potion already owned, the button shows the text for using it in place of the price
        // and its gem icon.
        Assert.Equal(("YOU HAVE 1", false, true), (potion.inventoryCounter.Value, potion.inventoryBuyButtonCostIcon.ActiveSelf, potion.inventoryBuyButtonConsumeText.ActiveSelf));

        game.Click(potion.buyButton);
        // The click takes the owned potion and leaves the 100 gems alone.
        Assert.Equal((100, 0), (game.Player.Account.Resources.HC, game.Player.Inventory.Products[ManaPotion].Count));
        // The tab is still open right after the click and closes within the next second, when the
        // burst is over.
        Assert.Equal(TabNames.Shop, game.Find<ButtonPanelController>().SelectedButton);
        game.Run(1);
        Assert.Null(game.Find<ButtonPanelController>().SelectedButton);
        Assert.True(game.Player.Mana.Value > 0);

        // Reopened, the potion now asks for gems.
        game.Click(TabNames.Shop);
        game.Run(0.5);
        game.Click("PotionsTab");
        // The item found before the tab closed is still the one in use, now redrawn for a count of
        // zero: a price of 10 with its icon, and no inventory panel.
        Assert.Equal(("10", true, false), (potion.inventoryBuyButtonText.Value, potion.inventoryBuyButtonCostIcon.ActiveSelf, potion.inventoryPanel.ActiveSelf));
        game.Click(potion.buyButton);
        Assert.Equal(90, game.Player.Account.Resources.HC);
    }

    [Fact]
    public void A_potion_granted_for_an_ad_closes_the_tab_at_once()
    {
        using var game = Open(stage: 15, start => start.Player.Mana.Value = 0);
        game.Click("PotionsTab");
        game.Click(Item<AdShopItem>(game.Find<ShopWindowController>(), Categories.Potions, "free_mana_potion").buyButton);
        game.Run(AdInterludeController.Seconds + 0.5);
        game.Click("FinishButton");
        // Two steps are enough here, whereas the potion used from the inventory above keeps the
        // tab open for its burst.
        game.Step(2);
        Assert.Null(game.Find<ButtonPanelController>().SelectedButton);
        Assert.True(game.Player.Mana.Value > 0);
        Assert.DoesNotContain(game.Find<ShopWindowController>().ItemsOf(Categories.Potions), item => item.Id == "recharge_mana_potion");
    }

    [Fact]
    public void A_chest_bought_for_gems_bursts_open_over_the_shop_and_a_locked_one_takes_no_click()
    {
        using var game = Open(stage: 15, start => start.Wallet.HC = 100);
        game.Click("ChestsTab");
        var shop = game.Find<ShopWindowController>();
        game.Click(Item<IngameShopItem>(shop, Categories.Chests, "ChestWood").buyButton);
        // The wooden chest costs 40 gems, so 100 becomes 60.
        Assert.Equal(60, game.Player.Account.Resources.HC);
        // The purchase leaves a message with the player. It stays until the reward is collected,
        // and the check after the collect button expects it gone.
        Assert.Contains(game.Player.Messages.List, message => message.Type == MessageType.ShopChest);

        // The chest's own popup is its show: no particles fly across it.
        Assert.DoesNotContain(game.Stage.FindAll<UiCustomParticlePool>(), pool => pool.SceneObject.Name.EndsWith("Burst", StringComparison.Ordinal));
        game.RunUntil(() => game.IsShown("chestRewardWindow"), limitSeconds: 2);
        Assert.Equal(TabNames.Shop, game.Find<ButtonPanelController>().SelectedButton);
        // Gives the chest's show time to run before the collect button is clicked.
        game.Run(2);
        game.Click("chestRewardWindow/Panel/CollectButton");
        game.Run(1);
        Assert.DoesNotContain(game.Player.Messages.List, message => message.Type == MessageType.ShopChest);

        // The moon chest waits for stage 25, and says so on its button.
        var moon = Item<IngameShopItem>(shop, Categories.Chests, "ChestMoon");
        // The player stands at stage 15, below the 25 the chest asks for. A locked item is greyed
        // and takes no click, unlike one that merely costs too much, which stays clickable.
        Assert.True(moon.buyButton is { grayed: true, Interactable: false });
        Assert.Equal("NOT JUST YET! THIS OPENS WHEN YOU REACH STAGE 25.", moon.inventoryBuyButtonText.Value);
        Assert.False(moon.inventoryBuyButtonCostIcon.ActiveSelf);
    }

    [Fact]
    public void A_store_pack_is_bought_on_the_pretend_checkout_and_its_gems_fly_in()
    {
        using var game = Open(stage: 15, start => start.Wallet.HC = 10);
        game.Click("GemsTab");
        var shop = game.Find<ShopWindowController>();
        var pack = Item<IapShopItem>(shop, Categories.Gems, "qel_android_hc_0299");
        Assert.Equal("2.99USD", ButtonText(pack));
        // The item for a watched ad comes first in the gems tab, before the packs sold for money.
        Assert.IsType<AdShopItem>(shop.ItemsOf(Categories.Gems)[0]);

        game.Click(pack.buyButton);
        game.Run(0.5);
        // The button is searched for at any depth below the checkout sheet, so the test does not
        // depend on how the sheet is laid out.
        game.Click(game.Find("CheckoutSheet").Transform.FindDeepChild("BuyButton")!.SceneObject);
        game.Run(1.5);
        // The pack adds 180 gems to the 10 at the start. The account and the counter must agree
        // once the burst is over.
        Assert.Equal(190, game.Player.Account.Resources.HC);
        Assert.Equal("190", shop.view.hcText.Value);
    }

    [Fact]
    public void Gold_that_cannot_be_afforded_sends_nothing_and_offers_the_gems_tab()
    {
        using var game = Open(stage: 15, start => start.Wallet.HC = 5);
        var shop = game.Find<ShopWindowController>();
        var pack = Item<IngameShopItem>(shop, Categories.Coins, GoldPack);
        // Greyed but still clickable: the click has to arrive for the offer of the gems tab to
        // appear.
        Assert.True(pack.buyButton is { grayed: true, Interactable: true });

        game.Click(pack.buyButton);
        game.Run(0.5);
        Assert.Equal(5, game.Player.Account.Resources.HC);
        game.Click("ShopRedirectWindow/Panel/Row/YesButton");
        game.Run(0.5);
        Assert.Equal((Categories.Gems, TabNames.Shop), (shop.ActiveCategory, game.Find<ButtonPanelController>().SelectedButton));
        // The containers are indexed by the number of their category, and a category is shown or
        // hidden through its canvas.
        Assert.True(shop.view.containers[(int)Categories.Gems].canvas.Enabled);
        Assert.False(shop.view.containers[(int)Categories.Coins].canvas.Enabled);
    }

    [Fact]
    public void The_shop_opens_on_gold_and_on_the_category_it_is_asked_for_also_while_open()
    {
        using var game = Open(stage: 15);
        var (shop, panel) = (game.Find<ShopWindowController>(), game.Find<ButtonPanelController>());
        game.Click("ChestsTab");
        // A click on the tab that is already open closes it, which leaves no button selected and
        // every category's canvas off.
        game.Click(TabNames.Shop);
        Assert.Null(panel.SelectedButton);
        Assert.All(shop.view.containers, container => Assert.False(container.canvas.Enabled));

        game.Click(TabNames.Shop);
        // Chests was the category last shown, yet a plain click opens the shop on gold again.
        Assert.Equal(Categories.Coins, shop.ActiveCategory);
        // With a parameter the open shop changes category in place; it neither closes nor ignores
        // the request.
        panel.ActivateButton(TabNames.Shop, new ShopWindowParameter(Categories.Potions));
        Assert.Equal(Categories.Potions, shop.ActiveCategory);
        var tabs = shop.view.containers;
        // The button of the category in view cannot be clicked again, and stands taller than the
        // others.
        Assert.True(tabs[(int)Categories.Potions].tabButton is { grayed: true, Interactable: false });
        Assert.True(tabs[(int)Categories.Potions].tabButton.Transform.Size.Y > tabs[(int)Categories.Gems].tabButton.Transform.Size.Y);
    }

    [Fact]
    public void Potions_describe_their_minutes_and_a_disabled_product_gets_no_item()
    {
        var world = GameDriver.ShippedWorld();
        // The amount is in seconds: 150 are 2.5 minutes. The mana potion's text gives whole
        // minutes and reads 2, while the hyper potion's keeps the half.
        world.ShopProductCatalogue["shop_mana_infinite_potion"].Amount = 150;
        world.ShopProductCatalogue["shop_hyper_potion"].Amount = 150;
        // The disabled pack leaves no gap: the remaining items keep their order around it.
        world.ShopProductCatalogue["shop_sc_pack2"].Enabled = false;
        using var game = Open(stage: 15, world: world);
        var shop = game.Find<ShopWindowController>();
        Assert.Equal("SPELLS COST NO MANA FOR 2 MINUTES.", Item<IngameShopItem>(shop, Categories.Potions, "shop_mana_infinite_potion").rewardText.Value);
        Assert.Equal("THE BATTLE RACES AND MANA POURS IN FOR 2.5 MINUTES.", Item<IngameShopItem>(shop, Categories.Potions, "shop_hyper_potion").rewardText.Value);
        Assert.Equal(
            ["free_sc_pack1", GoldPack, "shop_sc_pack3"],
            shop.ItemsOf(Categories.Coins).Select(item => item.Id));
    }

    /// <summary>
    /// The price takes no more decimals than it needs, so 5 gives 5USD and not 5.00USD, and no
    /// space comes before the currency.
    /// </summary>
    [Theory]
    [InlineData(4.99, "4.99USD")]
    [InlineData(5, "5USD")]
    public void A_store_price_runs_into_its_currency(decimal price, string shown) =>
        Assert.Equal(shown, IapShopItem.PriceText(new StoreProductOf(price).Product));

    // The gem ads were used up some time ago: set now, so that the time the game takes to start does not count. Reopening
    // takes some 0.6 seconds more.
    private static void Reopen(GameDriver game, TimeSpan ago)
    {
        // The timestamp is made now and then moved back in place by whole milliseconds: 3292.2
        // seconds ago is minus 3292200.
        var start = TimeUtils.CreateTimeStamp();
        start.Add(-(long)ago.TotalMilliseconds);
        // Three watched ads use up the limit, so the item waits for the period to end.
        game.Player.AdsCounter.AdTypes[AdProductType.hc] = new AdWatch { StartTimeStamp = start, WatchedAdsCounter = 3 };
        // The first click closes the shop that Open left open, and the second opens it anew. It
        // then shows gold, so the gems tab has to be chosen again.
        game.Click(TabNames.Shop);
        game.Click(TabNames.Shop);
        game.Run(0.5);
        game.Click("GemsTab");
    }

    /// <summary>
    /// Inactive children are searched too, so the label is found even while it is hidden.
    /// </summary>
    private static string ButtonText(ShopItem item) => item.buyButton.GetComponentInChildren<Text>(includeInactive: true)!.Value;

    /// <summary>
    /// Throws unless exactly one item of the category has both this type and this id, so a product
    /// shown as the wrong kind of item fails the test as well.
    /// </summary>
    private static T Item<T>(ShopWindowController shop, Categories category, string id)
        where T : ShopItem => shop.ItemsOf(category).OfType<T>().Single(item => item.Id == id);

    private static GameDriver Open(int stage, Action<FixturePlayer>? prepare = null, World? world = null)
    {
        var game = GameDriver.InBattle(
            start =>
            {
                // Goes to the first fight of the stage. The stage must exist in the world, since
                // FindIndex gives -1 otherwise.
                start.GoToFight(start.World.Fights.FindIndex(fight => fight.Stage == stage));
                start.Player.Gifts.LastStageClaimedGift = stage;
                // Runs last, so a test can override the stage and the gift mark set above.
                prepare?.Invoke(start);
            },
            world);
        game.Click(TabNames.Shop);
        game.Run(0.5);
        return game;
    }

    private sealed record StoreProductOf(decimal Price)
    {
        public Lanternfall.Engine.Platform.StoreProduct Product => new("pack") { LocalizedPrice = Price, IsoCurrencyCode = "USD" };
    }
}
