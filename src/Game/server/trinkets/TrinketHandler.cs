/*
 * Gives the trinket handlers their common tests, the inventory block for the response and the one
 * routine that changes who wears a trinket. Wearing is recorded in two places, the trinket's
 * UnitId and the hero's persistent trinket list, and SetWorn changes both together with the hero's
 * set bonus.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>What the four trinket requests share.</summary>
public abstract class TrinketHandler<TRequest>(RequestContext context) : RulesHandler<TRequest>(context)
    where TRequest : ActionRequest
{
    protected TrinketHelper Rules => Helper.Trinkets;

    /// <summary>
    /// An empty UnitId means that nobody wears the trinket; SetWorn writes that same mark.
    /// </summary>
    protected static bool IsWorn(TrinketInstance trinket) => trinket.UnitId != "";

    /// <summary>
    /// Levels count from 1 and rows from 0, so level 1 needs row 0. An unknown rarity gives false.
    /// </summary>
    protected bool HasLevelRow(TrinketInstance trinket) =>
        World.TrinketProgression.Rarities.TryGetValue(trinket.Rarity, out var levels) && levels.HasIndex(trinket.Level - 1);

    protected void AddTrinketsBlock(ResponseDataChanges change) => Blocks.Add(BlockKey.Trinkets, Player.TrinketInventory, change);

    /// <summary>Puts the trinket on the hero or takes it off. A hero in the team keeps the same share of their health.</summary>
    protected void SetWorn(TrinketInstance trinket, string unitId, bool worn) =>
        AddHpBlocks(Health.KeepingShare(WearerInTeam(unitId), () =>
        {
            // UnitId changes before the set bonus is computed, while the hero's own list still
            // holds its old content at that point.
            trinket.UnitId = worn ? unitId : "";
            var wearer = Player.Team.PersistentUnitsData[unitId];
            wearer.TrinketBonuses = Rules.GetTrinketSetBonus(unitId);
            if (worn)
            {
                wearer.Trinkets.Add(trinket);
            }
            else
            {
                wearer.Trinkets.Remove(trinket);
            }
        }, reportUnmoved: true));

    /// <summary>
    /// A hero outside the team yields an empty sequence, so there is no unit whose health share
    /// must be kept.
    /// </summary>
    protected IEnumerable<UnitInstance> WearerInTeam(string unitId) => Helper.GetPlayerUnit(unitId) is { } unit ? [unit] : [];
}
