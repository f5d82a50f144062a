using Ruda.Ui;
using Vt;

namespace Ruda.Gesture;

/// <summary>The battle's overlay. It ties its widgets to the battle and the session, and screens reach each other through it.</summary>
public sealed partial class GameUiController : MonoGod
{
    public required ButtonPanelController ButtonPanel;
    public required ResourcePanel ResourcePanel;
    public required SpellSelectionWindowController spellSelectionWindow;
    public required UnitSelectionWindowController unitSelectionWindow;

    public static GameUiController Instance
    {
        get => field ?? throw new InvalidOperationException("The battle's overlay has not woken.");
        private set;
    }

    public void OpenSpellSelectionWindow(int slotIndex) => spellSelectionWindow.Open(new SpellSelectionWindowParam(slotIndex), instant: false);

    public void OpenUnitSelectionWindow(int slotIndex) => unitSelectionWindow.Open(new UnitSelectionWindowParam(slotIndex), instant: false);

    protected override void AwakeMe() => Instance = this;
}
