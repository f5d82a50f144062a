/*
 * Carries the input for casting, levelling, selecting and equipping spells and for opening a slot.
 * The constructors check nothing; ranges are left to the handlers.
 */
namespace Ruda.Server;

/// <summary>
/// Power is an index into the spell's ManaCostList, and a TargetsCount of 0 marks a cast that hit
/// nothing.
/// </summary>
public sealed class UseSpellRequest(string spellName, int targetsCount, int power) : ActionRequest
{
    public string SpellName { get; } = spellName;
    public int TargetsCount { get; } = targetsCount;

    /// <summary>The charge level, 0 to 3.</summary>
    public int Power { get; } = power;
}

public sealed class LevelUpSpellRequest(string spellId) : ActionRequest
{
    public string SpellId { get; } = spellId;
}

public sealed class SelectSpellRequest(string spellId) : ActionRequest
{
    public string SpellId { get; } = spellId;
}

/// <summary>
/// The slot index counts from 0.
/// </summary>
public sealed class EquipSpellRequest(string spellId, int spellSlotIndex) : ActionRequest
{
    public string SpellId { get; } = spellId;
    public int SpellSlotIndex { get; } = spellSlotIndex;
}

public sealed class UnlockSpellSlotRequest(int index) : ActionRequest, ISlotUnlockRequest
{
    public int Index { get; } = index;
}
