using System.Text.Json.Nodes;
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Turns a saved profile of any known version into a player that is linked to the world, or throws.</summary>
internal static class ProfileReader
{
    public static Player Read(JsonObject document, World world)
    {
        var convertor = new PlayerDataConvertor(PlayerDataConvertor.GetCurrentConvertorChain());
        var player = Json.Map<Player>(convertor.Convert(document, AppVersion.DataVersion));
        new PlayerRuntimeDataConvertor().Convert(player);
        new PlayerReferenceLinker().Link(player, world);
        return FindUnknown(player, world).FirstOrDefault() is { } unknown
            ? throw new InvalidDataException($"This version of the game has no {unknown}.")
            : player;
    }

    // The linker lets these through, and they would break the game in the middle of a fight instead of at the start.
    private static IEnumerable<string> FindUnknown(Player player, World world)
    {
        var units = player.Team.Units;
        var spells = player.Spells.EquippedSpells;
        var buffs = player.TrinketInventory.List.SelectMany(trinket => trinket.BuffInstances);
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
            units.SelectMany(unit => Missing("hero level", [unit.Level], level => IsLevelOf(unit.Progression, level))),
            units.SelectMany(unit => Missing("skill", unit.Skills.Select(skill => skill.SkillId), id => HasSkill(unit, id))),
            spells.SelectMany(spell => Missing("spell level", [spell.Level], level => IsLevelOf(spell.Definition.Progression, level))),
        ];
        return findings.SelectMany(found => found);

        bool HasSkill(UnitInstance unit, string skillId) => world.UnitSkillTrees[unit.Id].Exists(node => node.SkillId == skillId);
    }

    // A level's row is the one below it: the last row only tells what the level before it grows towards.
    private static bool IsLevelOf<T>(List<T> table, int level) => level >= 1 && table.HasIndex(level);

    private static IEnumerable<string> Missing<T>(string kind, IEnumerable<T> ids, Func<T, bool> exists) =>
        ids.Where(id => !exists(id)).Select(id => $"{kind} {id}");
}
