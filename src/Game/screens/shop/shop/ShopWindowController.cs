/*
 * Keeps each category's item list in line with the ad, gem and store catalogues, and turns clicks
 * on items into purchases. Every redraw goes through CustomRefresh, which walks the catalogues,
 * reuses the item already shown for a product id, makes missing ones and removes those that are
 * disabled or gone. Item clicks arrive at the three Handle...ItemClick methods, which track the
 * click, start the purchase inside PauseRefreshingFor and call resume when redraws may go on. The
 * lists in items must exist before the first refresh, so AwakeMe creates them first.
 */
using System.Globalization;
using Ruda.Gesture;
using Ruda.Iap;
using Ruda.Sfx;
using Ruda.Shop;
using Vt.ResModule;

namespace Ruda.Ui;

/// <summary>
/// The shop tab: gems, gold, potions and chests, each sold for an ad, for gems or through the store. It builds its lists when it
/// wakes and redraws them while open; while a purchase runs, redraws wait until its particles are on their way.
/// </summary>
public sealed class ShopWindowController : EmbeddedWindowController<ShopWindowView, ShopWindowParameter>
{
    /// <summary>
    /// One list per category, filled only by Add and emptied only by Remove, so that it matches the
    /// items handed to the view. Indexing it before AwakeMe has run throws.
    /// </summary>
    private readonly Dictionary<Categories, List<ShopItem>> items = [];
    private Categories activeCategory = Categories.Gems;

    public enum Categories
    {
        Gems,
        Coins,
        Potions,
        Chests,
    }

    public static ShopWindowController? Instance { get; private set; }

    /// <summary>
    /// Matters only when the shop is opened without a parameter: true returns to activeCategory,
    /// false goes to defaultCategory.
    /// </summary>
    public bool openLastTab { get; init; }

    public Categories defaultCategory { get; init; } = Categories.Coins;

    public Template<AdShopItem> adGemsShopItemTemplate { get; init; } = ShopItemLayout.AdGems;

    public Template<AdShopItem> adCoinsShopItemTemplate { get; init; } = ShopItemLayout.AdCoins;

    public Template<AdShopItem> adPotionShopItemTemplate { get; init; } = ShopItemLayout.AdPotion;

    public Template<IngameShopItem> coinShopItemTemplate { get; init; } = ShopItemLayout.Coins;

    public Template<IngameShopItem> potionShopItemTemplate { get; init; } = ShopItemLayout.Potion;

    public Template<IngameShopItem> chestItemTemplate { get; init; } = ShopItemLayout.Chest;

    public Template<IapShopItem> iapShopItemTemplate { get; init; } = ShopItemLayout.Iap;

    public Categories ActiveCategory => activeCategory;

    public IReadOnlyList<ShopItem> ItemsOf(Categories category) => items[category];

    public void SetActiveCategory(Categories category)
    {
        activeCategory = category;
        view.SetActiveCategory(category);
    }

    public override void Reinit(ShopWindowParameter? param)
    {
        // A null parameter leaves the current tab as it is, unlike CustomOpen, which then falls
        // back to the last or default tab.
        if (param is not null)
        {
            SetActiveCategory(param.Category);
        }
    }

    public override void Close(bool instant)
    {
        base.Close(instant);
        // Switches off the categories as well, which HandleClose does not do because it goes
        // straight to the view.
        view.DeactiveCategories();
    }

    public void HandleGemsButtonClick() => SetActiveCategory(Categories.Gems);

    public void HandleCoinsButton() => SetActiveCategory(Categories.Coins);

    public void HandlePotionsButtonClick() => SetActiveCategory(Categories.Potions);

    public void HandleChestsButtob() => SetActiveCategory(Categories.Chests);

    /// <summary>Closes the sheet alone: the bottom panel's selection and the category canvases stay as they are.</summary>
    public void HandleClose() => view.Close(instant: false);

    public void HandleAdItemClick(AdShopItem item)
    {
        var id = item.ProductDefinition.Id;
        Ctx.AnalyticsTracker.TrackShopItemClick(id, "free", "");
        VtAudio.TriggerEventByKey(id, item.SceneObject);
        // The product id is read before the ad starts, so the callback does not depend on what the
        // item shows by then. The resume call at the end of the callback runs whether or not the
        // reward was granted, so a refused ad does not leave redraws paused.
        PauseRefreshingFor(resume => Ctx.ShopMan.WatchAdd(id, granted =>
        {
            Refresh();
            if (granted)
            {
                // Decided by the id's text, with case: an ad whose id contains "potion" closes the
                // shop's window at once and plays no particles.
                if (id.Contains("potion", StringComparison.Ordinal))
                {
                    GameUiController.Instance.ButtonPanel.CloseCurrentWindow();
                }
                else
                {
                    item.StartRoutine(item.PlayBuyAnim(resume));
                }
            }

            // The deferred redraw runs next frame, while the particles are still flying.
            resume();
        }));
    }

