/*
 * Shows one upgrade with its picture, texts and ember price, and passes a press on its button to
 * the purchase code of its base class. CustomRefresh fills the card from the parameters it is
 * given and keeps the definition for others to read; Build lays out the card and also sets the
 * buyButton that the base class declares.
 */
using System.Globalization;
using Ruda.Data;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The card of one lasting upgrade of the rekindling tab, bought with embers.</summary>
public sealed class PrestigeUpgradeItem : PurchaseItem<PrestigeUpgradeItem, PrestigeUpgradeParameters>
{
    public const string BuyButtonName = "BuyButton";

    public required Text upgradeName;
    public required Text upgradeDesc;
    public required Text upgradeCost;
    public required Image upgradeIcon;

    public static Template<PrestigeUpgradeItem> Template { get; } = new("PrestigeUpgradeItem", Build);

    public string Id { get; private set; } = "";

    /// <summary>
    /// Null until the first CustomRefresh, despite its type, while Id is an empty string until
    /// then.
    /// </summary>
    public PrestigeUpgrade Definition { get; private set; } = null!;

    public void HandleAnimationEvent(string name)
    {
    }

    protected override void HandleBuyClick() => FirePurchaseBuy(this);

    protected override void CustomRefresh(PrestigeUpgradeParameters p)
    {
        // Set first, because everything below reads the definition from this property.
        Definition = p.PrestigeUpgrade;
        Id = Definition.Id;
        upgradeCost.Value = NumberUtils.ConvertToSuffixNotation(Definition.PrestigeGems);
        // The helper decides whether the upgrade can be bought, and the button's look follows.
        // This is worked out only here, so it is as fresh as the last refresh.
        UiPurchaseTools.SetPurchaseButtonState(helper.CanBuyPrestigeUpgrade(Definition), buyButton);
        upgradeIcon.Sprite = resMan.Load<Sprite>(PathConst.PrestigeUpgradesPath + Definition.Visual);
        upgradeName.Value = textMan.GetText(Definition.Name);
        // A multiplication is stored as a fraction and read as a percentage: 0.125 becomes 12.5.
        // Other amounts are shown as they stand. The format below keeps at most one decimal, so 3
        // reads "3", not "3.0".
        var value = Definition.Modificator == UpgradeModificator.Multiplication ? Definition.Amount * 100f : Definition.Amount;
        upgradeDesc.Value = textMan.GetText(Definition.Description, "VALUE", value.ToString("0.#", CultureInfo.InvariantCulture));
    }

    private static SceneObject Build()
    {
        var picture = Shape(Theme.WellBox).Named("Picture").Size(128f)
            .WithChildren(Icon(out var icon, 104f).Named("Icon").At(Anchor.Center));
        var words = Column(4f,
                Label(out var name, TextStyle.Name).Named("Name").Align(Anchor.Left),
                Label(out var description, TextStyle.Note with { Color = Theme.Cream }).Named("Description").Align(Anchor.Left))
            .Named("Words").Grow();
        var buy = PriceButton(out var button, out var price, BuyButtonName, "STR_BUY", "PrestigeGem", ButtonLook.Ember).Size(258f, 136f);
        return Card(picture, words, buy).Spaced(16f).Padded(new Insets(20f, 18f)).MinHeight(0f)
            .With(new PrestigeUpgradeItem
            {
                buyButton = button,
                upgradeIcon = icon,
                upgradeName = name,
                upgradeDesc = description,
                upgradeCost = price,
            });
    }
}
