/*
 * Runs the whole check of a content folder and gathers the results in one WorldReport. Run works
 * from the raw document to the finished world: it compares generated tables, looks for unknown
 * members and nulls, and only then deserializes and applies the Rules. All steps write through one
 * Site that carries the report. CheckWorld applies the Rules a second time to the world with its
 * experiment patches, provided that the patches can be found.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Lanternfall.Offline;
using Ruda;
using Ruda.Data;
using Ruda.Experiments;

namespace Lanternfall.Workbench;

/// <summary>What a check found: the faults, and the pictures that the world names, each with its place.</summary>
public sealed class WorldReport
{
    public List<string> Faults { get; } = [];

    public Dictionary<string, string> Pictures { get; } = [];
}

/// <summary>Holds a content folder to everything that the game assumes of it without asking.</summary>
public static class WorldCheck
{
    /// <summary>
    /// CheckWorld runs this list on the plain world and again on the patched one, so a rule must
    /// work from the world it is handed and not change it.
    /// </summary>
    private static readonly Action<World, Site>[] Rules =
    [
        SettingsRules.Check,
        LadderRules.Check,
        UnitRules.Check,
        SkillRules.Check,
        SpellRules.Check,
        UpgradeRules.Check,
        TrinketRules.Check,
        ShopRules.Check,
        RewardRules.Check,
        QuestRules.Check,
        PictureRules.Check,
    ];

    // The game ignores a member it does not know, so a misspelt one would quietly read as 0.
    private static readonly JsonSerializerOptions KnownMembersOnly = new(Json.Compact)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static WorldReport Run(string contentFolder)
    {
        var report = new WorldReport();
        try
        {
            var site = new Site(report, ShippedContent.Texts(contentFolder), OwnTextKeys(contentFolder));
            var document = ShippedContent.World(contentFolder);
            CheckTables(document, Curves.Read(contentFolder), site);
            // This must look at the raw document, as unknown members and nulls can no longer be
            // told apart once the world is built.
            CheckMembers(document, site);
            var world = new WorldDeserializer().From(document);
            CheckWorld(world, site);
            PictureRules.Demand(report, contentFolder, site);
            SoundRules.Check(contentFolder, site);
        }
        catch (Exception error) when (error is InvalidDataException or JsonException)
        {
            // Faults found before the error stay in the report, but the remaining steps are
            // skipped. Other kinds of exception go on to the caller.
            report.Faults.Add($"Unreadable: {error.Message}");
        }

        return report;
    }

    /// <summary>
    /// Collects the keys of all world_*.json text files into one set, so a key found in several
    /// files counts once. A file whose root is no object adds nothing.
    /// </summary>
    private static HashSet<string> OwnTextKeys(string contentFolder) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(contentFolder, "texts"), "world_*.json")
            .SelectMany(file => JsonNode.Parse(File.ReadAllText(file)) as JsonObject ?? [])
            .Select(entry => entry.Key),
    ];

    private static void CheckTables(JsonObject document, Curves curves, Site site)
    {
        foreach (var (name, text) in WorldTables.From(curves))
        {
            // Both sides are compared as parsed trees, so layout and member order do not matter. A
            // table absent from the document reads as null and fails.
            site[name].Require(JsonNode.DeepEquals(document[name], JsonNode.Parse(text)), "is out of step with the curves: run `world`");
        }
    }

    private static void CheckMembers(JsonObject document, Site site)
    {
        foreach (var (name, sheet) in document)
        {
            try
            {
                // Each sheet is read alone, so an error in one does not hide errors in the next;
                // within a sheet only the first is reported. The result is thrown away, as only
                // the exception matters. The clone is needed because a JsonNode can have only one
                // parent.
                new JsonObject { [name] = sheet?.DeepClone() }.Deserialize<World>(KnownMembersOnly);
            }
            catch (JsonException error)
            {
                site[name].Fault($"{error.Path}: {error.Message}");
            }

            CheckNoNulls(sheet, site[name]);
        }

        // Left out, these two mean "never attacks" and Water.
        foreach (var name in new[] { nameof(World.Units), nameof(World.Enemies), nameof(World.SliderSpells) })
        {
            foreach (var (id, entry) in document[name] as JsonObject ?? [])
            {
                // The indexer gives null for an absent member as well as for a null one, so both
                // count as missing.
                var isComplete = entry is JsonObject fields && fields["Targeting"] is not null && fields["Element"] is not null;
                site[name][id].Require(isComplete, "needs Targeting and Element");
            }
        }
    }

    // A null read into a list leaves the list missing, where [] is simply empty.
    private static void CheckNoNulls(JsonNode? node, Site at)
    {
        // Members are addressed by key and items by index, so a fault carries its full path. Plain
        // values have no children, which ends the recursion.
        var children = node switch
        {
            JsonObject members => members.Select(member => (Part: (object)member.Key, Node: member.Value)),
            JsonArray items => items.Select((item, index) => (Part: (object)index, Node: item)),
            _ => [],
        };
        foreach (var (part, child) in children)
        {
            if (child is null)
            {
                at[part].Fault("is null: write an empty list as [], and leave out a value that is not there");
            }
            else
            {
                CheckNoNulls(child, at[part]);
            }
        }
    }

    private static void CheckWorld(World world, Site site)
    {
        Array.ForEach(Rules, rule => rule(world, site));

        var arePatchesSound = true;
        foreach (var (patch, at) in site[nameof(world.Experiments)].Each(world.Experiments))
        {
            at.Member<ExperimentType>(patch.Id);
            // The &= operator evaluates its right side even when the flag is already false, so a
            // patch that lacks both sheets gets both faults.
            arePatchesSound &= at.Require(world.OriginalParsedJson?[patch.SheetOriginal] is not null, $"no sheet {patch.SheetOriginal}");
            arePatchesSound &= at.Require(
                (world.Patches as JsonObject)?[patch.SheetVariant] is not null,
                $"no patch {patch.SheetVariant}");
        }

        if (arePatchesSound)
        {
            // Only what the patches break is news here: a fault is listed once.
            var patched = new WorldConverter().Patch(world, Enum.GetValues<ExperimentType>().ToDictionary(type => type, _ => true));
            // Every experiment type is switched on together, so the rules see one world with all
            // patches in it and not each patch by itself.
            Array.ForEach(Rules, rule => rule(patched, site));
        }
    }
}