    public void HandleShopItemClick(IngameShopItem item)
    {
        var product = item.ProductDefinition;
        // Checked before tracking and sound, so a refused click leaves no trace in the analytics
        // and starts no purchase.
        if (UiPurchaseTools.Refuses(() => Ctx.Helper.CanBuyIngameShopProduct(product)))
        {
            return;
        }

        Ctx.AnalyticsTracker.TrackShopItemClick(product.Id, product.HCCost.ToString(CultureInfo.InvariantCulture), "hc");
        VtAudio.TriggerEventByKey(product.Id, item.SceneObject);
        PauseRefreshingFor(resume => Ctx.ShopMan.BuyProduct(product.Id, bought =>
        {
            if (!bought)
            {
                // Nothing will play after a failed purchase, so redraws must be released here.
                resume();
                return;
            }

            // Redraws stay paused until the burst reports its end. Chests have no burst, so for
            // them the callback runs as soon as the routine does.
            item.StartRoutine(item.PlayBuyAnim(() =>
            {
                resume();
                // Comes after resume, and so the shop closes for a potion only once its particles
                // have finished.
                if (product.Id.Contains("potion", StringComparison.Ordinal))
                {
                    GameUiController.Instance.ButtonPanel.CloseCurrentWindow();
                }
            }));
        }));
    }

    public void HandleIapItemClick(IapShopItem item)
    {
        var product = item.ProductDesc.Product;
        // The price is tracked as a plain invariant number, without the currency that the button
        // shows.
        Ctx.AnalyticsTracker.TrackShopItemClick(product.Id, product.LocalizedPrice.ToString(CultureInfo.InvariantCulture), "cash");
        VtAudio.TriggerEventByKey(product.Id, item.SceneObject);
        // Whichever way the store answers, resume is passed on exactly once: to the animation on
        // success, directly on failure.
        PauseRefreshingFor(resume => Ctx.IapMan.BuyProduct(product.Id, bought =>
        {
            if (bought)
            {
                item.StartRoutine(item.PlayBuyAnim(resume));
            }
            else
            {
                resume();
            }
        }));
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        Instance = this;
        // Goes over the enum's values, so a category added later gets its list without a change
        // here.
        foreach (var category in Enum.GetValues<Categories>())
        {
            items[category] = [];
        }

        SetActiveCategory(activeCategory);
        Refresh();
    }

