using Ruda.User;
using Vt;
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// One slot of a heroes tab: locked with its price, empty with an equip button, or holding a card of what it holds.
/// </summary>
/// <typeparam name="TSelf">The slot's own class, which its click events carry.</typeparam>
/// <typeparam name="TCard">The card shown while the slot holds something.</typeparam>
public abstract class SlotItem<TSelf, TCard> : MonoGod
    where TSelf : SlotItem<TSelf, TCard>
    where TCard : MonoGod
{
    public required Box bgImage;
    public required Text unlockCostText;
    public required VtButton unlockedButton;
    public required VtButton equipButton;
    public required Transform cardContainer;

    protected TCard? card;
    protected Player player = null!;
    protected Helper helper = null!;
    protected IResourceManager resMan = null!;

    public event Action<TSelf>? UnlockClicked;

    public event Action<TSelf>? EquipClicked;

    public enum State
    {
        Locked = 0,
        Unlocked_Unequipped = 1,
        Unlocked_Equipped = 2,
    }

    public int Index { get; private set; }

    public State state { get; private set; }

    /// <summary>True where the card lies over the equip button and the ground and leaves them as they were.</summary>
    protected abstract bool CardCoversButtons { get; }

    /// <summary>
    /// Keeps one widget per slot, found by its index: makes the missing ones, refreshes every one, and destroys those past the
    /// last slot.
    /// </summary>
    public static void Sync(List<TSelf> items, int count, Func<TSelf> make, Action<TSelf, int> refresh, IResourceManager resMan)
    {
        for (var i = 0; i < count; i++)
        {
            var index = i;
            if (items.Find(item => item.Index == index) is not { } item)
            {
                item = make();
                items.Add(item);
            }

            refresh(item, i);
        }

        foreach (var extra in items.FindAll(item => item.Index >= count))
        {
            items.Remove(extra);
            resMan.DestroyInstance(extra.SceneObject);
        }
    }

    public void HandleSlotUnlockClicked() => UnlockClicked?.Invoke((TSelf)this);

    public void HandleSlotEquipButtonClicked() => EquipClicked?.Invoke((TSelf)this);

    protected override void AwakeMe()
    {
        unlockedButton.Clicked += HandleSlotUnlockClicked;
        equipButton.Clicked += HandleSlotEquipButtonClicked;
        var session = Root.Instance.Session;
        (player, helper) = (session.Player, session.Helper);
        resMan = Root.Resolve<IResourceManager>();
    }

    /// <param name="nothingToEquip">Whether an empty slot has nothing it could take, which hides its equip button.</param>
    protected void Refresh(int index, bool unlocked, string equipped, double cost, Helper.PurchaseRequirementCheck unlockCheck,
        bool nothingToEquip, Template<TCard> cardTemplate)
    {
        Index = index;

        // A card made under an inactive widget would not wake before it is drawn.
        SceneObject.SetActive(true);
        state = !unlocked ? State.Locked
            : string.IsNullOrEmpty(equipped) ? State.Unlocked_Unequipped
            : State.Unlocked_Equipped;
        switch (state)
        {
            case State.Locked:
                SetLocked(cost, unlockCheck);
                break;
            case State.Unlocked_Unequipped:
                SetUnlockedUnequipped(nothingToEquip);
                break;
            default:
                SetUnlockedEquipped(equipped, cardTemplate);
                break;
        }

        // A slot with nothing to show takes no room in the list.
        SceneObject.SetActive(unlockedButton.SceneObject.ActiveSelf || equipButton.SceneObject.ActiveSelf || card.IsAlive());
    }

    /// <summary>The slot's ground, its unlock button with the price, and its equip button, for each tab to arrange.</summary>
    protected static (SceneObject Ground, SceneObject Unlock, SceneObject Equip) BuildParts(string chooseKey,
        out Box ground, out Text cost, out VtButton unlockButton, out VtButton equipButton)
    {
        var bg = Shape(Theme.WellBox with { Radius = 40f }).Named("Bg").Fill(new Insets(-10f, -8f)).Out(out ground);
        var unlock = Button(out unlockButton, "UnlockButton", ButtonLook.Confirm,
                Icon("Lock", 64f),
                Label("STR_UNLOCK_SLOT", TextStyle.Title with { Size = 40f }).Named("Caption"),
                Space(12f),
                Price(out cost, "Gold"))
            .Height(136f);
        var equip = Button(out equipButton, "EquipButton", ButtonLook.Secondary,
                Icon("Plus", 56f),
                Label(chooseKey, TextStyle.Title with { Size = 40f }).Named("Caption"))
            .Height(136f);
        return (bg, unlock, equip);
    }

    /// <summary>Hooks a newly made card's events up to the slot's.</summary>
    protected abstract void Wire(TCard newCard);

    protected abstract void FillCard(TCard shown, string equipped);

    private void SetLocked(double cost, Helper.PurchaseRequirementCheck check)
    {
        equipButton.SceneObject.SetActive(false);
        unlockedButton.SceneObject.SetActive(true);
        unlockCostText.Value = NumberUtils.ConvertToSuffixNotation(cost);
        UiPurchaseTools.SetPurchaseButtonState(check, unlockedButton);
        bgImage.SceneObject.SetActive(unlockedButton.SceneObject.ActiveSelf || equipButton.SceneObject.ActiveSelf);
    }

    private void SetUnlockedUnequipped(bool nothingToEquip)
    {
        unlockedButton.SceneObject.SetActive(false);
        RemoveCard();
        equipButton.SceneObject.SetActive(!nothingToEquip);
    }

    private void SetUnlockedEquipped(string equipped, Template<TCard> cardTemplate)
    {
        unlockedButton.SceneObject.SetActive(false);
        if (!CardCoversButtons)
        {
            equipButton.SceneObject.SetActive(false);
        }

        if (!card.IsAlive())
        {
            card = resMan.Make(cardTemplate, cardContainer);
            Wire(card);
            card.Transform.LocalPosition = Vector2.Zero;
            card.Transform.LocalScale = Vector2.One;
        }

        FillCard(card, equipped);
    }

    private void RemoveCard()
    {
        if (card.IsAlive())
        {
            resMan.DestroyInstance(card.SceneObject);
        }

        card = null;
    }
}
