/*
 * Runs the team tab and turns clicks on its slots and cards into session actions or other windows.
 * CustomRefresh brings the upgrade card, slots and gold up to date with the player's data, while
 * the damage figure is computed apart, on opening and by the timer. Purchases pass a helper check,
 * then go to the session, whose callback refreshes or starts the buy animation. Wallet, progress
 * and hero-added events ask for a refresh through RefreshLateIfOpen. AwakeMe publishes the
 * instance, wires the view, fills it and starts the timer.
 */
using Ruda.AutoLevel;
using Vt.ResModule;
using Ruda.Gesture;
using Vt;

namespace Ruda.Ui;

/// <summary>
/// The team tab: a slot widget per team slot, the next team upgrade, the gold and the team's damage. Level-ups, slot unlocks and
/// team upgrades start here; the slots and cards only report clicks.
/// </summary>
public sealed class UnitWindowController : EmbeddedWindowController<UnitWindowView, EmptyWindowParam>
{
    private const float DpsInterval = 1f;

    private readonly List<UnitSlotItem> unitSlotItems = [];
    private GeneralUpgradeItemBig? generalUpgradeItem;

    public static UnitWindowController? Instance { get; private set; }

    public Template<HeroItem> unitItemTemplate { get; init; } = HeroItem.Template;

    public Template<UnitSlotItem> unitSlotTemplate { get; init; } = UnitSlotItem.Template;

    public Template<GeneralUpgradeItemBig> generalUpgradeItemTemplate { get; init; } = GeneralUpgradeItemBig.Template;

    public IReadOnlyList<UnitSlotItem> SlotItems => unitSlotItems;

    /// <summary>
    /// A destroyed card reads as null here, even while the field still refers to it.
    /// </summary>
    public GeneralUpgradeItemBig? GeneralUpgradeItem => generalUpgradeItem.IsAlive() ? generalUpgradeItem : null;

    public void HandleUnitLevelUp(HeroItem item)
    {
        var id = item.UnitDef!.Id;
        if (UiPurchaseTools.Refuses(() => Ctx.Helper.CanLevelUpUnit(id)))
        {
            return;
        }

        Ctx.Session.Actions.LevelUpUnit(id, _ => Refresh());
    }

    /// <summary>
    /// The slot's index goes through three steps: the check against that slot's definition, the
    /// unlock action, and the selection window that lets the player fill the slot.
    /// </summary>
    public void HandleUnitSlotUnlock(UnitSlotItem item) =>
        UnlockSlot(item.Index, index => Ctx.Helper.CanUnlockUnitSlot(Ctx.World.UnitSlots[index]), Ctx.Session.Actions.UnlockUnitSlot,
            index => GameUiController.Instance.OpenUnitSelectionWindow(index));

    public void HandleEquipSlot(UnitSlotItem item) => GameUiController.Instance.OpenUnitSelectionWindow(item.Index);

    public void HandleInfoClicked(HeroItem item) =>
        UnitDescriptionWindowController.Show(new DescriptionWindowParam(item.UnitDef!.Id, UnitDescriptionWindowController.WindowType.Unit));

    public void HandleUnitUpgradesClicked(HeroItem item) =>
        UnitUpgradeWindowController.OpenInstance(new UnitUpgradeWindowParam { UnitId = item.UnitDef!.Id, PreviewOnly = false });

    public void HandleUnitSkillsClicked(HeroItem item) =>
        UnitSkillsWindowController.OpenInstance(new UnitSkillsWindowParam { UnitId = item.UnitDef!.Id, AllowUnitSwitching = true });

    public void HandleAutoPlay(bool on)
    {
        if (on)
        {
            AutoLevelUp.Instance?.Enable();
        }
        else
        {
            AutoLevelUp.Instance?.Disable();
        }
    }

    public void HandleBuyGeneralUpgrade(GeneralUpgradeItemBig item)
    {
        var upgrade = item.Definition;
        if (UiPurchaseTools.Refuses(() => Ctx.Helper.CanBuyGeneralUpgrade(upgrade)))
        {
            return;
        }

        // The callback hands resume to the animation instead of calling it, so the pause does not
        // end here. A refresh in between could put the next upgrade on the card, or destroy it,
        // while it is still animating.
        PauseRefreshingFor(resume => Ctx.Session.Actions.BuyGeneralUpgrade(item.Definition.Id, _ => StartRoutine(item.PlayBuyAnim(resume))));
    }

