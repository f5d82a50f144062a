/*
 * Fills one upgrade card for a hero, either to buy or as a preview. CustomRefresh stores the
 * upgrade and hero id, writes price, picture and texts, then stops for a preview; otherwise it
 * checks the purchase and sets the button and the requirement line. Requirement turns the hero's
 * level and the missing upgrades into that line's text. A buy click only reports this card, so the
 * listener does the buying.
 */
using System.Globalization;
using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.Ui;

/// <summary>The card of one upgrade of a hero, with its price and what it still waits for.</summary>
public sealed class UnitUpgradeItemBig : PurchaseItem<UnitUpgradeItemBig, UnitUpgradeParameters>
{
    public required Image portrait;
    public required Text upgradeName;
    public required Text description;
    public required Text cost;
    public required Text requirementText;

    public static Template<UnitUpgradeItemBig> Template { get; } = new("UnitUpgradeItem", Build);

    public UnitUpgrade Definition { get; private set; } = null!;

    public string UnitId { get; private set; } = "";

    public void HandleAnimationEvent(string name)
    {
    }

    protected override void HandleBuyClick() => FirePurchaseBuy(this);

    protected override void CustomRefresh(UnitUpgradeParameters p)
    {
        (Definition, UnitId) = (p.UpgradeDef, p.UnitId);
        var world = Root.Instance.Session.World;
        cost.Value = NumberUtils.ConvertToSuffixNotation(helper.Evaluator.GetValue(EvaluatedType.UnitUpgradeCost, Definition));
        var baseDefinition = world.UnitUpgradeBaseDefinitions[Definition.BaseDefinition];
        portrait.Sprite = resMan.Load<Sprite>(PathConst.UnitUpgradesPath + baseDefinition.Visual);
        upgradeName.Value = textMan.GetText(baseDefinition.Name);
        // The cast to int cuts the fraction off, so the product is narrowed to float first: as a
        // double, 0.29 * 100 is 28.999999999999996, which float turns into 29, where int alone
        // would give 28.
        var percent = (int)(float)(Definition.Amount * 100f);
        description.Value = textMan.GetText(baseDefinition.Description, "VALUE", percent.ToString(CultureInfo.InvariantCulture));
        // Leaves before the lookup below, which needs a hero the player owns; a previewed hero may
        // not be one.
        if (p.PreviewOnly)
        {
            requirementText.SceneObject.SetActive(false);
            buyButton.SceneObject.SetActive(false);
            return;
        }

        var hero = helper.GetRequiredPlayerUnit(UnitId);
        var check = helper.CanBuyUnitUpgrade(hero, Definition);
        // The same card may have been refreshed as a preview before, which switched its button
        // off.
        buyButton.SceneObject.SetActive(true);
        UiPurchaseTools.SetPurchaseButtonState(check, buyButton);
        var requirement = Requirement(hero.Level, check.RequiredUpgrades, world);
        requirementText.SceneObject.SetActive(requirement is not null);
        requirementText.Value = requirement ?? "";
    }

    private static SceneObject Build() =>
        UpgradeCardLayout.Build(out var button, out var icon, out var name, out var description, out var price, out var requirement)
            .With(new UnitUpgradeItemBig
            {
                buyButton = button,
                portrait = icon,
                upgradeName = name,
                description = description,
                cost = price,
                requirementText = requirement,
            });

    /// <summary>The level comes first, and alone; else the missing upgrades, a line each.</summary>
    private string? Requirement(int heroLevel, List<string>? missing, World world)
    {
        if (heroLevel < Definition.Level)
        {
            return textMan.GetText("STR_YOU_NEED_LEVEL", "LEVEL", Definition.Level.ToString(CultureInfo.InvariantCulture));
        }

        if (missing is null)
        {
            return null;
        }

        // Missing upgrades are known by id and get their names by way of this hero's chain, so
        // each id has to be in it. Two of them, A and B, give the heading and then a line for A
        // and a line for B.
        var chain = world.UnitsUpgradesChain[UnitId];
        var lines = missing.Select(id => textMan.GetText(world.UnitUpgradeBaseDefinitions[chain.Find(u => u.Upgrade == id)!.BaseDefinition].Name) + "\n");
        return textMan.GetText("STR_UPGRADES_REQUIRED") + ":\n" + string.Concat(lines);
    }
}
