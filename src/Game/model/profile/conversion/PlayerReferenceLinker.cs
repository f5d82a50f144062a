/*
 * Connects a loaded profile to the definitions in World, which the profile names only by id or
 * index. Link handles heroes, then equipped spells, trinkets and prestige upgrades, and returns
 * the same Player it was given. It expects PersistentUnitsData to hold an entry for each hero in
 * the team, which PlayerRuntimeDataConvertor adds where missing, so that conversion has to run
 * first.
 */
using Ruda.Data;

namespace Ruda.User;

/// <summary>Fills a profile's links to world records. Every link is assigned anew, so linking twice does no harm.</summary>
public sealed class PlayerReferenceLinker
{
    public Player Link(Player player, World world)
    {
        foreach (var hero in player.Team.Units)
        {
            LinkHero(hero, player.Team, world);
        }

        foreach (var spell in player.Spells.EquippedSpells)
        {
            spell.Definition = world.SliderSpells[spell.Id];
        }

        LinkTrinkets(player, world);
        var owned = player.PrestigeUpgrades.Select(id => world.PrestigeUpgrades.Find(upgrade => upgrade.Id == id));
        player.Cache.PrestigeUpgrades.FillBy(owned);
        return player;
    }

    private static void LinkHero(UnitInstance hero, Team team, World world)
    {
        // Progression is looked up by the order of unlocking, while the other links go by hero id.
        hero.Progression = world.UnitProgression[hero.UnlockOrder];
        hero.Definition = world.Units[hero.Id];
        hero.UpgradesDefinitions = world.UnitsUpgradesChain[hero.Id];
        hero.PermanentData = team.PersistentUnitsData[hero.Id];
        foreach (var skill in hero.Skills)
        {
            skill.Node = world.UnitSkillTrees[hero.Id].Find(node => node.SkillId == skill.SkillId);
        }
    }

    private static void LinkTrinkets(Player player, World world)
    {
        foreach (var data in player.Team.PersistentUnitsData.Values)
        {
            // Trinkets are added to these lists below, so without clearing them a second link
            // would list the same trinket twice.
            data.Trinkets.Clear();
        }

        foreach (var trinket in player.TrinketInventory.List)
        {
            foreach (var buff in trinket.BuffInstances)
            {
                buff.BuffDef = world.TrinketBuffs.List.Find(definition => definition.Id == buff.BuffId);
            }

            if (trinket.UnitId != "")
            {
                player.Team.PersistentUnitsData[trinket.UnitId].Trinkets.Add(trinket);
            }
        }
    }
}
