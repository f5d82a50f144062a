using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// One spell slot of the spells tab: locked with its price, empty with an equip button, or holding a spell's card, which lies over
/// the equip button.
/// </summary>
public sealed class SpellSlotItem : SlotItem<SpellSlotItem, SpellItem>
{
    public event Action<SpellItem>? SpellLeveledUp;

    public event Action<SpellItem>? SpellCastClicked;

    public static Template<SpellSlotItem> Template { get; } = new("SpellSlotItem", Build);

    public SpellItem? SpellItem => card.IsAlive() ? card : null;

    protected override bool CardCoversButtons => true;

    public void Refresh(int index, SpellSlotDefinition slotDefinition, SpellSlot spellSlot, Template<SpellItem> template)
    {
        var check = helper.CanUnlockSpellSlot(slotDefinition);
        Refresh(index, spellSlot.Unlocked, spellSlot.SpellEquipped, slotDefinition.Cost, check, check.NoSpellToEquip, template);
    }

    protected override void Wire(SpellItem newCard)
    {
        newCard.UpgradeClicked += shown => SpellLeveledUp?.Invoke(shown);
        newCard.CastClicked += shown => SpellCastClicked?.Invoke(shown);
    }

    protected override void FillCard(SpellItem shown, string equipped) =>
        shown.Refresh(player.Spells.EquippedSpells.Find(spell => spell.Id == equipped)
            ?? throw new InvalidOperationException($"The slot holds {equipped}, which is not equipped."));

    private static SceneObject Build()
    {
        var (bg, unlock, equip) = BuildParts("STR_CHOOSE_SPELL", out var bgBox, out var cost, out var unlockButton, out var equipButton);
        bg.Inactive();
        equip.Inactive();
        var buttons = Column(0f, unlock, equip).Named("Buttons");

        // Over the buttons, so that a card hides an equip button that was left shown.
        var container = Stack().Named("SpellContainer").Out(out Transform cards);
        return Stack(bg, buttons, container).Named("SpellSlotItem")
            .With(new SpellSlotItem
            {
                bgImage = bgBox,
                unlockCostText = cost,
                unlockedButton = unlockButton,
                equipButton = equipButton,
                cardContainer = cards,
            });
    }
}
