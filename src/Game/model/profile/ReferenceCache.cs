using Ruda.Data;

namespace Ruda.User;

public sealed class ReferenceCache
{
    /// <summary>The records of the player's prestige upgrades, position for position; null for an id the world lacks.</summary>
    public List<PrestigeUpgrade?> PrestigeUpgrades = [];
}
