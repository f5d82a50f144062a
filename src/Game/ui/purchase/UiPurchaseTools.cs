using Vt.Sl;
using Vt.Ui;
using static Ruda.User.Helper;
using static Ruda.Ui.ShopWindowController;

namespace Ruda.Ui;

/// <summary>How a purchase button looks for a check of the rules, and what a click on a refused one is answered with.</summary>
public static class UiPurchaseTools
{
    private static readonly Dictionary<Type, PurchaseButtonSettings> purchaseButtonConfig = new(
    [
        Rule<IngameProductPurchaseCheck>((c, button) => Gray(button, c.NotEnoughStage), c => OfferShop(c.NotEnoughHc, Categories.Gems)),
        Rule<UnitLevelUpPurchaseCheck>((c, button) => Gray(button, c.MaxLevel), c => OfferShop(!c.MaxLevel && c.NotEnoughtGold)),
        Rule<TrinketLevelUpPurchaseCheck>((c, button) => Gray(button, c.MaxLevel), TellOfMissingCrystals),
        Rule<SpellLevelUpPurchaseCheck>((c, button) => Gray(button, c.MaxLevel), c => OfferShop(c.NotEnoughGold)),
        Rule<SpellSlotUnlockCheck>((c, button) => GrayOrHide(button, c.NoSpellToEquip || c.NotFirst), c => OfferShop(c.NotEnoughGold)),
        Rule<UnitSlotUnlockCheck>((c, button) => GrayOrHide(button, c.NoUnitToEquip || c.NotFirst), c => OfferShop(c.NotEnoughGold)),
        Rule<UnitUpgradePurchaseCheck>(
            (c, button) => Gray(button, c.RequiredUpgrades is not null || c.NotEnoughLevel), c => OfferShop(c.NotEnoughGold)),
        Rule<GeneralUpgradePurchaseCheck>((c, button) => Gray(button, c.NotEnougStage), c => OfferShop(c.NotEnoughGold)),
        Rule<PrestigeUpgradePurchaseCheck>((c, button) => Gray(button, c.NotEnoughPrestigeGems), answer: null),
    ]);

    /// <summary>It never shows a button again that it has hidden: the slot screens do that before they ask.</summary>
    public static void SetPurchaseButtonState(PurchaseRequirementCheck purchaseCheckResult, VtButton button)
    {
        if (purchaseCheckResult.AllConditionsOK)
        {
            button.SetActive(true);
        }
        else
        {
            SettingsOf(purchaseCheckResult)?.ButtonStateSetter(purchaseCheckResult, button);
        }
    }

    public static void HandleNotAvailablePurchaseButton(PurchaseRequirementCheck purchaseCheckResult) =>
        SettingsOf(purchaseCheckResult)?.ButtonClickAction(purchaseCheckResult);

    /// <summary>The guard of every buy click: a refused check is answered here, and the caller buys only on false.</summary>
    public static bool Refuses(PurchaseRequirementCheck check)
    {
        if (check.AllConditionsOK)
        {
            return false;
        }

        HandleNotAvailablePurchaseButton(check);
        return true;
    }

    private static PurchaseButtonSettings? SettingsOf(PurchaseRequirementCheck check)
    {
        var settings = purchaseButtonConfig.GetValueOrDefault(check.GetType());
        Dbg.Get().Assert(settings is not null, "No PurchaseButtonSettings found for purchaseCheckResult of type " + check.GetType().Name);
        return settings;
    }

    private static KeyValuePair<Type, PurchaseButtonSettings> Rule<T>(Action<T, VtButton> look, Action<T>? answer)
        where T : PurchaseRequirementCheck =>
        new(typeof(T), new PurchaseButtonSettings((check, button) => look((T)check, button), check => answer?.Invoke((T)check)));

    private static void Gray(VtButton button, bool inactive) => button.SetGray(gray: true, active: !inactive);

    private static void GrayOrHide(VtButton button, bool hidden)
    {
        button.SceneObject.SetActive(!hidden);
        if (!hidden)
        {
            Gray(button, inactive: false);
        }
    }

    private static void OfferShop(bool lacking, Categories category = Categories.Coins)
    {
        if (lacking)
        {
            ShopRedirectWindowController.Show(new ShopRedirectWindowParam(category));
        }
    }

    private static void TellOfMissingCrystals(TrinketLevelUpPurchaseCheck check)
    {
        if (!check.MaxLevel && check.NotEnoughCrystals)
        {
            var text = Root.Resolve<IText>().GetText("STR_UI_MSG_NOT_ENOUGH_CRYSTALS");
            DialogWindowController.Show(text, DialogSettings.DefaultConfirmation());
        }
    }

    private sealed record PurchaseButtonSettings(
        Action<PurchaseRequirementCheck, VtButton> ButtonStateSetter,
        Action<PurchaseRequirementCheck> ButtonClickAction);
}
