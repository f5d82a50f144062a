/*
 * Filters the world's upgrades, heroes, spells and slots down to what the player can get next.
 * Unit upgrades pass through three stages: not owned, then unlocked, then affordable, each method
 * narrowing the result of the one before. General and prestige upgrades use IsNext instead.
 * Whether something can be bought now is left to the CanBuy, CanLevelUp and CanUnlock checks, of
 * which only AllConditionsOK is read here.
 */
using Ruda.Data;

namespace Ruda.User;

// What is on offer, and which of it can be bought now.
public sealed partial class Helper
{
    /// <summary>
    /// For a known hero this is the world's own list, not a copy, so callers must not change it.
    /// </summary>
    public List<UnitUpgrade> GetAllUnitUpgrades(string unitId) => World.UnitsUpgradesChain.GetValueOrDefault(unitId) ?? [];

    /// <summary>Cheapest first.</summary>
    public List<UnitUpgrade> GetNotOwnedUnitUpgrades(string unitId)
    {
        if (!World.UnitsUpgradesChain.TryGetValue(unitId, out var chain))
        {
            return [];
        }

        var owned = GetRequiredPlayerUnit(unitId).Upgrades;
        // OrderBy is stable, so upgrades of equal price keep their order in the chain.
        return [.. chain.Where(upgrade => !owned.Contains(upgrade.Upgrade)).OrderBy(upgrade => upgrade.Coins)];
    }

    /// <summary>The upgrades not owned whose required upgrades are, cheapest first.</summary>
    public List<UnitUpgrade> GetUnlockedUnitUpgrades(string unitId) => GetNotOwnedUnitUpgrades(unitId)
        .FindAll(upgrade => upgrade.RequiredUpgradesList.TrueForAll(GetRequiredPlayerUnit(unitId).Upgrades.Contains));

    public List<UnitUpgrade> GetUnitUpgradesWhichCanBuy(string unitId) =>
        GetUnlockedUnitUpgrades(unitId).FindAll(upgrade => CanBuyUnitUpgrade(GetRequiredPlayerUnit(unitId), upgrade).AllConditionsOK);

    /// <summary>
    /// Exists stops at the first upgrade that can be bought, which is enough to include the hero.
    /// </summary>
    public List<UnitInstance> GetUnitsWhichCanBuyUpgrades() =>
        Player.Team.Units.FindAll(hero => GetUnlockedUnitUpgrades(hero.Id).Exists(next => CanBuyUnitUpgrade(hero, next).AllConditionsOK));

    public List<GeneralUpgrade> GetNextGeneralUpgrades() =>
        World.GeneralUpgrades.FindAll(upgrade => IsNext(Player.GeneralUpgrades, upgrade.Id, upgrade.RequiredUpgrade));

    public List<GeneralUpgrade> GetGeneralUpgradesWhichCanBuy() =>
        GetNextGeneralUpgrades().FindAll(upgrade => CanBuyGeneralUpgrade(upgrade).AllConditionsOK);

    /// <summary>
    /// Price plays no part here, so the result can hold upgrades that the player cannot yet afford.
    /// </summary>
    public List<PrestigeUpgrade> GetAvailablePrestigeUpgrades() =>
        World.PrestigeUpgrades.FindAll(upgrade => upgrade.Visible && IsNext(Player.PrestigeUpgrades, upgrade.Id, upgrade.RequiredUpgrade));

    public List<UnitInstance> GetUnitsWhichCanBeLeveledUp(bool mainLevelUp = false) =>
        Player.Team.Units.FindAll(hero => CanLevelUpUnit(hero.Id, mainLevelUp).AllConditionsOK);

    public List<SpellInstance> GetSpellsWhichCanBeLeveledUp() =>
        Player.Spells.EquippedSpells.FindAll(spell => CanLevelUpSpell(spell.Id).AllConditionsOK);

    public bool ExistSpellSlotsWhichCanBeUnlocked()
    {
        var slots = Player.Spells.SpellSlots;
        for (var i = 0; i < slots.Count; i++)
        {
            // The player's slot and the world's definition are matched by position, so both lists
            // must keep the same order.
            if (!slots[i].Unlocked && CanUnlockSpellSlot(World.SpellSlots[i]).AllConditionsOK)
            {
                return true;
            }
        }

        return false;
    }

    public bool ExistUnitSlotWhichCanBeUnlocked()
    {
        var slots = Player.Team.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            if (!slots[i].Unlocked && CanUnlockUnitSlot(World.UnitSlots[i]).AllConditionsOK)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Looks one link back only. If B requires A and C requires B, a player who owns just A is
    /// offered B, but not A or C.
    /// </summary>
    private static bool IsNext(List<string> owned, string id, string requiredId) =>
        !owned.Contains(id) && (requiredId == "" || owned.Contains(requiredId));
}
