using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>
/// All that a team slot and a spell slot differ in when one is opened: where its prices and the player's slots lie, and the block
/// that tells of it. The name goes into the refusals and the analytics.
/// </summary>
public sealed record SlotKind(
    string Name,
    Func<World, List<double>> Prices,
    Func<Player, List<bool>> Unlocked,
    Action<Player, int> Unlock,
    Func<Player, int, (string Key, object Data, ResponseDataChanges Change)> Block)
{
    public static readonly SlotKind Units = new(
        "Unit",
        world => world.UnitSlots.ConvertAll(slot => slot.Cost),
        player => player.Team.Slots.ConvertAll(slot => slot.Unlocked),
        (player, index) => player.Team.Slots[index].Unlocked = true,
        (player, index) => (BlockKey.Team, player.Team, new UnitSlotUnlocked(index)));

    public static readonly SlotKind Spells = new(
        "Spell",
        world => world.SpellSlots.ConvertAll(slot => slot.Cost),
        player => player.Spells.SpellSlots.ConvertAll(slot => slot.Unlocked),
        (player, index) => player.Spells.SpellSlots[index].Unlocked = true,
        (player, index) => (BlockKey.Spells, player.Spells, new SpellSlotUnlocked(index)));
}
