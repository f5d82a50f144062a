/*
 * Fills the spells tab from the player's spell slots and turns clicks on its cards into session
 * actions. AwakeMe refreshes once and starts the mana routine; after that CustomRefresh redraws
 * slots and gold whenever a wallet, progress or spell-equipped event, or a finished action, asks
 * for it. The mana header has its own one-second loop. Widgets come from MakeSlot, which wires
 * their events to the Handle methods here.
 */
using System.Collections;
using Ruda.Battle.Eval;
using Ruda.Gesture;
using Vt;
using Vt.ResModule;

namespace Ruda.Ui;

/// <summary>
/// The spells tab: a widget per spell slot, the mana and the gold. Slot unlocks, level-ups and the choice of the spell to cast
/// start here; the slots and cards only report clicks.
/// </summary>
public sealed class SpellWindowController : EmbeddedWindowController<SpellWindowView, EmptyWindowParam>
{
    private const float ManaHeaderSeconds = 1f;

    private readonly List<SpellSlotItem> spellSlotItems = [];

    public Template<SpellSlotItem> spellSlotTemplate { get; init; } = SpellSlotItem.Template;

    public Template<SpellItem> spellItemTemplate { get; init; } = SpellItem.Template;

    public IReadOnlyList<SpellSlotItem> SlotItems => spellSlotItems;

    public void SetSlots()
    {
        // The same index picks the player's slot and the world's slot definition, so the two lists
        // must stay in the same order.
        var slots = Ctx.Player.Spells.SpellSlots;
        SpellSlotItem.Sync(spellSlotItems, slots.Count, MakeSlot,
            (item, i) => item.Refresh(i, Ctx.World.SpellSlots[i], slots[i], spellItemTemplate), Ctx.ResMan);

        // Asked after the sync, because it depends on which widgets are active once refreshed. An
        // empty list has no active widget either, so it shows the empty state too.
        view.ShowEmptyState(!spellSlotItems.Exists(item => item.SceneObject.ActiveSelf));
    }

    public void SetAccount() => view.SetCoins(Ctx.Player.Account.Resources.Gold);

    public void HandleSpellLevelUp(SpellItem card)
    {
        var id = card.SpellId;
        if (UiPurchaseTools.Refuses(() => Ctx.Helper.CanLevelUpSpell(id)))
        {
            return;
        }

        // The refresh waits for the action's callback, so the card is redrawn from the state after
        // the level-up.
        Ctx.Session.Actions.LevelUpSpell(id, _ => Refresh());
    }

    public void HandleSpellCast(SpellItem card) =>
        Ctx.Session.Actions.SelectSpell(card.SpellId, _ =>
        {
            GameUiController.Instance.ButtonPanel.CloseCurrentWindow();
            Refresh();
        });

    public void HandleSlotUnlock(SpellSlotItem item) =>
        UnlockSlot(item.Index, index => Ctx.Helper.CanUnlockSpellSlot(Ctx.World.SpellSlots[index]), Ctx.Session.Actions.UnlockSpellSlot,
            index => GameUiController.Instance.OpenSpellSelectionWindow(index));

    public void HandleEquipSlot(SpellSlotItem item) => GameUiController.Instance.OpenSpellSelectionWindow(item.Index);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        Refresh();
        StartRoutine(ManaHeader());
    }

    protected override void Subscribe()
    {
        HearWalletAndProgress(RefreshLateIfOpen);
        Ctx.Session.Events.SpellEquipped += HandleSpellEquipped;
    }

    protected override void UnSubscribe()
    {
        StopHearingWalletAndProgress();
        Ctx.Session.Events.SpellEquipped -= HandleSpellEquipped;
    }

    protected override void CustomRefresh()
    {
        SetSlots();
        SetAccount();
    }

    private SpellSlotItem MakeSlot()
    {
        // Handlers are attached once, when the widget is made, and not on refresh; attaching them
        // again would run each click twice.
        var item = Ctx.ResMan.Make(spellSlotTemplate);
        item.SpellLeveledUp += HandleSpellLevelUp;
        item.SpellCastClicked += HandleSpellCast;
        item.UnlockClicked += HandleSlotUnlock;
        item.EquipClicked += HandleEquipSlot;
        view.AddItem(item.SceneObject);
        return item;
    }

    private IEnumerator ManaHeader()
    {
        // Runs without end, so both branches must yield. An open tab is rewritten once a second; a
        // closed one is checked again each frame, so the header is filled soon after opening.
        while (true)
        {
            if (view.IsOpen)
            {
                var helper = Ctx.Helper;
                view.SetManaHeader(helper.GetCurrentMana(), helper.GetMaxMana(), (float)helper.Evaluator.GetValue(EvaluatedType.ManaRefillSpeed));
                yield return Wait.Seconds(ManaHeaderSeconds);
            }
            else
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// The id is ignored because the whole tab is redrawn. Being a named method, it can be both
    /// added and removed as a handler.
    /// </summary>
    private void HandleSpellEquipped(string spellId) => RefreshLateIfOpen();
}
