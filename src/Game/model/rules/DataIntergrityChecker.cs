/*
 * Compares ids and list lengths across World and Player to find broken data. Check runs the world
 * checks and the player checks, and each finding goes through LogDataError, which a subclass can
 * redirect. A finding does not stop the run as long as LogDataError returns, so one pass can
 * report many errors. The prestige check is separate and has to be called by itself.
 */
using Ruda.Data;

namespace Ruda.User;

/// <summary>Reports every reference in a world or profile that points nowhere. It changes nothing.</summary>
public class DataIntergrityChecker
{
    public void Check(Player player, World world)
    {
        CheckWorldGeneralUpgrades(world);
        CheckWorldUnitlUpgrades(world);
        CheckPlayerUnitlUpgrades(player, world);
        CheckPlayerGenerallUpgrades(player, world);
        CheckDummyLists(world);
    }

    public void CheckPlayerPrestigeslUpgrades(Player player, World world)
    {
        foreach (var id in player.PrestigeUpgrades.Where(id => !Holds(world.PrestigeUpgrades, id)))
        {
            LogDataError("Player: PrestigeUpgrade ", $"Player has prestige upgrade with not existing id {id}");
        }
    }

    /// <summary>Assertions are silent, so a tool that wants the reports overrides this.</summary>
    protected virtual void LogDataError(string dataSection, string message) => Dbg.Get().Assert(false, $"{dataSection} - {message}");

    /// <summary>
    /// Serves general and prestige upgrades alike, as both are passed in as sequences of
    /// TeamUpgrade.
    /// </summary>
    private static bool Holds(IEnumerable<TeamUpgrade> upgrades, string id) => upgrades.Any(upgrade => upgrade.Id == id);

    /// <summary>
    /// Unit upgrades are identified by their Upgrade member rather than by an Id.
    /// </summary>
    private static bool Holds(List<UnitUpgrade> chain, string id) => chain.Exists(upgrade => upgrade.Upgrade == id);

    private void CheckWorldGeneralUpgrades(World world)
    {
        foreach (var upgrade in world.GeneralUpgrades)
        {
            if (upgrade.RequiredUpgrade != "" && !Holds(world.GeneralUpgrades, upgrade.RequiredUpgrade))
            {
                LogDataError("world: GeneralUpgrades", $"{upgrade.Id} contains not existing requiredUpgrade: {upgrade.RequiredUpgrade}");
            }
        }
    }

    private void CheckWorldUnitlUpgrades(World world)
    {
        foreach (var chain in world.UnitsUpgradesChain.Values)
        {
            foreach (var upgrade in chain)
            {
                // The required upgrade must be in the same hero's chain. An id that exists only in
                // another hero's chain is reported as missing.
                foreach (var id in upgrade.RequiredUpgradesList.Where(id => !Holds(chain, id)))
                {
                    LogDataError("World: UnitUpgrade", $"{upgrade.Upgrade} contains not existing requiredUpgrade: {id}");
                }
            }
        }

        // Base definitions are shared by all heroes, so here the chains are flattened and checked
        // against one table.
        foreach (var upgrade in world.UnitsUpgradesChain.Values.SelectMany(chain => chain))
        {
            if (!world.UnitUpgradeBaseDefinitions.ContainsKey(upgrade.BaseDefinition))
            {
                LogDataError("World: UnitUpgrade ", $"{upgrade.Upgrade} contains not existing base definition: {upgrade.BaseDefinition}");
            }
        }
    }

    private void CheckPlayerUnitlUpgrades(Player player, World world)
    {
        foreach (var hero in player.Team.Units)
        {
            // Looked up by key without a fallback, so World must have a chain for each hero in the
            // team.
            var chain = world.UnitsUpgradesChain[hero.Id];
            foreach (var id in hero.Upgrades.Where(id => !Holds(chain, id)))
            {
                LogDataError("Player: UnitUpgrade ", $"Unit has upgrade with not existing id {id} unit: {hero.Id}");
            }
        }
    }

    private void CheckPlayerGenerallUpgrades(Player player, World world)
    {
        foreach (var id in player.GeneralUpgrades.Where(id => !Holds(world.GeneralUpgrades, id)))
        {
            LogDataError("Player: GeneralUpgrade ", $"Player has general upgrade with not existing id {id}");
        }
    }

    private void CheckDummyLists(World world)
    {
        // Index pairs each fight with its position in the ladder, which the message uses to name
        // it.
        foreach (var (index, fight) in world.Fights.Index())
        {
            // The two lists must be equally long: three visuals with two drop rates are reported,
            // while two empty lists pass.
            if (fight.DummyVisualList.Count != fight.DummyDropRateList.Count)
            {
                LogDataError("World: Fight", $"Fight {index} has different length of DummyVisualList and DummyDropRateList");
            }
        }
    }
}