    protected override void DestroyMe()
    {
        base.DestroyMe();
        // Guards against clearing the reference when another shop has woken and taken its place
        // before this one is destroyed.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Subscribe()
    {
        Ctx.IapMan.InitializeOk += HandleIapInitialized;
        HearWalletAndProgress(RefreshLateIfOpen);
        Ctx.Session.Events.InventoryProductAdded += HandleInventoryChanged;
    }

    protected override void UnSubscribe()
    {
        // Must mirror Subscribe handler for handler; one left behind would keep a closed or
        // destroyed shop listening to the session.
        Ctx.IapMan.InitializeOk -= HandleIapInitialized;
        StopHearingWalletAndProgress();
        Ctx.Session.Events.InventoryProductAdded -= HandleInventoryChanged;
    }

    protected override void CustomOpen(ShopWindowParameter? param)
    {
        Ctx.AnalyticsTracker.TrackShopOpened();
        // The parameter's category wins, then the last tab if openLastTab is set, then
        // defaultCategory.
        SetActiveCategory(param?.Category ?? (openLastTab ? activeCategory : defaultCategory));
    }

    protected override void CustomRefresh()
    {
        SetProductCategories();
        view.SetHc(Ctx.Player.Account.Resources.HC);
        view.SetCoins(Ctx.Player.Account.Resources.Gold);
        // Asked on each redraw until an ad is ready, since the ad items' state depends on the same
        // IsReady.
        if (!Ctx.Ads.IsReady())
        {
            Ctx.Ads.Initialize();
        }
    }

    private void HandleIapInitialized() => RefreshLateIfOpen();

    private void HandleInventoryChanged(InventoryProductAddedArgs args) => RefreshLateIfOpen();

    private void SetProductCategories()
    {
        SetGemsCategory();
        SetGoldCategory();
        SetPotionCategory();
        SetChestsCategory();
    }

    private void SetGemsCategory()
    {
        var shown = SetAdProducts(Categories.Gems, AdProductType.hc, adGemsShopItemTemplate);
        var iap = Ctx.IapMan;
        if (!iap.IsInitialized())
        {
            // Asked on every redraw until it answers; what the store listed before stays as it was.
            iap.Initialize(Ctx.World.IapProductCatalogue, new IapProductConsumer(), Ctx.Session.RudaHandler);
            // Leaves before RemoveStale: at this point shown holds only ad ids, so a sweep would
            // delete every store item. InitializeOk later triggers a redraw that reaches the loop
            // below.
            return;
        }

        foreach (var product in iap.GetAllProducts())
        {
            // Added even when the product is unavailable, because that case is removed right here;
            // the sweep at the end is for ids the store no longer lists.
            shown.Add(product.Id);
            var item = Find<IapShopItem>(Categories.Gems, product.Id);
            if (product.AvailableToPurchase)
            {
                // The handler is attached only when the item is made, so redrawing an existing
                // item does not subscribe it twice and buy twice per click.
                item ??= Add(Categories.Gems, iapShopItemTemplate, made => made.BuyClicked += HandleIapItemClick);
                item.Refresh(Ctx.World.IapProductCatalogue[product.Id], product);
            }
            else if (item is not null)
            {
                Remove(Categories.Gems, item);
            }
        }

        RemoveStale(Categories.Gems, shown);
    }

    private void SetGoldCategory() =>
        SetCategory(Categories.Coins, AdProductType.sc, adCoinsShopItemTemplate, product => product.Type == ShopProductType.sc, coinShopItemTemplate);

    /// <summary>
    /// Matches on the enum value's name, so mana_normal_potion and strength_potion both land in
    /// this tab. Renaming a value, or adding one with "potion" in its name, changes what is sold
    /// here.
    /// </summary>
    private void SetPotionCategory() => SetCategory(
        Categories.Potions,
        AdProductType.mana,
        adPotionShopItemTemplate,
        product => product.Type.ToString().Contains("potion", StringComparison.Ordinal),
        potionShopItemTemplate);

    private void SetChestsCategory() =>
        SetCategory(Categories.Chests, null, null, product => product.Type == ShopProductType.chest, chestItemTemplate);

    private void SetCategory(
        Categories category,
        AdProductType? adType,
        Template<AdShopItem>? adTemplate,
        Func<ShopProductDefinition, bool> sold,
        Template<IngameShopItem> template)
    {
        // adTemplate must be given whenever adType is; with neither, as for chests, the set starts
        // empty and only gem products are listed.
        var shown = adType is { } type ? SetAdProducts(category, type, adTemplate!) : [];
        foreach (var product in Ctx.ShopMan.GetAllProducts().Values.Where(sold))
        {
            shown.Add(product.Id);
            var item = Find<IngameShopItem>(category, product.Id);
            // A product that is switched off loses its item now, and if it is switched on again a
            // new one is made and goes to the end of the list.
            if (product.Enabled)
            {
                item ??= Add(category, template, made => made.BuyClicked += HandleShopItemClick);
                item.Refresh(product);
            }
            else if (item is not null)
            {
                Remove(category, item);
            }
        }

        RemoveStale(category, shown);
    }

    /// <returns>The ids of the category's ad products, enabled or not.</returns>
    private HashSet<string> SetAdProducts(Categories category, AdProductType type, Template<AdShopItem> template)
    {
        var ids = new HashSet<string>();
        foreach (var product in Ctx.World.AdsProductCatalogue.Values.Where(product => product.Type == type))
        {
            ids.Add(product.Id);
            var item = Find<AdShopItem>(category, product.Id);
            if (product.Enabled)
            {
                item ??= Add(category, template, made => made.BuyClicked += HandleAdItemClick);
                // Has to follow Add directly: a new item has no definition yet, and reading its
                // Id, as the next Find over this list does, would fail.
                item.Refresh(product);
            }
            else if (item is not null)
            {
                Remove(category, item);
            }
        }

        return ids;
    }

    /// <summary>
    /// Filters by kind before comparing ids, so an ad product and a gem product sharing an id in
    /// one category keep separate items.
    /// </summary>
    private T? Find<T>(Categories category, string id)
        where T : ShopItem => items[category].OfType<T>().FirstOrDefault(item => item.Id == id);

    private T Add<T>(Categories category, Template<T> template, Action<T> subscribe)
        where T : ShopItem
    {
        var item = Ctx.ResMan.Make(template);
        view.AddProductItem(category, item);
        items[category].Add(item);
        subscribe(item);
        return item;
    }

    private void Remove(Categories category, ShopItem item)
    {
        // Taken off the list before it is destroyed, so later searches cannot come upon a dead
        // item.
        items[category].Remove(item);
        Ctx.ResMan.DestroyInstance(item.SceneObject);
    }

    private void RemoveStale(Categories category, HashSet<string> shown)
    {
        // ToList takes a copy first, because Remove changes the list being walked and the loop
        // would otherwise throw. Ids are compared across all kinds of item, so shown must hold the
        // ad ids as well as the others.
        foreach (var stale in items[category].Where(item => !shown.Contains(item.Id)).ToList())
        {
            Remove(category, stale);
        }
    }
}
