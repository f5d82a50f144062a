/*
 * Carries the index of the slot a hero is picked for.
 */
namespace Ruda.Ui;

public sealed class UnitSelectionWindowParam(int slotIndex) : SlotSelectionWindowParam(slotIndex);
