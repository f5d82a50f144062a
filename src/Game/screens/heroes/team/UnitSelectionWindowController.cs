namespace Ruda.Ui;

public sealed class UnitSelectionWindowParam(int slotIndex) : WindowParam
{
    public int SlotIndex => slotIndex;
}

/// <summary>The popup that picks a hero for a slot.</summary>
public sealed class UnitSelectionWindowController : PopupWindowController<UnitSelectionWindowView, UnitSelectionWindowParam>;
