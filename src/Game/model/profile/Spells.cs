/*
 * Separates the ids of unlocked spells from the equipped instances.
 */
namespace Ruda.User;

public sealed class Spells
{
    public List<string> UnlockedSpells = [];
    public List<SpellSlot> SpellSlots = [];
    public List<SpellInstance> EquippedSpells = [];
}
