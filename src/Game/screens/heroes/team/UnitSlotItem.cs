/*
 * Shows a team slot in its current state and passes its hero card's clicks upward. Refresh asks
 * the helper whether the slot can be unlocked and hands slot, price and answer to the shared
 * SlotItem refresh. Wire ties a new card's events to the handlers here, which raise the slot's own
 * events, and FillCard fills the card from the player's team. Acting on a click is left to the
 * subscribers.
 */
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One team slot of the team tab: locked with its price, empty with an equip button, or holding a hero's card.</summary>
public sealed class UnitSlotItem : SlotItem<UnitSlotItem, HeroItem>
{
    /// <summary>
    /// These events carry the hero's card rather than the slot, since the subscriber needs to know
    /// which hero was clicked.
    /// </summary>
    public event Action<HeroItem>? UnitLeveledUp;

    public event Action<HeroItem>? UnitUpgradesClicked;

    public event Action<HeroItem>? UnitSkillsClicked;

    public event Action<HeroItem>? InfoClicked;

    public static Template<UnitSlotItem> Template { get; } = new("UnitSlotItem", Build);

    public HeroItem? HeroItem => card;

    protected override bool CardCoversButtons => false;

    public void Refresh(int index, UnitSlotDefinition slotDef, UnitSlot slot, Template<HeroItem> cardTemplate)
    {
        var check = helper.CanUnlockUnitSlot(slotDef);
        Refresh(index, slot.Unlocked, slot.EquippedUnit, slotDef.Cost, check, check.NoUnitToEquip, cardTemplate);
    }

    public void HandleLevelUp(HeroItem item) => UnitLeveledUp?.Invoke(item);

    public void HandleUnitUpgradesClicked(HeroItem item) => UnitUpgradesClicked?.Invoke(item);

    public void HadleUnitSkillsClicked(HeroItem item) => UnitSkillsClicked?.Invoke(item);

    public void HandleInfoClicked(HeroItem item) => InfoClicked?.Invoke(item);

    protected override void Wire(HeroItem newCard)
    {
        newCard.LevelUpClicked += HandleLevelUp;
        newCard.UpgradesClicked += HandleUnitUpgradesClicked;
        newCard.SkillsClicked += HadleUnitSkillsClicked;
        newCard.InfoClicked += HandleInfoClicked;
    }

    /// <summary>
    /// The equipped string is a hero id, looked up in the team; an id without a team member throws
    /// instead of leaving the card with another hero's data.
    /// </summary>
    protected override void FillCard(HeroItem shown, string equipped) =>
        shown.RefreshAsTeamUnit(player.Team.Units.Find(hero => hero.Id == equipped)
            ?? throw new InvalidOperationException($"The slot holds {equipped}, who is not in the team."));

    private static SceneObject Build()
    {
        var (bg, unlock, equip) = BuildParts("STR_CHOOSE_HERO", out var bgBox, out var cost, out var unlockButton, out var equipButton);
        var container = Column(0f).Named("UnitContainer").Out(out Transform cards);
        return Column(0f, bg, unlock, equip, container).Named("UnitSlotItem")
            .With(new UnitSlotItem
            {
                bgImage = bgBox,
                unlockCostText = cost,
                unlockedButton = unlockButton,
                equipButton = equipButton,
                cardContainer = cards,
            });
    }
}
