using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One team slot of the team tab: locked with its price, empty with an equip button, or holding a hero's card.</summary>
public sealed class UnitSlotItem : MonoGod
{
    public required Box bgImage;
    public required Text unlockCostText;
    public required VtButton unlockedButton;
    public required VtButton equipButton;
    public required Transform unitContainer;

    private HeroItem? heroItem;
    private Player player = null!;
    private Helper helper = null!;
    private IResourceManager resMan = null!;

    public event Action<UnitSlotItem>? UnlockClicked;

    public event Action<UnitSlotItem>? EquipClicked;

    public event Action<HeroItem>? UnitLeveledUp;

    public event Action<HeroItem>? UnitUpgradesClicked;

    public event Action<HeroItem>? UnitSkillsClicked;

    public event Action<HeroItem>? InfoClicked;

    public enum State
    {
        Locked = 0,
        Unlocked_Unequipped = 1,
        Unlocked_Equipped = 2,
    }

    public static Template<UnitSlotItem> Template { get; } = new("UnitSlotItem", Build);

    public int Index { get; private set; }

    public State state { get; private set; }

    public HeroItem? HeroItem => heroItem;

    public void Refresh(int index, UnitSlotDefinition slotDef, UnitSlot slot, Template<HeroItem> cardTemplate)
    {
        Index = index;

        // A card made under an inactive widget would not wake before it is drawn.
        SceneObject.SetActive(true);
        state = !slot.Unlocked ? State.Locked
            : string.IsNullOrEmpty(slot.EquippedUnit) ? State.Unlocked_Unequipped
            : State.Unlocked_Equipped;
        switch (state)
        {
            case State.Locked:
                SetLocked(slotDef);
                break;
            case State.Unlocked_Unequipped:
                SetUnlockedUnequipped(slotDef);
                break;
            default:
                SetUnlockedEquipped(slot, cardTemplate);
                break;
        }

        // A slot with nothing to show takes no room in the list.
        var shows = unlockedButton.SceneObject.ActiveSelf || equipButton.SceneObject.ActiveSelf || heroItem.IsAlive();
        SceneObject.SetActive(shows);
    }

    public void HandleSlotUnlockClicked() => UnlockClicked?.Invoke(this);

    public void HandleSlotEquipButtonClicked() => EquipClicked?.Invoke(this);

    public void HandleLevelUp(HeroItem card) => UnitLeveledUp?.Invoke(card);

    public void HandleUnitUpgradesClicked(HeroItem card) => UnitUpgradesClicked?.Invoke(card);

    public void HadleUnitSkillsClicked(HeroItem card) => UnitSkillsClicked?.Invoke(card);

    public void HandleInfoClicked(HeroItem card) => InfoClicked?.Invoke(card);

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
        var bg = Shape(Theme.WellBox with { Radius = 40f }).Named("Bg").Fill(new Insets(-10f, -8f)).Out(out Box bgBox);
        var unlock = Button(out var unlockButton, "UnlockButton", ButtonLook.Confirm,
                Icon("Lock", 64f),
                Label("STR_UNLOCK_SLOT", TextStyle.Title with { Size = 40f }).Named("Caption"),
                Space(12f),
                Price(out var cost, "Gold"))
            .Height(136f);
        var equip = Button(out var equipButton, "EquipButton", ButtonLook.Secondary,
                Icon("Plus", 56f),
                Label("STR_CHOOSE_HERO", TextStyle.Title with { Size = 40f }).Named("Caption"))
            .Height(136f);
        var container = Column(0f).Named("UnitContainer").Out(out Transform cards);
        return Column(0f, bg, unlock, equip, container).Named("UnitSlotItem")
            .With(new UnitSlotItem
            {
                bgImage = bgBox,
                unlockCostText = cost,
                unlockedButton = unlockButton,
                equipButton = equipButton,
                unitContainer = cards,
            });
    }

    private void SetLocked(UnitSlotDefinition slotDef)
    {
        equipButton.SceneObject.SetActive(false);
        unlockedButton.SceneObject.SetActive(true);
        unlockCostText.Value = NumberUtils.ConvertToSuffixNotation(slotDef.Cost);
        UiPurchaseTools.SetPurchaseButtonState(helper.CanUnlockUnitSlot(slotDef), unlockedButton);
        bgImage.SceneObject.SetActive(unlockedButton.SceneObject.ActiveSelf || equipButton.SceneObject.ActiveSelf);
    }

    private void SetUnlockedUnequipped(UnitSlotDefinition slotDef)
    {
        unlockedButton.SceneObject.SetActive(false);
        RemoveCard();
        equipButton.SceneObject.SetActive(!helper.CanUnlockUnitSlot(slotDef).NoUnitToEquip);
    }

    private void SetUnlockedEquipped(UnitSlot slot, Template<HeroItem> cardTemplate)
    {
        unlockedButton.SceneObject.SetActive(false);
        equipButton.SceneObject.SetActive(false);
        if (!heroItem.IsAlive())
        {
            heroItem = resMan.Make(cardTemplate, unitContainer);
            heroItem.LevelUpClicked += HandleLevelUp;
            heroItem.UpgradesClicked += HandleUnitUpgradesClicked;
            heroItem.SkillsClicked += HadleUnitSkillsClicked;
            heroItem.InfoClicked += HandleInfoClicked;
            heroItem.Transform.LocalPosition = Vector2.Zero;
            heroItem.Transform.LocalScale = Vector2.One;
        }

        heroItem.RefreshAsTeamUnit(player.Team.Units.Find(hero => hero.Id == slot.EquippedUnit)
            ?? throw new InvalidOperationException($"The slot holds {slot.EquippedUnit}, who is not in the team."));
    }

    private void RemoveCard()
    {
        if (heroItem.IsAlive())
        {
            resMan.DestroyInstance(heroItem.SceneObject);
        }

        heroItem = null;
    }
}
