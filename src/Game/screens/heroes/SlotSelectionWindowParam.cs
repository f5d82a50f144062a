namespace Ruda.Ui;

/// <summary>Names the slot a selection window fills.</summary>
public abstract class SlotSelectionWindowParam(int slotIndex) : WindowParam
{
    public int SlotIndex => slotIndex;
}
