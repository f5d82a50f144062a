/*
 * Shows one team-wide upgrade with its price, effect and stage requirement, and reports a click on
 * its buy button. CustomRefresh stores the upgrade in Definition and derives the whole card from
 * it; HandleBuyClick then passes the card itself on, so a listener can read Definition from it.
 * Build fills the required fields from the shared upgrade card layout.
 */
using System.Globalization;
using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.Ui;

/// <summary>The card of the next team-wide upgrade, at the top of the team tab.</summary>
public sealed class GeneralUpgradeItemBig : PurchaseItem<GeneralUpgradeItemBig, GeneralUpgradeParameters>
{
    public const string BuyButtonName = UpgradeCardLayout.BuyButtonName;

    public required Image portrait;
    public required Text upgradeName;
    public required Text description;
    public required Text cost;
    public required Text levelRequirement;

    public static Template<GeneralUpgradeItemBig> Template { get; } = new("GeneralUpgradeItem", Build);

    /// <summary>
    /// Null until the first refresh, despite its type.
    /// </summary>
    public GeneralUpgrade Definition { get; private set; } = null!;

    /// <summary>Written as a percentage for a multiplier, else as the amount itself to one decimal.</summary>
    public static string ValueText(GeneralUpgrade upgrade) => upgrade.Modificator == UpgradeModificator.Multiplication
        ? ((int)(float)(upgrade.Amount * 100f)).ToString(CultureInfo.InvariantCulture)
        : Math.Round((double)upgrade.Amount, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    public void HandleAnimationEvent(string name)
    {
    }

    protected override void HandleBuyClick() => FirePurchaseBuy(this);

    protected override void CustomRefresh(GeneralUpgradeParameters p)
    {
        Definition = p.GeneralUpgrade;
        // One check result drives both the button and the requirement line, so the two cannot
        // disagree.
        var check = helper.CanBuyGeneralUpgrade(Definition);
        cost.Value = NumberUtils.ConvertToSuffixNotation(helper.Evaluator.GetValue(EvaluatedType.GeneralUpgradeCost, Definition));
        UiPurchaseTools.SetPurchaseButtonState(check, buyButton);
        // The line is visible only when the stage is what is lacking; its text is written either
        // way.
        levelRequirement.SceneObject.SetActive(check.NotEnougStage);
        levelRequirement.Value = textMan.GetText("STR_YOU_NEED_FINISH_STAGE", "STAGE", Definition.Stage.ToString(CultureInfo.InvariantCulture));
        portrait.Sprite = resMan.Load<Sprite>(PathConst.GeneralUpgradesPath + Definition.Visual);
        upgradeName.Value = textMan.GetText(Definition.Name);
        // ValueText fills the VALUE placeholder. A multiplier of 0.25 becomes "25", with any
        // fraction of a percent cut off; another kind of amount, such as 1.5, stays "1.5". A
        // percent sign has to come from the text.
        description.Value = textMan.GetText(Definition.Description, "VALUE", ValueText(Definition));
    }

    private static SceneObject Build() =>
        UpgradeCardLayout.Build(out var button, out var icon, out var name, out var description, out var price, out var requirement)
            .With(new GeneralUpgradeItemBig
            {
                buyButton = button,
                portrait = icon,
                upgradeName = name,
                description = description,
                cost = price,
                levelRequirement = requirement,
            });
}
