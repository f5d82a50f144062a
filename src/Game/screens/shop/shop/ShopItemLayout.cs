/*
 * Defines how each kind of shop item is put together and which particles it sends where. Each
 * public template pairs a builder (Ad, Ingame or Store) with a burst and a destination name. The
 * builder makes its own button, Parts lays out the card around it, and Item hands the shared
 * handles to the ShopItem before attaching it. The texts that depend on the product are left blank
 * here and written by the item's Refresh.
 */
using Ruda.Gesture;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The item templates of the shop. Each kind of product sends its particles to the counter or tab that it fills.</summary>
public static class ShopItemLayout
{
    public const string BuyButtonName = "BuyButton";
    /// <summary>
    /// These names are matched against objects below the shop window when ShopItem.PlayBuyAnim
    /// looks for its target, so renaming a counter icon or tab icon there means changing the
    /// constant too.
    /// </summary>
    public const string GemsDestination = "GemsCounterIcon";
    public const string CoinsDestination = "CoinsCounterIcon";
    public const string PotionsDestination = "PotionsTabIcon";

    /// <summary>
    /// The normal size shared by all three button kinds; an IngameShopItem reads its width back
    /// from the built button to undo the wider locked look.
    /// </summary>
    private const float ButtonWidth = 320f;
    private const float ButtonHeight = 140f;

    /// <summary>
    /// Wrapping lets longer captions, such as the stage lock sentence, break over several lines
    /// inside the button.
    /// </summary>
    private static readonly TextStyle ButtonText = TextStyle.Title with { Size = 40f, Wraps = true };

    private static readonly Template<UiCustomParticlePool> CoinBurst = Burst("Gold", 10);

    private static readonly Template<UiCustomParticlePool> GemBurst = Burst("Gem", 8);

    private static readonly Template<UiCustomParticlePool> StarBurst = Burst("Fx_Star", 6);

    public static Template<AdShopItem> AdGems { get; } = new("AdGemsShopItem", () => Ad(GemBurst, GemsDestination));

    public static Template<AdShopItem> AdCoins { get; } = new("AdCoinsShopItem", () => Ad(CoinBurst, CoinsDestination));

    public static Template<AdShopItem> AdPotion { get; } = new("AdPotionShopItem", () => Ad(StarBurst, PotionsDestination));

    public static Template<IngameShopItem> Coins { get; } = new("CoinShopItem", () => Ingame(CoinBurst, CoinsDestination));

    public static Template<IngameShopItem> Potion { get; } = new("PotionShopItem", () => Ingame(StarBurst, PotionsDestination));

    /// <summary>No burst: the bought chest opens in its own popup at once, and particles would fly over it.</summary>
    public static Template<IngameShopItem> Chest { get; } = new("ChestShopItem", () => Ingame(null, ""));

    public static Template<IapShopItem> Iap { get; } = new("IapShopItem", () => Store(GemBurst, GemsDestination));

    /// <summary>
    /// The sprite name also names the objects: "Gold" gives "GoldBurst" and "GoldShopParticle".
    /// Only "Fx_Star" is tinted gold, while white leaves the other sprites in their own colours.
    /// </summary>
    private static Template<UiCustomParticlePool> Burst(string sprite, int count) => new(sprite + "Burst", () =>
        new SceneObject(sprite + "Burst").With(new UiCustomParticlePool
        {
            particleContainerTemplate = HudLayout.Flight,
            particleTemplate = new Template(sprite + "ShopParticle", () => Icon(sprite, 64f).Tint(sprite == "Fx_Star" ? Theme.Gold : Color.White)),
            ParticleCount = count,
            emitDelay = 0.05f,
            radius = 0.35f,
        }));

    private static SceneObject Ad(Template<UiCustomParticlePool> burst, string destination)
    {
        // The caption's handle is discarded because AdShopItem writes it through the button's
        // SetText.
        var face = Row(Theme.SmallGap, Label(out _, ButtonText).Named("Caption"), Icon("Ad", 56f)).Padded(new Insets(8f, 0f));
        var button = Button(out var buy, BuyButtonName, ButtonLook.Secondary, face).Size(ButtonWidth, ButtonHeight);
        return Item(new AdShopItem(), Parts(button), buy, burst, destination);
    }

