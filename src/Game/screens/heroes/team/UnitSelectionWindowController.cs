/*
 * Keeps one card per unlocked hero and reuses it on later refreshes. RefreshCards runs SetUnits,
 * which finds or makes the cards, fills each from its world definition and has the view fit its
 * list. Card clicks come back to the handlers here: equipping goes through a session action, while
 * upgrades and info open other windows.
 */
using Vt.ResModule;

namespace Ruda.Ui;

/// <summary>Lists every unlocked hero and puts the chosen one into the slot it was opened for.</summary>
public sealed class UnitSelectionWindowController
    : SlotSelectionWindowController<UnitSelectionWindowView, UnitSelectionWindowParam>
{
    private readonly List<HeroItem> heroItems = [];

    public Template<HeroItem> unitSelectionItemTemplate { get; init; } = HeroItem.Template;

    public IReadOnlyList<HeroItem> HeroItems => heroItems;

    /// <summary>
    /// The window closes in the action's callback, so it stays open until the action has reported
    /// back.
    /// </summary>
    public void HandleUnitEquipped(HeroItem item) =>
        Ctx.Session.Actions.EquipUnit(item.UnitDef!.Id, SlotIndex, _ => Close(instant: false));

    public void HandleShowUpgrades(HeroItem item) =>
        UnitUpgradeWindowController.OpenInstance(new UnitUpgradeWindowParam { UnitId = item.UnitDef!.Id, PreviewOnly = true });

    public void HandleInfoClicked(HeroItem item) =>
        UnitDescriptionWindowController.Show(new DescriptionWindowParam(item.UnitDef!.Id, UnitDescriptionWindowController.WindowType.Unit));

    protected override void RefreshCards() => SetUnits();

    /// <summary>A card for each unlocked hero, in the order they were first seen; none is ever taken away.</summary>
    private void SetUnits()
    {
        foreach (var id in Ctx.Player.Team.UnlockedUnits)
        {
            var definition = Ctx.World.Units[id];
            if (heroItems.Find(card => card.UnitDef?.Id == definition.Id) is not { } card)
            {
                card = Ctx.ResMan.Make(unitSelectionItemTemplate);
                // Wired only when the card is made; doing it on each refresh would run the same
                // handler several times per click.
                card.EquipClicked += HandleUnitEquipped;
                card.UpgradesClicked += HandleShowUpgrades;
                card.InfoClicked += HandleInfoClicked;
                heroItems.Add(card);
                view.AddItem(card.SceneObject);
            }

            card.RefreshAsSelectable(definition);
        }

        view.FitList(heroItems.Count);
    }
}
