using Vt.ResModule;
using Ruda.Gesture;

namespace Ruda.Ui;

public sealed class UnitSelectionWindowParam(int slotIndex) : WindowParam
{
    public int SlotIndex => slotIndex;
}

/// <summary>Lists every unlocked hero and puts the chosen one into the slot it was opened for. It stays in the battle scene.</summary>
public sealed class UnitSelectionWindowController
    : PopupWindowController<UnitSelectionWindowView, UnitSelectionWindowParam>, IButtonPanelListener
{
    private readonly List<HeroItem> heroItems = [];
    private int slotIndex;

    public Template<HeroItem> unitSelectionItemTemplate { get; init; } = HeroItem.Template;

    public IReadOnlyList<HeroItem> HeroItems => heroItems;

    public void HandleUnitEquipped(HeroItem item) =>
        Ctx.Session.Actions.EquipUnit(item.UnitDef!.Id, slotIndex, _ => Close(instant: false));

    public void HandleShowUpgrades(HeroItem item) =>
        UnitUpgradeWindowController.OpenInstance(new UnitUpgradeWindowParam { UnitId = item.UnitDef!.Id, PreviewOnly = true });

    public void HandleInfoClicked(HeroItem item) =>
        UnitDescriptionWindowController.Show(new DescriptionWindowParam(item.UnitDef!.Id, UnitDescriptionWindowController.WindowType.Unit));

    public void HandleClose() => Close(instant: false);

    public void ButtonActivated(string name) => Close(instant: false);

    public void ButtonDeactivated(string name) => Close(instant: false);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        SetUnits();
    }

    protected override void Init(UnitSelectionWindowParam param)
    {
        SetUnits();
        slotIndex = param.SlotIndex;
    }

    protected override void Subscribe()
    {
        Ctx.Session.Events.ProgressChanged += HandleProgressChanged;
        GameUiController.Instance.ButtonPanel.SubscribeListener(this);
    }

    protected override void UnSubscribe()
    {
        Ctx.Session.Events.ProgressChanged -= HandleProgressChanged;
        GameUiController.Instance.ButtonPanel.UnsubscribeListener(this);
    }

    private void HandleProgressChanged(ProgressChangedArgs args)
    {
        if (view.IsOpen)
        {
            SetUnits();
        }
    }

    private void SetUnits()
    {
        foreach (var id in Ctx.Player.Team.UnlockedUnits)
        {
            var definition = Ctx.World.Units[id];
            if (heroItems.Find(card => card.UnitDef?.Id == definition.Id) is not { } card)
            {
                card = Ctx.ResMan.Make(unitSelectionItemTemplate);
                card.EquipClicked += HandleUnitEquipped;
                card.UpgradesClicked += HandleShowUpgrades;
                card.InfoClicked += HandleInfoClicked;
                heroItems.Add(card);
                view.AddItem(card.SceneObject);
            }

            card.RefreshAsSelectable(definition);
        }
    }
}
