/*
 * Groups the heroes in play with their slots, unlocks and the data, keyed by hero id, that
 * outlives them.
 */
namespace Ruda.User;

public sealed class Team
{
    public Dictionary<string, PersistentUnitData> PersistentUnitsData = [];
    public List<string> UnlockedUnits = [];
    public List<UnitSlot> Slots = [];
    public List<UnitInstance> Units = [];
}
