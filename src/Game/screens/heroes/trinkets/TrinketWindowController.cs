/*
 * Runs the tab with the trinket grid and the shown hero's slots. CustomRefresh picks a hero if
 * none is chosen yet, then SetInventory matches the cells to the inventory and SetUnitPanel fills
 * the portrait, slots and stats. Clicks on a cell or a filled slot open the detail popup with the
 * trinket and the hero. The session's sell, equip, unequip and level-up events call Refresh to
 * bring the tab up to date. The sorter works on this class's own list of cells.
 */
using Ruda.User;
using Vt;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>
/// The trinkets tab. It changes nothing itself: the detail popup equips, sells and levels up, and the tab redraws on the events of
/// those changes, also while it is closed.
/// </summary>
public sealed class TrinketWindowController : EmbeddedWindowController<TrinketWindowView, EmptyWindowParam>
{
    /// <summary>
    /// Holds cells for worn trinkets as well, switched off, so taking one off only has to show its
    /// cell again.
    /// </summary>
    private readonly List<TrinketInventoryItem> trinketInventoryItems = [];
    private IPrefs prefs = null!;

    public required TrinketSorter sorter { get; init; }

    public required Template<TrinketInventoryItem> trinketInventoryItem { get; init; }

    public required UnitTrinketStatPanel trinketStatPanel { get; init; }

    public required List<TrinketSlot> trinketSlots { get; init; }

    /// <summary>The hero shown, or none while no hero is unlocked.</summary>
    public PersistentUnitData? selectedUnit { get; private set; }

    public IReadOnlyList<TrinketInventoryItem> Items => trinketInventoryItems;

    public void HandleItemClicked(TrinketInventoryItem item)
    {
        TrinketInventoryDetailWindowController.Show(new TrinketInventoryDetailWindowParameter { Trinket = item.Trinket, SelectedUnit = selectedUnit });
        // Without a visible mark or a saved list there is nothing to clear.
        if (!item.NewFlagVisible || !prefs.HasKey(PrefKeys.NewTrinkets))
        {
            return;
        }

        var ids = NewTrinkets.Load(prefs);
        ids.Remove(item.Trinket.Id);
        prefs.Save(PrefKeys.NewTrinkets, ids);
        item.SetNewFlagVisible(false);
        // Fired after the shortened list is saved, so a listener that reads the prefs finds this
        // trinket already gone from it.
        Ctx.Session.Events.Direct.FireNewTrinketShown(item.Trinket.Id);
    }

