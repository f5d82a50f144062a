/*
 * Keeps one card for each unlocked spell and reuses it whenever RefreshCards leads to SetSpells,
 * which makes the missing cards and refills the rest. Pressing a card's equip button sends its
 * spell and the slot's index to EquipSpell, whose callback closes the popup.
 */
using Vt.ResModule;

namespace Ruda.Ui;

/// <summary>
/// Lists every unlocked spell, cheapest first, and puts the chosen one into the slot it was opened for.
/// </summary>
public sealed class SpellSelectionWindowController
    : SlotSelectionWindowController<SpellSelectionWindowView, SpellSelectionWindowParam>
{
    private readonly List<SpellItem> spellItems = [];

    public Template<SpellItem> spellSelectionItemTemplate { get; init; } = SpellItem.Template;

    public IReadOnlyList<SpellItem> SpellItems => spellItems;

    public void SetSpells()
    {
        var made = false;
        foreach (var id in Ctx.Player.Spells.UnlockedSpells)
        {
            var definition = Ctx.World.SliderSpells[id];
            // Handlers are added only to a new card, so a reused one does not equip twice for one
            // press.
            if (spellItems.Find(card => card.Definition?.Id == definition.Id) is not { } card)
            {
                card = Ctx.ResMan.Make(spellSelectionItemTemplate);
                card.EquippedClicked += HandleSpellEquipped;
                card.InfoClicked += HandleInfoClicked;
                spellItems.Add(card);
                view.AddItem(card.SceneObject);
                made = true;
            }

            card.RefreshAsSelectable(definition);
        }

        view.FitList(spellItems.Count);
        // The order depends only on the definitions, so it still holds when no card was added.
        if (!made)
        {
            return;
        }

        // A spell without costs counts as 0: first costs of 5, 3 and none are listed as none, 3,
        // 5. Equal costs go by id.
        var sorted = spellItems
            .OrderBy(card => card.Definition!.ManaCostList.Count > 0 ? card.Definition.ManaCostList[0] : 0f)
            .ThenBy(card => card.Definition!.Id, StringComparer.Ordinal)
            .ToList();
        spellItems.Clear();
        spellItems.AddRange(sorted);
        foreach (var (rank, card) in sorted.Index())
        {
            card.Transform.SiblingIndex = rank;
        }
    }

    public void HandleSpellEquipped(SpellItem card) =>
        Ctx.Session.Actions.EquipSpell(card.Definition!.Id, SlotIndex, _ => Close(instant: false));

    public void HandleInfoClicked(SpellItem card) =>
        UnitDescriptionWindowController.Show(new DescriptionWindowParam(card.Definition!.Id, UnitDescriptionWindowController.WindowType.Spell));

    protected override void RefreshCards() => SetSpells();
}
