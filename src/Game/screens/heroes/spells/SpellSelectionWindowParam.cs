/*
 * Carries the index of the slot that receives the chosen spell.
 */
namespace Ruda.Ui;

public sealed class SpellSelectionWindowParam(int slotIndex) : SlotSelectionWindowParam(slotIndex);
