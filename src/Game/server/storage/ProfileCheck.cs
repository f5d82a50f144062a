/*
 * Lists the references in a linked profile that the world cannot resolve, each as a kind and an
 * id. FindUnknown pairs the profile's ids with a lookup in the world, and Missing keeps those that
 * fail it. Nothing is thrown for a finding; an empty result means that the checks passed. The
 * linker has to run first, since a skill whose Node is null counts as unknown.
 */
using Net;
using Net.Actions;
using Ruda.Battle;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Iap;
using Ruda.Server.Local;
using Ruda.Services;
using Ruda.Shop;
using Ruda.User;
using Vt;
using Vt.Sl;

namespace Ruda.Server;

/// <summary>
/// Finds what a linked profile refers to and the world lacks. The linker lets these through,
/// and they would break the game in the middle of a fight instead of at the start.
/// </summary>
internal static class ProfileCheck
{
    /// <summary>
    /// The queries are lazy: lookups run while the caller enumerates, and one that takes only the
    /// first finding stops there. Changes to the player or world before that still affect the
    /// result.
    /// </summary>
    public static IEnumerable<string> FindUnknown(Player player, World world)
    {
        var units = player.Team.Units;
        var spells = player.Spells.EquippedSpells;
        var buffs = player.TrinketInventory.List.SelectMany(trinket => trinket.BuffInstances);
        // The order here is the order of the findings. Levels count from 1, so level 3 is looked
        // up at index 2.
        IEnumerable<string>[] findings =
        [
            Missing("fight", [player.Progress.Fight, player.Progress.MaxFight], world.Fights.HasIndex),
            Missing("hero", player.Team.UnlockedUnits, world.Units.ContainsKey),
            Missing("spell", player.Spells.UnlockedSpells, world.SliderSpells.ContainsKey),
            Missing("upgrade", player.GeneralUpgrades, id => world.GeneralUpgrades.Exists(upgrade => upgrade.Id == id)),
            Missing("prestige upgrade", player.PrestigeUpgrades, id => world.PrestigeUpgrades.Exists(upgrade => upgrade.Id == id)),
            Missing("potion effect", player.TimerUpgrades, world.TimerUpgrades.ContainsKey),
            Missing("quest", player.Quests.List.Select(quest => quest.QuestId), world.Quests.ContainsKey),
            Missing("trinket buff", buffs.Select(buff => buff.BuffId), id => world.TrinketBuffs.List.Exists(buff => buff.Id == id)),
            units.SelectMany(unit => Missing("hero level", [unit.Level], level => unit.Progression.HasIndex(level - 1))),
            spells.SelectMany(spell => Missing("spell level", [spell.Level], level => spell.Definition.Progression.HasIndex(level - 1))),
            units.SelectMany(unit => unit.Skills).Where(skill => skill.Node is null).Select(skill => $"skill {skill.SkillId}"),
        ];
        return findings.SelectMany(found => found);
    }

    /// <summary>
    /// Keeps duplicates, so an unknown id that occurs twice is listed twice.
    /// </summary>
    private static IEnumerable<string> Missing<T>(string kind, IEnumerable<T> ids, Func<T, bool> exists) =>
        ids.Where(id => !exists(id)).Select(id => $"{kind} {id}");
}
