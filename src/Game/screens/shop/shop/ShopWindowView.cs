/*
 * Builds the shop window and switches between its category lists. Build makes a controller and one
 * Container for each category, then puts the tab buttons in one row and the canvases under one
 * parent. A tab's click goes to the controller; the view changes through its public methods. The
 * lists all stay in the scene, and SetActiveCategory and DeactiveCategories only turn their
 * drawing and touches on or off. AwakeMe has to record the buttons' resting heights before
 * SetActiveCategory runs, since the heights it sets are worked out from them.
 */
using Ruda.Gesture;
using Vt.Ui;
using static Ruda.Ui.Kit;
using static Ruda.Ui.ShopWindowController;

namespace Ruda.Ui;

/// <summary>The shop tab: the gem and gold counters, a button for each category, and each category's list on a canvas of its own.</summary>
public sealed class ShopWindowView : EmbeddedWindowView
{
    private const float TabWidth = 248f;
    private const float TabHeight = 112f;

    public required List<Container> containers;
    public required Text coinsText;
    public required Text hcText;
    /// <summary>
    /// Added to the selected tab's height. The tab row is TabHeight + 30 high, so a larger shift
    /// than 30 would outgrow it.
    /// </summary>
    public float activeTabShiftDistance = 22f;

    public static SceneObject Build()
    {
        var counter = TextStyle.Number with { Size = 34f };
        var gems = Price(out var hc, "Gem", counter).Named("GemsCounter");
        gems.Part("Currency").Named(ShopItemLayout.GemsDestination).With(new Animator(HudLayout.Bumping));
        var coins = Price(out var gold, "Gold", counter with { Color = Theme.Gold }).Named("CoinsCounter");
        coins.Part("Currency").Named(ShopItemLayout.CoinsDestination).With(new Animator(HudLayout.Bumping));

        // Made before the tabs because their click handlers bind to this instance, the same one
        // that is attached to the window at the end.
        var controller = new ShopWindowController();
        // The order here is the order of the tabs in the row. A category without an entry has no
        // list, and AddProductItem asserts on it.
        List<Container> containers =
        [
            Category(Categories.Gems, "GemsTab", "Gem", "STR_SHOP_GEMS", null, controller.HandleGemsButtonClick),
            Category(Categories.Coins, "CoinsTab", "Gold", "STR_SHOP_COINS", null, controller.HandleCoinsButton),
            Category(Categories.Potions, "PotionsTab", "PotionMana", "STR_SHOP_POTIONS", ShopItemLayout.PotionsDestination, controller.HandlePotionsButtonClick),
            Category(Categories.Chests, "ChestsTab", "ChestWood", "STR_SHOP_CHESTS", null, controller.HandleChestsButtob),
        ];
        var tabs = Row(14f, [.. containers.Select(container => container.tabButton.SceneObject)]).Named("CategoryTabs")
            .Align(Anchor.Bottom).Height(TabHeight + 30f);
        var lists = new SceneObject("Categories", [.. containers.Select(container => container.canvas.SceneObject)]).GrowHeight();
        return TabSheet("ShopWindow", "STR_TAB_SHOP", [gems, Space(16f), coins], tabs, lists)
            .With(new ShopWindowView { containers = containers, coinsText = gold, hcText = hc })
            .With(controller);
    }

    public void SetActiveCategory(Categories category)
    {
        // Goes through all containers, so the one shown before is switched off in the same pass.
        // SetActive gets the opposite of selected: the open category's button is the inactive one.
        // The height starts from the recorded default and not from the current height, so repeated
        // calls do not add up: a default of 112 gives 134 when selected and 112 again when not.
        foreach (var container in containers)
        {
            var selected = container.Category == category;
            container.canvas.Enabled = container.touchReceiver.Enabled = selected;
            container.tabButton.SetActive(!selected);
            container.tabButton.SceneObject.Height(container.DefaultButtonHeight + (selected ? activeTabShiftDistance : 0f));
        }
    }

    public void AddProductItem(Categories category, ShopItem item)
    {
        // Find gives null when no container has the category; the item then keeps the parent it
        // had, and the caller gets no result to tell it so.
        if (containers.Find(container => container.Category == category) is not { } container)
        {
            Dbg.Get().Assert(false, "Container for category " + category + " does not exist");
            return;
        }

        item.Transform.SetParent(container.Panel, keepWorldPlacement: false);
        // The scale and position are reset after the new parent is set, because both are relative
        // to it.
        item.Transform.LocalScale = Vector2.One;
        item.Transform.LocalPosition = Vector2.Zero;
    }

    public void SetHc(double hc) => hcText.Value = NumberUtils.ConvertToSuffixNotation(hc);

    public void SetCoins(double coins) => coinsText.Value = NumberUtils.ConvertToSuffixNotation(coins);

    /// <summary>
    /// Leaves the tab buttons' state and heights as the last selection set them; SetActiveCategory
    /// turns a list on again.
    /// </summary>
    public void DeactiveCategories()
    {
        foreach (var container in containers)
        {
            container.canvas.Enabled = container.touchReceiver.Enabled = false;
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        containers.ForEach(container => container.DefaultButtonHeight = container.tabButton.Transform.Size.Y);
    }

    protected override void Update()
    {
        if (Opening)
        {
            // Written on every frame while Opening holds, for hidden lists too, so a scroll made
            // in that time is overwritten. Afterwards the positions are left alone.
            containers.ForEach(container => container.scroll.NormalizedPosition = 1f);
        }
    }

    private static Container Category(
        Categories category, string name, string icon, string key, string? destination, Action select)
    {
        var picture = Icon(icon, 64f);
        // Only potions pass a destination. The gem and coin destinations are the currency icons of
        // the counters, named in Build.
        if (destination is not null)
        {
            picture.Named(destination).With(new Animator(HudLayout.Bumping));
        }

        Button(out var button, name, ButtonLook.Secondary, picture, Label(key, TextStyle.Tag with { Size = 30f }))
            .Size(TabWidth, TabHeight).OnClick(select);
        button.SceneObject.GetRequiredComponent<ButtonSkin>().GrayLook = ButtonLook.Gold;

        var list = ScrollList(out var scroll, out var items, gap: 16f);
        items.SceneObject.Padded(new Insets(8f, 12f, 24f, 24f));
        var canvas = Layer(category + "Category", list.Fill()).With(out Canvas layer, new Canvas()).With(out Raycaster touches, new Raycaster());
        return new Container
        {
            Category = category,
            canvas = layer,
            touchReceiver = touches,
            tabButton = button,
            Panel = items,
            scroll = scroll,
        };
    }

    /// <summary>One category: its tab button, and the list that only it draws and takes presses on.</summary>
    public sealed class Container
    {
        public required Categories Category { get; init; }

        public required Canvas canvas { get; init; }

        public required Raycaster touchReceiver { get; init; }

        public required VtButton tabButton { get; init; }

        /// <summary>Where the category's items go.</summary>
        public required Transform Panel { get; init; }

        public required ScrollView scroll { get; init; }

        /// <summary>
        /// Zero until AwakeMe fills it in from the button's size.
        /// </summary>
        public float DefaultButtonHeight { get; set; }
    }
}
