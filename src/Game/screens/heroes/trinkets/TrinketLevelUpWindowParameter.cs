/*
 * Hands the level-up popup its trinket and a hero, possibly null.
 */
using Ruda.User;

namespace Ruda.Ui;

public sealed class TrinketLevelUpWindowParameter : WindowParam
{
    public required TrinketInstance Trinket { get; init; }

    public PersistentUnitData? SelectedUnit { get; init; }
}
