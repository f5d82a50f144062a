/*
 * Shows one product bought with gems and switches its button between three looks: the price, the
 * use of owned stock, and a stage lock. Refresh rebuilds all of it from the definition, the
 * player's inventory and the player's progress, with ShowStock and ShowLock toggling the parts.
 * AwakeMe must have run first, since it records the normal font size and width that ShowLock
 * restores. Whether the button can be used is settled last, by the helper's purchase check.
 */
using System.Globalization;
using Ruda.Shop;

namespace Ruda.Ui;

/// <summary>A product paid for in gems, or taken from the player's own stock when there is one.</summary>
public sealed class IngameShopItem : ShopItem
{
    public required SceneObject inventoryPanel;
    public required Text inventoryCounter;
    public required Text inventoryBuyButtonText;
    public required SceneObject inventoryBuyButtonCostIcon;
    public required SceneObject inventoryBuyButtonConsumeText;

    /// <summary>
    /// The price label's size and the button's width while the button tells of a stage lock: a whole sentence, which at the
    /// price's size would stack three deep. 0 keeps what the template has.
    /// </summary>
    public float lockedFontSize;

    public float lockedButtonWidth;

    /// <summary>
    /// The template's own size, read once in AwakeMe before any lock can change it.
    /// </summary>
    private float priceFontSize;
    /// <summary>
    /// Zero when the button has no layout element, which makes ShowLock leave the width alone.
    /// </summary>
    private float buttonWidth;

    public event Action<IngameShopItem>? BuyClicked;

    public ShopProductDefinition ProductDefinition { get; private set; } = null!;

    public override string Id => ProductDefinition.Id;

    public string GetDescription(ShopProductDefinition definition)
    {
        // The array alternates placeholder names and their values. Amounts are divided by 60 as
        // whole numbers for some potions, so 90 gives "1", while hyper_potion divides as a double
        // and gives "1.5".
        string[] values = definition.Type switch
        {
            ShopProductType.sc => ["VALUE", NumberUtils.ConvertToSuffixNotation(helper.GetCoinsPackageReward(definition.Multiplier))],
            ShopProductType.mana_normal_potion or ShopProductType.skip_potion => ["VALUE", Whole(definition.Amount)],
            ShopProductType.mana_infinite_potion => ["VALUE", Whole(definition.Amount / 60)],
            ShopProductType.hyper_potion => ["VALUE", (definition.Amount / 60d).ToString(CultureInfo.InvariantCulture)],
            ShopProductType.strength_potion =>
                ["MULTIPLIER", definition.Multiplier.ToString(CultureInfo.InvariantCulture), "VALUE", Whole(definition.Amount / 60)],
            ShopProductType.chest => [],
            _ => null!,
        };
        // A type the switch does not know yields null and so an empty description; a chest yields
        // an empty array, and its text is still looked up, just without placeholders.
        return values is null ? "" : textMan.GetText(definition.Description, values);
    }

    public void Refresh(ShopProductDefinition definition)
    {
        ProductDefinition = definition;
        icon.Sprite = Icons.Load(definition.Icon);
        rewardText.Value = GetDescription(definition);
        productName.Value = textMan.GetText(definition.Name);
        // Written on every refresh, because the label may still hold the lock sentence from an
        // earlier one.
        buyButton.SetText(Whole(definition.HCCost));
        SceneObject.Name = definition.Id;

        // A product missing from the inventory counts as zero owned.
        var owned = player.Inventory.Products.GetValueOrDefault(definition.Id)?.Count ?? 0;
        // Compares the stage of the player's furthest fight with the minimum, which itself
        // unlocks: with MinReachedStage 20, stage 19 is locked and stage 20 is not.
        if (world.Fights[player.Progress.MaxFight].Stage < definition.MinReachedStage)
        {
            ShowStock(owned: false);
            // Has to follow ShowStock, which turns the cost icon on whenever no stock is shown;
            // the lock sentence needs the label but not the gem.
            inventoryBuyButtonCostIcon.SetActive(false);
            buyButton.SetText(textMan.GetText("STR_UNLOCK_AT_STAGE", "STAGE", Whole(definition.MinReachedStage)));
            ShowLock(true);
        }
        else
        {
            // Puts back the size and width that an earlier locked refresh may have changed on this
            // same item.
            ShowLock(false);
            ShowStock(owned > 0);
            inventoryCounter.Value = textMan.GetText("STR_YOU_HAVE", "COUNT", Whole(owned));
        }

        UiPurchaseTools.SetPurchaseButtonState(helper.CanBuyIngameShopProduct(definition), buyButton);
    }

    protected override void BuyClick() => BuyClicked?.Invoke(this);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // Runs after the base has woken and while the label still has its template size; reading
        // it later could record the locked size as the normal one.
        priceFontSize = inventoryBuyButtonText.FontSize;
        buttonWidth = buyButton.SceneObject.GetComponent<LayoutElement>()?.PreferredWidth ?? 0f;
    }

    private void ShowLock(bool locked)
    {
        inventoryBuyButtonText.FontSize = locked && lockedFontSize > 0f ? lockedFontSize : priceFontSize;
        // Both widths must be known, otherwise a widened button could not be set back.
        if (lockedButtonWidth > 0f && buttonWidth > 0f)
        {
            buyButton.SceneObject.Width(locked ? lockedButtonWidth : buttonWidth);
        }
    }

    private static string Whole(int number) => number.ToString(CultureInfo.InvariantCulture);

    // What is owned is used up before any gems are spent, so the button says so instead of showing the price.
    private void ShowStock(bool owned)
    {
        inventoryPanel.SetActive(owned);
        inventoryBuyButtonConsumeText.SetActive(owned);
        // The price label and the "use" label exclude each other, so exactly one of them is active
        // after this method.
        inventoryBuyButtonText.SceneObject.SetActive(!owned);
        inventoryBuyButtonCostIcon.SetActive(!owned);
    }
}
