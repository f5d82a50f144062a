using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Makes the heroes that join a team.</summary>
internal static class UnitFactory
{
    /// <summary>A linked hero without health yet. The unlock order, not the slot, picks its level table and first level.</summary>
    public static UnitInstance NewUnit(string id, int unlockOrder, Player player, World world) => new()
    {
        Id = id,
        UnlockOrder = unlockOrder,
        Level = world.UnitSlots[unlockOrder].InitialLevel,
        Upgrades = [],
        Skills = [],
        Definition = world.Units[id],
        Progression = world.UnitProgression[unlockOrder],
        UpgradesDefinitions = world.UnitsUpgradesChain[id],
        PermanentData = player.Team.PersistentUnitsData[id],
    };
}
