/*
 * Describes one spell slot: whether it is unlocked and which spell id it holds.
 */
namespace Ruda.User;

public sealed class SpellSlot
{
    public bool Unlocked;
    public string SpellEquipped = "";
}
