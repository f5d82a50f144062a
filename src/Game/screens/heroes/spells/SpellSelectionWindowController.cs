using Ruda.Gesture;
using Vt;
using Vt.ResModule;

namespace Ruda.Ui;

public sealed class SpellSelectionWindowParam(int slotIndex) : WindowParam
{
    public int SlotIndex => slotIndex;
}

/// <summary>
/// Lists every unlocked spell, cheapest first, and puts the chosen one into the slot it was opened for. It stays in the battle
/// scene, and its cards are kept from one opening to the next.
/// </summary>
public sealed class SpellSelectionWindowController
    : PopupWindowController<SpellSelectionWindowView, SpellSelectionWindowParam>, IButtonPanelListener
{
    private readonly List<SpellItem> spellItems = [];
    private int slotIndex;

    public Template<SpellItem> spellSelectionItemTemplate { get; init; } = SpellItem.Template;

    public IReadOnlyList<SpellItem> SpellItems => spellItems;

    public void SetSpells()
    {
        var made = false;
        foreach (var id in Ctx.Player.Spells.UnlockedSpells)
        {
            var definition = Ctx.World.SliderSpells[id];
            if (spellItems.Find(card => card.Definition?.Id == definition.Id) is not { } card)
            {
                card = Ctx.ResMan.Make(spellSelectionItemTemplate);
                card.EquippedClicked += HandleSpellEquipped;
                card.InfoClicked += HandleInfoClicked;
                spellItems.Add(card);
                view.AddItem(card.SceneObject);
                made = true;
            }

            card.RefreshAsSelectable(definition);
        }

        view.FitList(spellItems.Count);
        if (!made)
        {
            return;
        }

        var sorted = spellItems
            .OrderBy(card => card.Definition!.ManaCostList.Count > 0 ? card.Definition.ManaCostList[0] : 0f)
            .ThenBy(card => card.Definition!.Id, StringComparer.CurrentCulture)
            .ToList();
        spellItems.Clear();
        spellItems.AddRange(sorted);
        foreach (var (rank, card) in sorted.Index())
        {
            card.Transform.SiblingIndex = rank;
        }
    }

    public void HandleSpellEquipped(SpellItem card) =>
        Ctx.Session.Actions.EquipSpell(card.Definition!.Id, slotIndex, _ => Close(instant: false));

    public void HandleInfoClicked(SpellItem card) =>
        UnitDescriptionWindowController.Show(new DescriptionWindowParam(card.Definition!.Id, UnitDescriptionWindowController.WindowType.Spell));

    public void HandleClose() => Close(instant: false);

    public void ButtonActivated(string name) => Close(instant: false);

    public void ButtonDeactivated(string name) => Close(instant: false);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        SetSpells();
    }

    protected override void Init(SpellSelectionWindowParam param)
    {
        slotIndex = param.SlotIndex;
        SetSpells();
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
            SetSpells();
        }
    }
}
