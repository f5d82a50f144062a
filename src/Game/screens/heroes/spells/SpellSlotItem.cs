using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// One spell slot of the spells tab: locked with its price, empty with an equip button, or holding a spell's card, which lies over
/// the equip button.
/// </summary>
public sealed class SpellSlotItem : MonoGod
{
    public required Box bgImage;
    public required Text unlockCostText;
    public required VtButton unlockedButton;
    public required VtButton equipButton;
    public required Transform spellContainer;

    private SpellItem? spellItem;
    private Player player = null!;
    private Helper helper = null!;
    private IResourceManager resMan = null!;

    public event Action<SpellSlotItem>? UnlockClicked;

    public event Action<SpellSlotItem>? EquipClicked;

    public event Action<SpellItem>? SpellLeveledUp;

    public event Action<SpellItem>? SpellCastClicked;

    public enum State
    {
        Locked = 0,
        Unlocked_Unequipped = 1,
        Unlocked_Equipped = 2,
    }

    public static Template<SpellSlotItem> Template { get; } = new("SpellSlotItem", Build);

    public int Index { get; private set; }

    public State state { get; private set; }

    public SpellItem? SpellItem => spellItem.IsAlive() ? spellItem : null;

    public void Refresh(int index, SpellSlotDefinition slotDefinition, SpellSlot spellSlot, Template<SpellItem> template)
    {
        Index = index;

        // A card made under an inactive widget would not wake before it is drawn.
        SceneObject.SetActive(true);
        state = !spellSlot.Unlocked ? State.Locked
            : string.IsNullOrEmpty(spellSlot.SpellEquipped) ? State.Unlocked_Unequipped
            : State.Unlocked_Equipped;
        switch (state)
        {
            case State.Locked:
                SetLocked(slotDefinition);
                break;
            case State.Unlocked_Unequipped:
                SetUnlockedUnequipped(slotDefinition);
                break;
            default:
                SetUnlockedEquipped(spellSlot, template);
                break;
        }

        // A slot with nothing to show takes no room in the list.
        SceneObject.SetActive(unlockedButton.SceneObject.ActiveSelf || equipButton.SceneObject.ActiveSelf || spellItem.IsAlive());
    }

    public void SetLocked(SpellSlotDefinition slotDefinition)
    {
        equipButton.SceneObject.SetActive(false);
        unlockedButton.SceneObject.SetActive(true);
        unlockCostText.Value = NumberUtils.ConvertToSuffixNotation(slotDefinition.Cost);
        UiPurchaseTools.SetPurchaseButtonState(helper.CanUnlockSpellSlot(slotDefinition), unlockedButton);
        bgImage.SceneObject.SetActive(unlockedButton.SceneObject.ActiveSelf || equipButton.SceneObject.ActiveSelf);
    }

    public void SetUnlockedUnequipped(SpellSlotDefinition slotDefinition)
    {
        unlockedButton.SceneObject.SetActive(false);
        RemoveCard();
        equipButton.SceneObject.SetActive(!helper.CanUnlockSpellSlot(slotDefinition).NoSpellToEquip);
    }

    /// <summary>The equip button and the ground are left as they were: the card covers them.</summary>
    public void SetUnlockedEquipped(SpellSlot spellSlot, Template<SpellItem> template)
    {
        unlockedButton.SceneObject.SetActive(false);
        if (!spellItem.IsAlive())
        {
            spellItem = resMan.Make(template, spellContainer);
            spellItem.UpgradeClicked += card => SpellLeveledUp?.Invoke(card);
            spellItem.CastClicked += card => SpellCastClicked?.Invoke(card);
            spellItem.Transform.LocalPosition = Vector2.Zero;
            spellItem.Transform.LocalScale = Vector2.One;
        }

        spellItem.Refresh(player.Spells.EquippedSpells.Find(spell => spell.Id == spellSlot.SpellEquipped)
            ?? throw new InvalidOperationException($"The slot holds {spellSlot.SpellEquipped}, which is not equipped."));
    }

    public void HandleSlotUnlockClicked() => UnlockClicked?.Invoke(this);

    public void HandleSlotEquipButtonClicked() => EquipClicked?.Invoke(this);

    protected override void AwakeMe()
    {
        unlockedButton.Clicked += HandleSlotUnlockClicked;
        equipButton.Clicked += HandleSlotEquipButtonClicked;
        var session = Root.Instance.Session;
        (player, helper) = (session.Player, session.Helper);
        resMan = Root.Resolve<IResourceManager>();
    }

    private static SceneObject Build()
    {
        var bg = Shape(Theme.WellBox with { Radius = 40f }).Named("Bg").Fill(new Insets(-10f, -8f)).Out(out Box bgBox).Inactive();
        var unlock = Button(out var unlockButton, "UnlockButton", ButtonLook.Confirm,
                Icon("Lock", 64f),
                Label("STR_UNLOCK_SLOT", TextStyle.Title with { Size = 40f }).Named("Caption"),
                Space(12f),
                Price(out var cost, "Gold"))
            .Height(136f);
        var equip = Button(out var equipButton, "EquipButton", ButtonLook.Secondary,
                Icon("Plus", 56f),
                Label("STR_CHOOSE_SPELL", TextStyle.Title with { Size = 40f }).Named("Caption"))
            .Height(136f).Inactive();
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
                spellContainer = cards,
            });
    }

    private void RemoveCard()
    {
        if (spellItem.IsAlive())
        {
            resMan.DestroyInstance(spellItem.SceneObject);
        }

        spellItem = null;
    }
}