    private static SceneObject Ingame(Template<UiCustomParticlePool>? burst, string destination)
    {
        // The price is the button's first label, which is what the button's text writes.
        var face = Row(Theme.SmallGap,
                Label(out var price, ButtonText).Named("Price"),
                Icon("Gem", 52f).Named("CostIcon").Out(out SceneObject cost),
                Label("STR_SHOP_USE", ButtonText).Named("Use").Out(out SceneObject use).Inactive())
            .Padded(new Insets(8f, 0f));
        // The three face parts are all built at once; IngameShopItem.ShowStock later decides which
        // of them are seen, which is why their handles are passed on below.
        var button = Button(out var buy, BuyButtonName, ButtonLook.Confirm, face).Size(ButtonWidth, ButtonHeight);
        var parts = Parts(button);
        var stock = Chip(Label(out var counter, TextStyle.Tag with { Size = Theme.SmallestFont }).Named("Count"), Theme.Violet)
            .Named("Inventory").Align(Anchor.Left).Inactive();
        // Adds the stock chip as the last child of the words column, under name and description.
        // It starts inactive and appears only when the player owns the product.
        parts.Words.WithChildren(stock);
        // The two locked values shrink the label from 40 to 27 and widen the button from 320 to
        // 480 while the stage lock sentence is shown.
        var item = new IngameShopItem
        {
            inventoryPanel = stock,
            inventoryCounter = counter,
            inventoryBuyButtonText = price,
            inventoryBuyButtonCostIcon = cost,
            inventoryBuyButtonConsumeText = use,
            lockedFontSize = 27f,
            lockedButtonWidth = 480f,
        };
        return Item(item, parts, buy, burst, destination);
    }

    private static SceneObject Store(Template<UiCustomParticlePool> burst, string destination)
    {
        // This label is the one IapShopItem.Refresh finds among the button's children and fills
        // with the store's price.
        var button = Button(out var buy, BuyButtonName, ButtonLook.Gold, Label(out _, ButtonText).Named("Price")).Size(ButtonWidth, ButtonHeight);
        return Item(new IapShopItem(), Parts(button), buy, burst, destination);
    }

    /// <summary>
    /// A null burst makes PlayBuyAnim report its end without playing anything; with a burst, the
    /// destination must name an existing object, or code waiting for the end is never called.
    /// </summary>
    private static SceneObject Item(ShopItem item, ItemParts parts, VtButton buy, Template<UiCustomParticlePool>? burst, string destination)
    {
        (item.icon, item.productName, item.rewardText, item.buyButton) = (parts.Icon, parts.Name, parts.Description, buy);
        (item.particlePoolTemplate, item.particlePoolDestination) = (burst, destination);
        // Attached only after the fields are set, because ShopItem.AwakeMe subscribes to buyButton
        // and would fail on a null one.
        return parts.Card.With(item);
    }

    private static ItemParts Parts(SceneObject button)
    {
        var picture = Shape(Theme.WellBox).Named("Picture").Size(150f)
            .WithChildren(Icon(out var image, 128f).Named("Icon").At(Anchor.Center));
        // The column grows to take the width left between the picture and the button, so a wider
        // button narrows the words.
        var words = Column(6f,
                Label(out var name, TextStyle.Name).Named("Name").Align(Anchor.Left),
                Label(out var description, TextStyle.Note with { Color = Theme.Cream }).Named("Description").Align(Anchor.Left))
            .Named("Words").Align(Anchor.Left).Grow();
        var card = Card(picture, words, button).Spaced(20f).Padded(new Insets(20f, 16f));
        return new ItemParts(card, words, image, name, description);
    }

    /// <summary>
    /// Hands the pieces of a card from Parts to Item; Words is included so that Ingame can add its
    /// stock chip to the column.
    /// </summary>
    private readonly record struct ItemParts(SceneObject Card, SceneObject Words, Image Icon, Text Name, Text Description);
}
