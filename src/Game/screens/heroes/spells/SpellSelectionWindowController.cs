namespace Ruda.Ui;

public sealed class SpellSelectionWindowParam(int slotIndex) : WindowParam
{
    public int SlotIndex => slotIndex;
}

/// <summary>The popup that picks a spell for a slot.</summary>
public sealed class SpellSelectionWindowController : PopupWindowController<SpellSelectionWindowView, SpellSelectionWindowParam>;
