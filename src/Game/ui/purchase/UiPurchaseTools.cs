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
        Rule<IngameProductPurchaseCheck>((c, button) => Gray(button, c.NotEnoughStage), c => c.NotEnoughHc, () => OfferShop(Categories.Gems)),
        Rule<UnitLevelUpPurchaseCheck>((c, button) => Gray(button, c.MaxLevel), c => !c.MaxLevel && c.NotEnoughtGold, OfferCoins),
        Rule<TrinketLevelUpPurchaseCheck>((c, button) => Gray(button, c.MaxLevel), c => !c.MaxLevel && c.NotEnoughCrystals, TellOfMissingCrystals),
        Rule<SpellLevelUpPurchaseCheck>((c, button) => Gray(button, c.MaxLevel), c => c.NotEnoughGold, OfferCoins),
        Rule<SpellSlotUnlockCheck>((c, button) => GrayOrHide(button, c.NoSpellToEquip || c.NotFirst), c => c.NotEnoughGold, OfferCoins),
        Rule<UnitSlotUnlockCheck>((c, button) => GrayOrHide(button, c.NoUnitToEquip || c.NotFirst), c => c.NotEnoughGold, OfferCoins),
        Rule<UnitUpgradePurchaseCheck>(
            (c, button) => Gray(button, c.RequiredUpgrades is not null || c.NotEnoughLevel), c => c.NotEnoughGold, OfferCoins),
        Rule<GeneralUpgradePurchaseCheck>((c, button) => Gray(button, c.NotEnougStage), c => c.NotEnoughGold, OfferCoins),
        Rule<PrestigeUpgradePurchaseCheck>((c, button) => Gray(button, c.NotEnoughPrestigeGems), lacking: null, tell: null),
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

    /// <summary>Answers a refused click on a check that cannot be asked again, so its answer stands until the player closes it.</summary>
    public static void HandleNotAvailablePurchaseButton(PurchaseRequirementCheck purchaseCheckResult) =>
        HandleNotAvailablePurchaseButton(purchaseCheckResult, () => purchaseCheckResult);

    /// <summary>The same, asking <paramref name="askAgain"/> while the answer is open, which closes once what it names is no longer lacking.</summary>
    public static void HandleNotAvailablePurchaseButton(PurchaseRequirementCheck purchaseCheckResult, Func<PurchaseRequirementCheck> askAgain)
    {
        if (SettingsOf(purchaseCheckResult) is { Lacking: { } lacking, Tell: { } tell } && lacking(purchaseCheckResult))
        {
            tell().StandOnlyWhile(() => lacking(askAgain()));
        }
    }

    /// <summary>The guard of every buy click: a refused check is answered here, and the caller buys only on false.</summary>
    public static bool Refuses(Func<PurchaseRequirementCheck> ask)
    {
        var check = ask();
        if (check.AllConditionsOK)
        {
            return false;
        }

        HandleNotAvailablePurchaseButton(check, ask);
        return true;
    }

    private static PurchaseButtonSettings? SettingsOf(PurchaseRequirementCheck check)
    {
        var settings = purchaseButtonConfig.GetValueOrDefault(check.GetType());
        Dbg.Get().Assert(settings is not null, "No PurchaseButtonSettings found for purchaseCheckResult of type " + check.GetType().Name);
        return settings;
    }

    private static KeyValuePair<Type, PurchaseButtonSettings> Rule<T>(Action<T, VtButton> look, Func<T, bool>? lacking, Func<IPopupWindow>? tell)
        where T : PurchaseRequirementCheck =>
        new(typeof(T), new PurchaseButtonSettings((check, button) => look((T)check, button), lacking is null ? null : check => lacking((T)check), tell));

    private static void Gray(VtButton button, bool inactive) => button.SetGray(gray: true, active: !inactive);

    private static void GrayOrHide(VtButton button, bool hidden)
    {
        button.SceneObject.SetActive(!hidden);
        if (!hidden)
        {
            Gray(button, inactive: false);
        }
    }

    private static IPopupWindow OfferCoins() => OfferShop(Categories.Coins);

    private static IPopupWindow OfferShop(Categories category) => ShopRedirectWindowController.Show(new ShopRedirectWindowParam(category));

    private static IPopupWindow TellOfMissingCrystals() =>
        DialogWindowController.Show(Root.Resolve<IText>().GetText("STR_UI_MSG_NOT_ENOUGH_CRYSTALS"), DialogSettings.DefaultConfirmation());

    /// <param name="Lacking">Whether the refusal is for want of what its answer names; the answer stands only while it is.</param>
    /// <param name="Tell">Opens the answer to a refused click.</param>
    private sealed record PurchaseButtonSettings(
        Action<PurchaseRequirementCheck, VtButton> ButtonStateSetter,
        Func<PurchaseRequirementCheck, bool>? Lacking,
        Func<IPopupWindow>? Tell);
}
