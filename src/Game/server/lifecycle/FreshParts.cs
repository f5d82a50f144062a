using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>The parts of a profile that a new player and a new run after a prestige both start from.</summary>
internal static class FreshParts
{
    public static Team Team(World world) =>
        new() { Units = [], UnlockedUnits = [], Slots = [.. world.UnitSlots.Select(_ => new UnitSlot())] };

    public static Spells Spells(World world) => new()
    {
        UnlockedSpells = [],
        EquippedSpells = [],
        SpellSlots = [.. world.SpellSlots.Select((_, index) => new SpellSlot { Unlocked = index == 0 })],
    };

    public static Mana Mana(World world) => new() { Value = world.Mana.InitialMana, LastTimeStamp = TimeUtils.CreateTimeStamp() };
}
