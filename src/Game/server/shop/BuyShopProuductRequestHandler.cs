/*
 * Sells a shop product for one copy from the inventory or, without a copy, for gems. Perform takes
 * the payment first and notes in a Sale how it was made, then hands that Sale to the method that
 * kinds holds for the product's type. That method grants the goods, queues the blocks that report
 * the changes and tracks the sale. Perform repeats none of the lookups' checks, so Validate must
 * have passed for the same request.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.Shop;
using Ruda.User;

namespace Ruda.Server;

/// <summary>A gold pack, potion or chest. A copy in the inventory is used up before any gems are.</summary>
public sealed class BuyShopProuductRequestHandler : RulesHandler<BuyShopProductRequest>
{
    /// <summary>
    /// A new product type needs an entry here: Validate refuses a type without one, and Perform
    /// indexes the table with no check of its own.
    /// </summary>
    private readonly Dictionary<ShopProductType, Action<Sale>> kinds;

    public BuyShopProuductRequestHandler(RequestContext context)
        : base(context)
    {
        kinds = new()
        {
            [ShopProductType.sc] = GrantGold,
            [ShopProductType.mana_normal_potion] = DrinkMana,
            [ShopProductType.mana_infinite_potion] = DrinkInfiniteMana,
            [ShopProductType.skip_potion] = DrinkTimeSkip,
            [ShopProductType.hyper_potion] = DrinkHyper,
            [ShopProductType.strength_potion] = DrinkStrength,
            [ShopProductType.chest] = OpenChest,
        };
    }

    protected override string? Validate(BuyShopProductRequest request)
    {
        var id = request.ProductId;
        // The arms run in order, so those after the first can count on a product. With 10 gems in
        // the wallet, a product that costs 50 still passes the second arm if a copy is held.
        return World.ShopProductCatalogue.GetValueOrDefault(id) switch
        {
            null => $"ShopProduct with id: {id} does not exists in current world",
            var product when Wallet.HC < product.HCCost && !CanConsume(product) =>
                $"Not enough HC to buy shop product or consume it: {id} + hc cost: {product.HCCost}",
            var product when !kinds.ContainsKey(product.Type) => Refusals.UnsupportedProduct(product.Type, id),
            { Type: ShopProductType.chest } product when !World.Chests.ContainsKey(product.Id) => $"There is no chest with id {id}",
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(BuyShopProductRequest request)
    {
        var product = World.ShopProductCatalogue[request.ProductId];
        // PayForProduct is evaluated as the argument, so the copy or the gems are gone before the
        // grant starts.
        kinds[product.Type](PayForProduct(product));
        return Ok();
    }

    /// <summary>
    /// A product that was never held gives null, which fails the pattern just as a count of 0 does.
    /// </summary>
    private bool CanConsume(ShopProductDefinition product) => Player.Inventory.Products.GetValueOrDefault(product.Id) is { Count: > 0 };

    private Sale PayForProduct(ShopProductDefinition product)
    {
        // Must be read before the count drops. Once the last copy is used, CanConsume turns false
        // and the sale would pass for one paid in gems.
        var fromInventory = CanConsume(product);
        if (fromInventory)
        {
            Player.Inventory.Products[product.Id].Count--;
        }
        else
        {
            Wallet.HC -= product.HCCost;
        }

        return new Sale(product, fromInventory);
    }

    private void GrantGold(Sale sale)
    {
        var gold = Helper.GetCoinsPackageReward(sale.Product.Multiplier);
        Wallet.Gold += gold;
        AddPaymentBlock(sale);
        Blocks.Add(BlockKey.CoinsPurchased, null, new CoinsPurchased(sale.Product.Id));
        TrackSale(sale.Product, "shop_coins_product", sale.GemsPaid, gold);
    }

    private void DrinkMana(Sale sale)
    {
        var maximum = Helper.GetMaxMana();
        // Amount is a percentage of the maximum, not of what is left. With a maximum of 200, 50 in
        // the pool and an Amount of 25, the new value is 50 + 200 * 25 / 100 = 100. Math.Min stops
        // it at the maximum.
        RefillMana(Math.Min(Helper.GetCurrentMana() + (maximum * sale.Product.Amount / 100), maximum));
        AddPaymentBlock(sale);
        FinishPotion(sale);
    }

    private void DrinkInfiniteMana(Sale sale)
    {
        // The pool is filled as well, because UseSpellRequestHandler still asks for enough mana
        // while the timer runs.
        RefillMana(Helper.GetMaxMana());
        AddPaymentBlock(sale);
        StartOrExtend(new Timer { Type = TimerType.InfiniteMana, UseAbsoluteTime = true }, sale.Product.Amount);
        FinishPotion(sale);
    }

    private void DrinkTimeSkip(Sale sale)
    {
        // Amount counts hours here, but seconds where it goes to StartOrExtend.
        var reward = RudaGrant.Pay(Helper, Player, sale.Product.Amount * TimeSpan.MillisecondsPerHour, RudaRewardSource.TimeSkip);
        AddPaymentBlock(sale);
        AddProgressBlock();
        Blocks.Add(BlockKey.RudaReward, reward, new RewardGenerated(reward));
        AddPotionBlock(sale);
        Blocks.Notify();
        // Comes after Pay has raised Progress.Fight, so the stage and wave tracked are the ones
        // the skip has led to.
        TrackPotion(sale);
    }

    private void DrinkHyper(Sale sale)
    {
        StartOrExtend(new Timer { Type = TimerType.HyperPotion }, sale.Product.Amount);
        AddPaymentBlock(sale);
        FinishPotion(sale);
    }

    private void DrinkStrength(Sale sale)
    {
        const string upgradeId = nameof(TimerType.StrengthPotion);
        // The upgrade is listed once, however many of these potions are drunk. Another one only
        // lengthens the timer.
        if (!Player.TimerUpgrades.Contains(upgradeId))
        {
            Player.TimerUpgrades.Add(upgradeId);
        }

        AddPaymentBlock(sale);
        StartOrExtend(new Timer { Type = TimerType.StrengthPotion, UseScaledTime = true }, sale.Product.Amount);
        Blocks.Add(BlockKey.TimerUpgrades, Player.TimerUpgrades, new TimerUpgradeAdded(upgradeId));
        FinishPotion(sale);
    }

    private void OpenChest(Sale sale)
    {
        // Draws no contents here. The block names the chest by product id, which Validate has
        // matched to a key of World.Chests.
        Blocks.Add(BlockKey.Chest, Player.Quests, new WillGenerateChest(sale.Product.Id));
        AddAccountBlock();
        Blocks.Notify();
        TrackSale(sale.Product, "shop_chest_product", sale.Product.HCCost, sale.Product.Amount);
    }

    private void RefillMana(float value)
    {
        // The change is measured around SetMana instead of being worked out from value, so the
        // block reports what the pool really gained.
        var before = Helper.GetCurrentMana();
        Player.SetMana(value);
        Blocks.Add(BlockKey.Mana, Player.Mana, new ManaChanged(Helper.GetCurrentMana() - before));
    }

    /// <summary>
    /// Adds seconds to the timer stored under the type's name. If there is one already, TryAdd
    /// leaves it with its own start and flags and newTimer is dropped. A stored Duration of 600,000
    /// ms becomes 900,000 with 300 seconds more.
    /// </summary>
    private void StartOrExtend(Timer newTimer, int seconds)
    {
        var timerId = newTimer.Type.ToString();
        newTimer.StartTimeStamp = TimeUtils.CreateTimeStamp();
        Player.Timers.TryAdd(timerId, newTimer);
        Player.Timers[timerId].Duration += seconds * TimeSpan.MillisecondsPerSecond;
        Blocks.Add(BlockKey.Timers, Player.Timers, new TimersChange(timerId));
    }

    /// <summary>
    /// Follows the choice PayForProduct made: a used copy changes the inventory, gems change the
    /// account.
    /// </summary>
    private void AddPaymentBlock(Sale sale)
    {
        if (sale.FromInventory)
        {
            Blocks.Add(BlockKey.Inventory, Player.Inventory);
        }
        else
        {
            AddAccountBlock();
        }
    }

    private void FinishPotion(Sale sale)
    {
        AddPotionBlock(sale);
        TrackPotion(sale);
    }

    private void AddPotionBlock(Sale sale) => Blocks.Add(BlockKey.Potion, null, new PotionUsed(sale.Product.Id));

    private void TrackPotion(Sale sale)
    {
        var place = Helper.GetProgressionInfo(Player.Progress.Fight);
        TrackSale(sale.Product, "shop_potion_product", sale.GemsPaid, 0);
        Analytics.TrackPotionUsed(sale.Product.Id, sale.GemsPaid, place.StageIndex, place.WaveIndex);
    }

    private void TrackSale(ShopProductDefinition product, string cause, int price, double amount)
    {
        Analytics.TrackGemsPayment(product.Id, product.HCCost, amount);
        TrackPayment(cause, "shop", product.Id, price, "hc");
    }

    /// <summary>
    /// Carries how the purchase was paid to the grant, the blocks and the tracking, since the
    /// inventory can no longer tell once it has been charged.
    /// </summary>
    private sealed record Sale(ShopProductDefinition Product, bool FromInventory)
    {
        public int GemsPaid => FromInventory ? 0 : Product.HCCost;
    }
}
