/*
 * Joins the table writers into one step that regenerates the sheets from the curves. From maps
 * each sheet name to its finished text, and Write saves each under that name. The names come from
 * members of World, so renaming one also renames its file.
 */
using Ruda.Data;

namespace Lanternfall.Workbench;

/// <summary>The sheets that are written from the curves and never by hand.</summary>
public static class WorldTables
{
    /// <summary>The text of each such sheet by its name.</summary>
    public static Dictionary<string, string> From(Curves curves) => new Dictionary<string, Table>
    {
        [nameof(World.Fights)] = LadderTable.Fights(curves.Ladder, curves.Prestige),
        [nameof(World.UnitSlots)] = LevelTables.HeroSlots(curves.Heroes),
        [nameof(World.UnitProgression)] = LevelTables.HeroLevels(curves.Heroes),
        [nameof(World.SpellSlots)] = LevelTables.SpellSlots(curves.Spells),
        [nameof(World.SliderSpellsProgression)] = LevelTables.SpellLevels(curves.Spells, curves.Heroes),
        [nameof(World.TrinketProgression)] = LevelTables.TrinketLevels(curves.Trinkets),
        [nameof(World.GeneralUpgrades)] = UpgradeTables.General(curves.GeneralUpgrades, curves.Ladder.LastStage),
        [nameof(World.PrestigeUpgrades)] = UpgradeTables.Prestige(curves.Prestige),
    }.ToDictionary(sheet => sheet.Key, sheet => sheet.Value.Text + "\n");

    public static void Write(string contentFolder)
    {
        // From builds every text before the first file is written, so bad curves leave the old
        // sheets untouched. Existing files are overwritten, and the world folder must already
        // exist.
        foreach (var (name, text) in From(Curves.Read(contentFolder)))
        {
            File.WriteAllText(Path.Combine(contentFolder, "world", $"{name}.json"), text);
        }
    }
}
