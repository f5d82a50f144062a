using Ruda.User;

namespace Ruda.Ui;

public sealed class TrinketInventoryDetailWindowParameter : WindowParam
{
    public required TrinketInstance Trinket { get; init; }

    /// <summary>The hero shown on the tab, who would wear the trinket; none while no hero is unlocked.</summary>
    public PersistentUnitData? SelectedUnit { get; init; }
}
