/*
 * Builds the spells tab and writes already computed values into its labels. Build creates the
 * widgets, hands them to a new view and attaches a new SpellWindowController beside it; that
 * controller then calls the setters. Slot widgets are added later through AddItem, into the same
 * container that holds the empty-state notice.
 */
using System.Globalization;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The spells tab: the mana and its refill speed and the gold over a list of the spell slots.</summary>
public sealed class SpellWindowView : EmbeddedWindowView
{
    public required Transform slotContainer;
    public required ScrollView scrollView;
    public required Text manaHeaderLabelCurrentMana;
    public required Text manaHeaderLabelTotalMana;
    public required Text manaHeaderLabelManaSpeed;
    public required Text coinsText;
    public required SceneObject emptyState;

    public static SceneObject Build()
    {
        var number = TextStyle.Number with { Size = 34f };
        var mana = Row(4f,
                Icon("Mana", 48f),
                Label(out var current, number).Named("CurrentMana"),
                Label(out var total, number with { Color = Theme.Mute }).Named("TotalMana"),
                Space(8f),
                Label(out var speed, TextStyle.Stat with { Color = Theme.Sky.Lighter(0.3f) }).Named("ManaSpeed"))
            .Named("ManaHeader");
        var gold = Price(out var coins, "Gold", number with { Color = Theme.Gold }).Named("Coins");
        var list = ScrollList(out var scroll, out var items, gap: 24f);
        items.SceneObject.Padded(new Insets(14f, 14f, 14f, 24f));
        var empty = EmptyState("STR_NO_SPELLS", "TabSpells").Inactive();
        // The notice sits among the slots inside the list and starts inactive, so it takes effect
        // only through ShowEmptyState.
        items.SceneObject.WithChildren(empty);
        var view = new SpellWindowView
        {
            slotContainer = items,
            scrollView = scroll,
            manaHeaderLabelCurrentMana = current,
            manaHeaderLabelTotalMana = total,
            manaHeaderLabelManaSpeed = speed,
            coinsText = coins,
            emptyState = empty,
        };
        return TabSheet("SpellWindow", "STR_TAB_SPELLS", [mana, Space(16f), gold], list).With(view).With(new SpellWindowController());
    }

    /// <summary>
    /// Mana is cut to whole numbers, not rounded: 99.9 of 120 reads "99" and "/120", so a point
    /// shows only once it is full. The speed keeps one decimal, so 3 reads "+3.0/s". The invariant
    /// culture keeps the decimal point the same on every device.
    /// </summary>
    public void SetManaHeader(float currentMana, float totalMana, float manaSpeed)
    {
        manaHeaderLabelCurrentMana.Value = ((long)currentMana).ToString(CultureInfo.InvariantCulture);
        manaHeaderLabelTotalMana.Value = "/" + ((long)totalMana).ToString(CultureInfo.InvariantCulture);
        manaHeaderLabelManaSpeed.Value = "+" + manaSpeed.ToString("0.0", CultureInfo.InvariantCulture) + "/s";
    }

    /// <summary>While no slot has anything to show, the list says why it is empty.</summary>
    public void ShowEmptyState(bool show) => emptyState.SetActive(show);

    public void SetCoins(double coins) => coinsText.Value = NumberUtils.ConvertToSuffixNotation(coins);

    public void AddItem(SceneObject item)
    {
        // The item drops its world placement on joining the list; scale and position are then
        // reset so that it starts from the container's own origin.
        item.Transform.SetParent(slotContainer, keepWorldPlacement: false);
        item.Transform.LocalScale = Vector2.One;
        item.Transform.LocalPosition = Vector2.Zero;
    }

    protected override void Update()
    {
        // The list opens at its far end.
        if (Opening)
        {
            scrollView.NormalizedPosition = 0f;
        }
    }
}