    protected override void AwakeMe()
    {
        Instance = this;
        base.AwakeMe();
        // Set before the handler is attached, so showing the current state does not itself switch
        // auto levelling on or off.
        view.SetAutoPlay(AutoLevelUp.Instance?.Enabled ?? false);
        view.AutoPlayChanged += HandleAutoPlay;
        Refresh();
        StartTimedUpdate(DpsInterval);
    }

    protected override void Subscribe()
    {
        HearWalletAndProgress(RefreshLateIfOpen);
        Ctx.Session.Events.UnitAdded += HandleUnitAdded;
    }

    protected override void UnSubscribe()
    {
        StopHearingWalletAndProgress();
        Ctx.Session.Events.UnitAdded -= HandleUnitAdded;
    }

    protected override void CustomRefresh()
    {
        SetUnitItems();
        SetAccount();
    }

    // Without this the label would stand empty until the next tick after the first opening.
    protected override void CustomOpen(EmptyWindowParam? param) => ShowDps();

    protected override bool TimedUpdate()
    {
        // A closed tab skips the damage calculation; CustomOpen fills the label when it opens
        // again.
        if (view.IsOpen)
        {
            ShowDps();
        }

        return false;
    }

    private void HandleUnitAdded(UnitAddedArgs args) => RefreshLateIfOpen();

    private void SetUnitItems()
    {
        var next = Ctx.Helper.GetNextGeneralUpgrades();
        if (next.Count > 0)
        {
            if (!generalUpgradeItem.IsAlive())
            {
                generalUpgradeItem = Ctx.ResMan.Make(generalUpgradeItemTemplate);
                generalUpgradeItem.SceneObject.Name = "GeneralUpgradeItem";
                generalUpgradeItem.BuyClicked += HandleBuyGeneralUpgrade;
                view.AddGeneralUpgradeItem(generalUpgradeItem);
            }

            // Only the first of the next upgrades is offered; when that one changes, the same card
            // takes the new one.
            generalUpgradeItem.Refresh(new GeneralUpgradeParameters(next[0]));
        }
        else if (generalUpgradeItem.IsAlive())
        {
            // With no upgrade left to offer the card goes, and the cleared field lets a later
            // refresh make a new one.
            Ctx.ResMan.DestroyInstance(generalUpgradeItem.SceneObject);
            generalUpgradeItem = null;
        }

        var slots = Ctx.Player.Team.Slots;
        // Slot i of the player pairs with definition i of the world, so the world needs at least
        // as many slots as the team has.
        UnitSlotItem.Sync(unitSlotItems, slots.Count, MakeSlot,
            (item, i) => item.Refresh(i, Ctx.World.UnitSlots[i], slots[i], unitItemTemplate), Ctx.ResMan);
    }

    /// <summary>
    /// Sync calls this to make an item. The handlers are attached here rather than in the refresh
    /// callback, where repeated refreshes would stack them up.
    /// </summary>
    private UnitSlotItem MakeSlot()
    {
        var item = Ctx.ResMan.Make(unitSlotTemplate);
        item.UnitLeveledUp += HandleUnitLevelUp;
        item.UnlockClicked += HandleUnitSlotUnlock;
        item.EquipClicked += HandleEquipSlot;
        item.InfoClicked += HandleInfoClicked;
        item.UnitUpgradesClicked += HandleUnitUpgradesClicked;
        item.UnitSkillsClicked += HandleUnitSkillsClicked;
        view.AddUnitSlotItem(item);
        return item;
    }

    private void SetAccount() => view.SetCoins(Ctx.Player.Account.Resources.Gold);

    private void ShowDps()
    {
        var dps = Ctx.Helper.ComputeTeamDPS(Ctx.Helper.CurrentFight.FightType);
        view.SetDps(NumberUtils.ConvertToSuffixNotation(dps) + " " + Ctx.TextMan.GetText("STR_DPS"));
    }
}