    public void HandleSlotClicked(TrinketSlot slot)
    {
        if (slot.Trinket is { } trinket)
        {
            TrinketInventoryDetailWindowController.Show(new TrinketInventoryDetailWindowParameter { Trinket = trinket, SelectedUnit = selectedUnit });
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // SetInventory and HandleItemClicked read prefs, so this must have run before either.
        prefs = Root.Resolve<IPrefs>();
        view.LeftUnitArrowAction += () => SwitchUnit(right: false);
        view.RightUnitArrowAction += () => SwitchUnit(right: true);
        view.UnitAction += HandleUnitClicked;
        view.SortAction += HandleSortClicked;
        view.InfoAction += TrinketsInfoWindowController.Show;
        foreach (var slot in trinketSlots)
        {
            slot.Clicked += HandleSlotClicked;
        }
    }

    protected override void Subscribe()
    {
        var events = Ctx.Session.Events;
        events.TrinketSell += HandleTrinketSell;
        events.TrinketEquipped += HandleTrinketEquipped;
        events.TrinketUnEquipped += HandleTrinketUnEquipped;
        events.TrinketLeveledUp += HandleTrinketLeveledUp;
    }

    protected override void UnSubscribe()
    {
        var events = Ctx.Session.Events;
        events.TrinketSell -= HandleTrinketSell;
        events.TrinketEquipped -= HandleTrinketEquipped;
        events.TrinketUnEquipped -= HandleTrinketUnEquipped;
        events.TrinketLeveledUp -= HandleTrinketLeveledUp;
    }

    protected override void CustomRefresh()
    {
        var team = Ctx.Player.Team;
        // The hero is chosen once, as the first unlocked one, and then kept across refreshes;
        // SwitchUnit alone changes it.
        if (selectedUnit is null && team.UnlockedUnits.Count > 0)
        {
            selectedUnit = team.PersistentUnitsData[team.UnlockedUnits[0]];
        }

        SetInventory();
        SetUnitPanel();
    }

    protected override void CustomOpen(EmptyWindowParam? param) => SetUnitPanel();

    private void HandleTrinketSell(TrinketSellArgs args) => Refresh();

    private void HandleTrinketEquipped(TrinketEquippedArgs args) => Refresh();

    private void HandleTrinketUnEquipped(TrinketUnEquippedArgs args) => Refresh();

    private void HandleTrinketLeveledUp(TrinketLeveledUpArgs args) => Refresh();

    private void HandleUnitClicked()
    {
        if (selectedUnit is not null)
        {
            UnitSkillsWindowController.OpenInstance(new UnitSkillsWindowParam { UnitId = selectedUnit.Id, AllowUnitSwitching = false });
        }
    }

    private void HandleSortClicked()
    {
        sorter.SetNextSort();
        // Must follow SetNextSort, as the label is made from the sorter's current order.
        SetSortLabel();
    }

    private void SwitchUnit(bool right)
    {
        if (selectedUnit is null)
        {
            return;
        }

        var next = Ctx.Helper.Units.GetNextUnitInDatabase(selectedUnit.Id, right);
        // The same id comes back when there is no other hero to go to. Otherwise the hero's side
        // alone is redrawn, as the grid does not depend on who is shown.
        if (next != selectedUnit.Id)
        {
            selectedUnit = Ctx.Player.Team.PersistentUnitsData[next];
            SetUnitPanel();
        }
    }

    /// <summary>
    /// Existing cells are reused, missing ones made and surplus ones destroyed; sorting, marks and
    /// the empty text come last because they need the finished list.
    /// </summary>
    private void SetInventory()
    {
        var inventory = Ctx.Player.TrinketInventory.List;
        foreach (var trinket in inventory)
        {
            if (trinketInventoryItems.Find(candidate => candidate.Trinket == trinket) is { } item)
            {
                item.Refresh();
            }
            else
            {
                item = Ctx.ResMan.Make(trinketInventoryItem);
                item.Init(trinket, HandleItemClicked);
                trinketInventoryItems.Add(item);
                view.AddItem(item);
            }

            // Run for old and new cells alike, so equipping hides a cell and unequipping brings it
            // back.
            item.SceneObject.SetActive(trinket.UnitId == "");
        }

        // FindAll returns a list of its own, so removing from trinketInventoryItems inside the
        // loop does not disturb the enumeration.
        foreach (var gone in trinketInventoryItems.FindAll(item => !inventory.Exists(trinket => trinket.Id == item.Trinket.Id)))
        {
            trinketInventoryItems.Remove(gone);
            Ctx.ResMan.DestroyInstance(gone.SceneObject);
        }

        // Sorted again on each refresh, since new cells were added at the end and a level-up can
        // change a cell's rank.
        sorter.Init(trinketInventoryItems);
        SetSortLabel();

        // With no saved list the marks are left alone; new cells start with theirs hidden.
        if (prefs.HasKey(PrefKeys.NewTrinkets) && prefs.ReadObject<List<string>>(PrefKeys.NewTrinkets) is { } ids)
        {
            foreach (var item in trinketInventoryItems)
            {
                item.SetNewFlagVisible(ids.Contains(item.Trinket.Id));
            }
        }

        // Only unworn trinkets fill cells. With 5 owned and 2 worn, 3 cells are set and no empty
        // text shows; with all 5 worn, none are set and the text says so, unlike the one for an
        // empty inventory.
        var shown = inventory.Count(trinket => trinket.UnitId == "");
        view.SetGridCells(shown);
        view.ShowEmptyState(
            shown > 0 ? null : Ctx.TextMan.GetText(inventory.Count == 0 ? "STR_NO_TRINKETS" : "STR_ALL_TRINKETS_WORN"));
    }

    private void SetSortLabel() => view.sortButton.SetText(Ctx.TextMan.GetText(TrinketTexts.KeyOf(sorter.GetActualSort.ToString())));

    private void SetUnitPanel()
    {
        var team = Ctx.Player.Team;
        view.leftUnitButton.SetActive(selectedUnit is not null);
        view.rightUnitButton.SetActive(selectedUnit is not null);
        view.unitIcon.SceneObject.SetActive(selectedUnit is not null);
        if (selectedUnit is { } unit)
        {
            var definition = Ctx.World.Units[unit.Id];
            view.unitIcon.Sprite = Ctx.ResMan.Load<Sprite>(PathConst.UnitPortraitsPath + definition.Visual + "_FramePortrait");
            var worn = Ctx.Player.TrinketInventory.List.FindAll(trinket => trinket.UnitId == unit.Id);
            foreach (var slot in trinketSlots)
            {
                // Find gives null when the hero wears nothing of this shape, and Init then empties
                // the slot.
                slot.Init(worn.Find(trinket => trinket.Shape == slot.Shape));
            }
        }

        // Called without a hero too, with a null id, so the stats panel is drawn in both cases.
        trinketStatPanel.Init(selectedUnit?.Id);
        // Hides the arrows when there is one hero or none; the calls above only make the buttons
        // live or grey.
        view.leftUnitButton.SceneObject.SetActive(team.PersistentUnitsData.Count > 1);
        view.rightUnitButton.SceneObject.SetActive(team.PersistentUnitsData.Count > 1);
    }
}
