/*
 * Swaps experiment variants into a world and then links its records. Patch edits the parsed
 * document and reads a new world from it, which has no links yet, so Convert must run on the world
 * that Patch returns. Convert changes that world in place and throws when a spell or a tree node
 * names something that is missing.
 */
using System.Text.Json.Nodes;
using Ruda.Experiments;

namespace Ruda.Data;

/// <summary>Makes a freshly read world ready for play.</summary>
public sealed class WorldConverter : IWorldConverter
{
    public World Patch(World world, IReadOnlyDictionary<ExperimentType, bool> experiments)
    {
        // Only experiments switched on count, and a patch matches by the enum member's name.
        // Patches are applied in this order, so if two replace the same sheet the later one
        // stands.
        var patches = experiments
            .Where(experiment => experiment.Value)
            .SelectMany(experiment => world.Experiments.Where(patch => patch.Id == experiment.Key.ToString()))
            .ToList();
        if (patches.Count == 0)
        {
            return world;
        }

        if (world.OriginalParsedJson is not { } document || document[nameof(World.Patches)] is not JsonObject variants)
        {
            throw new InvalidDataException($"The experiment {patches[0].Id} needs \"Patches\", which the world lacks");
        }

        foreach (var patch in patches)
        {
            if (!document.ContainsKey(patch.SheetOriginal))
            {
                throw new InvalidDataException($"The experiment {patch.Id} replaces \"{patch.SheetOriginal}\", which the world lacks");
            }

            // A JsonNode can have only one parent, so the variant is cloned; assigning it directly
            // would throw. The sheet is replaced in the document that the given world holds, and
            // the new world keeps that same document.
            document[patch.SheetOriginal] = variants[patch.SheetVariant]?.DeepClone();
        }

        var patched = new WorldDeserializer().From(document);
        // Version is not part of the JSON, so it has to be carried over by hand.
        patched.Version = world.Version;
        return patched;
    }

    public void Convert(World world)
    {
        foreach (var (id, spell) in world.SliderSpells)
        {
            // The spell shares the list with SliderSpellsProgression, so the totals computed below
            // are seen through both.
            spell.Progression = world.SliderSpellsProgression.GetValueOrDefault(id)
                ?? throw new KeyNotFoundException($"No Spell progression found for Spell definition {id}");
        }

        foreach (var node in world.UnitSkillTrees.Values.SelectMany(tree => tree))
        {
            node.SkillDefinition = world.UnitSkillDefinitions.GetValueOrDefault(node.SkillId)
                ?? throw new KeyNotFoundException($"No Skill definition found for skill {node.SkillId}");
        }

        SumPercentages(world.UnitProgression);
        SumPercentages(world.SliderSpellsProgression.Values);
    }

    private static void SumPercentages(IEnumerable<IEnumerable<ISteppedLevel>> tables)
    {
        foreach (var level in tables.SelectMany(table => table))
        {
            // The total starts again at each level. Percentages of 20, 30 and 50 become 20, 50 and
            // 100, and an empty list stays empty. A second run gives the same result, because the
            // source list is left alone.
            var sum = 0;
            level.AbsolutePercentage = level.PercentagesList.ConvertAll(step => sum += step);
        }
    }
}
