/*
 * Describes one team slot: whether it is unlocked and which hero id it holds.
 */
namespace Ruda.User;

public sealed class UnitSlot
{
    public bool Unlocked;
    public string EquippedUnit = "";
}
