using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Ruda.Battle;
using Ruda.Data;
using Ruda.User;

namespace Lanternfall.Workbench;

/// <summary>
/// Every picture that the world or the code names must be drawn. A missing one shows as nothing at all, which no other
/// check would notice, so each is listed with the place that names it.
/// </summary>
public static partial class PictureRules
{
    private static readonly string[] PortraitSuffixes = ["_Portrait", "_FramePortrait"];

    // The resource panel and the reward lines look currencies up by their keys, and the gift lines by "Gift_" and a key.
    private static readonly string[] ResourceKeys = ["sc", "hc", "crystals", "prestige_gems"];
    private static readonly string[] GiftKeys = ["gold", "hc", "crystals", "prestigegem", "Crystal", "Prestige"];

    // The parts that the shared clips move; each is baked apart and turned about its own joint.
    private static readonly string[] FigureParts = ["back", "legs", "body", "head", "offhand", "weapon"];

    // The calls that take a picture's name, and which argument it is; null where no other argument is a quoted word.
    private static readonly (string Call, int? Argument)[] Calls =
    [
        ("Art.Sprite", null), ("Art.TrySprite", null), ("Art.Exists", null), ("Art.Figure", null), ("Art.WarmUp", null),
        ("Icon", null), ("Standee", null), ("Stat", null), ("Price", null), ("Icons.Load", null), ("Icons.Has", null),
        ("IconButton", 2), ("TabButton", 1), ("EmptyState", 1), ("PriceButton", 4),
    ];

    /// <summary>The names that the game builds from the world and from its own kinds of things.</summary>
    internal static void Check(World world, Site site)
    {
        foreach (var (id, hero) in world.Units)
        {
            var at = site[nameof(world.Units)][id];
            // A strength potion shows the evolved look; the screens show the face cut from the figure.
            at.Picture($"{hero.Visual}_Evolved");
            at.Picture($"{hero.Visual}_Portrait");
            at.Picture($"{hero.Visual}_FramePortrait");
        }

        foreach (var (fight, at) in site[nameof(world.Fights)].Each(world.Fights))
        {
            if (fight.BossVisual.Length > 0)
            {
                at.Picture(fight.BossVisual);
            }
        }

        foreach (var (id, quest) in world.Quests)
        {
            site[nameof(world.Quests)][id].Picture($"Quest_{quest.Type}");
        }

        // A skill's panel shows the status or buff that it gives.
        foreach (var (id, skill) in world.UnitSkillDefinitions)
        {
            foreach (var (action, at) in site[nameof(world.UnitSkillDefinitions)][id].Each(skill.Actions))
            {
                var prefix = action.Type switch { "Status" => "Status_", "Buff" or "RudaBuff" => "Buff_", _ => null };
                if (prefix is not null && action.Subtype.Length > 0)
                {
                    at.Picture(prefix + action.Subtype);
                }
            }
        }

        var kinds = site["Kinds"];
        foreach (var element in Enum.GetNames<ElementType>())
        {
            // The hit-point bar shows the first, and a number in a flying text the second.
            kinds["Elements"].Picture($"Element{element}");
            kinds["Elements"].Picture(element);
        }

        Array.ForEach(Enum.GetNames<TrinketRarity>(), rarity => kinds["Rarities"].Picture($"{rarity}_Up"));
        Array.ForEach(Enum.GetNames<BattleGeneralMultiplicatorType>(), kind => kinds["Upgrades"].Picture($"Upgrade_{kind}"));
        foreach (var timer in Enum.GetValues<TimerType>().Where(timer => timer != TimerType.UnitRevive))
        {
            kinds["Timers"].Picture($"{timer}");
        }

        Array.ForEach(ResourceKeys, key => kinds["Resources"].Picture(key));
        Array.ForEach(GiftKeys, key => kinds["Gifts"].Picture($"Gift_{key}"));
        Array.ForEach(Enum.GetNames<BattleUnitMultiplicatorType>(), kind => kinds["HeroUpgrades"].Picture($"Upgrade_{kind}"));
        Array.ForEach(Enum.GetNames<BuffComponent.Type>(), buff => kinds["Buffs"].Picture($"Buff_{buff}"));

        // The battle marks a hero's view with these two by their bare names.
        foreach (var buff in new[] { BuffComponent.Type.Damage, BuffComponent.Type.AttackSpeed })
        {
            kinds["Buffs"].Picture($"{buff}");
        }
    }

    /// <summary>After the other rules: demands every picture that they listed, and every one that the code spells out.</summary>
    internal static void Demand(WorldReport report, string contentFolder, Site site)
    {
        var art = Path.Combine(contentFolder, "art");
        if (!Directory.Exists(art))
        {
            site["art"].Fault("there is no art folder");
            return;
        }

        CheckFigures(Readable(art, site).Where(drawing => drawing.File.StartsWith("art/figures/", StringComparison.Ordinal)), site);
        var pictures = new Pictures(art);
        foreach (var (alias, target) in pictures.Aliases)
        {
            site["art/aliases.json"].Require(pictures.Exists(target), $"{alias} stands for \"{target}\", which is no picture");
        }

        var code = CheckoutOf(contentFolder) is { } checkout ? NamedInCode(checkout) : [];
        foreach (var (name, place) in report.Pictures.Concat(code))
        {
            if (!pictures.Exists(name))
            {
                site[place].Fault($"no picture \"{name}\"");
            }
        }
    }

    // The game stops at the first drawing it cannot read, so every one is read here, in order.
    private static List<(string File, XElement Root)> Readable(string art, Site site)
    {
        var drawings = new List<(string File, XElement Root)>();
        foreach (var path in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = $"art/{Path.GetRelativePath(art, path).Replace('\\', '/')}";
            try
            {
                drawings.Add((file, XElement.Load(path)));
            }
            catch (XmlException error)
            {
                site[file].Fault($"unreadable: {error.Message}");
            }
        }

        return drawings;
    }

    // A figure is cut into its top-level groups and stands on its root's pivot, so a stray shape or a part without a joint
    // would be drawn in the wrong place by every clip.
    private static void CheckFigures(IEnumerable<(string File, XElement Root)> figures, Site site)
    {
        foreach (var (file, root) in figures)
        {
            var at = site[file];
            at.Require(root.Attribute("data-pivot") is not null, "needs a data-pivot at the feet");
            var parts = root.Elements().Where(element => element.Name.LocalName != "defs").ToList();
            foreach (var part in parts)
            {
                var id = (string?)part.Attribute("id") ?? "";
                if (at.Require(part.Name.LocalName == "g" && FigureParts.Contains(id), $"<{part.Name.LocalName} id=\"{id}\"> is not one of its parts"))
                {
                    at.Require(part.Attribute("data-pivot") is not null, $"its {id} needs a data-pivot");
                }
            }

            at.Distinct(parts.Select(part => (string?)part.Attribute("id") ?? ""));
        }
    }

    /// <summary>
    /// The checkout that holds a content folder, also the copy that a build puts beside its program. A content folder away from
    /// any checkout has no code to name pictures.
    /// </summary>
    public static string? CheckoutOf(string contentFolder)
    {
        for (var folder = new DirectoryInfo(contentFolder).Parent; folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Lanternfall.slnx")) && Directory.Exists(Path.Combine(folder.FullName, "src")))
            {
                return folder.FullName;
            }
        }

        return null;
    }

    /// <summary>Each name that the game's code spells out, with its file and line.</summary>
    public static IEnumerable<KeyValuePair<string, string>> NamedInCode(string checkout)
    {
        var sources = Directory.EnumerateFiles(Path.Combine(checkout, "src"), "*.cs", SearchOption.AllDirectories)
            .Select(path => (Path: path, File: Path.GetRelativePath(checkout, path).Replace('\\', '/')))
            .Where(source => !source.File.Contains("/obj/", StringComparison.Ordinal) && !source.File.Contains("/bin/", StringComparison.Ordinal))
            .OrderBy(source => source.File, StringComparer.Ordinal);
        foreach (var (path, file) in sources)
        {
            foreach (var (number, line) in File.ReadLines(path).Index())
            {
                foreach (var name in NamesIn(line))
                {
                    yield return new(name, $"{file}:{number + 1}");
                }
            }
        }
    }

    public static IEnumerable<string> NamesIn(string line)
    {
        foreach (Match tag in SpriteTag().Matches(line))
        {
            yield return tag.Groups[1].Value;
        }

        foreach (var (call, argument) in Calls)
        {
            foreach (Match found in Regex.Matches(line, $@"(?<![\w.]){Regex.Escape(call)}\("))
            {
                var arguments = Arguments(line, found.Index + found.Length);
                var taken = argument is { } index ? arguments.Skip(index).Take(1) : arguments;
                foreach (Match word in taken.SelectMany(text => Words().Matches(text)))
                {
                    yield return word.Groups[1].Value;
                }
            }
        }
    }

    // Split at the commas between them, up to the bracket that closes the call or the end of the line.
    private static List<string> Arguments(string line, int start)
    {
        var (arguments, depth, quoted, from) = (new List<string>(), 0, false, start);
        for (var i = start; i < line.Length && depth >= 0; i++)
        {
            (depth, quoted) = (line[i], quoted) switch
            {
                ('"', _) => (depth, !quoted),
                (_, true) => (depth, quoted),
                ('(' or '[' or '{', _) => (depth + 1, quoted),
                (')' or ']' or '}', _) => (depth - 1, quoted),
                _ => (depth, quoted),
            };
            if (depth < 0 || (depth == 0 && line[i] == ',' && !quoted))
            {
                arguments.Add(line[from..i]);
                from = i + 1;
            }
            else if (i == line.Length - 1)
            {
                arguments.Add(line[from..]);
            }
        }

        return arguments;
    }

    // A quoted word that is not built at run time: no braces, not an interpolated string, and not glued to a "+".
    [GeneratedRegex(@"(?<!\$|\+\s*)""([A-Za-z][A-Za-z0-9_]*)""(?!\s*\+)")]
    private static partial Regex Words();

    [GeneratedRegex(@"<sprite name=\\?""?([A-Za-z][A-Za-z0-9_]*)")]
    private static partial Regex SpriteTag();

    /// <summary>The art folder as the game finds pictures in it: by file name in any case, by alias, or as a face cut from a figure.</summary>
    private sealed class Pictures
    {
        private readonly HashSet<string> files = new(StringComparer.OrdinalIgnoreCase);
        private readonly Dictionary<string, string> aliases = new(StringComparer.OrdinalIgnoreCase);

        public Pictures(string folder)
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
            {
                files.Add(Path.GetFileNameWithoutExtension(path));
            }

            var table = Path.Combine(folder, "aliases.json");
            if (File.Exists(table))
            {
                foreach (var (alias, target) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(table)) ?? [])
                {
                    aliases[alias] = target;
                }
            }
        }

        public IReadOnlyDictionary<string, string> Aliases => aliases;

        public bool Exists(string name) => Exists(name, depth: 0);

        // Aliases that go round in a circle end in nothing, as in the game.
        private bool Exists(string name, int depth) =>
            files.Contains(name)
            || (depth < aliases.Count && aliases.TryGetValue(name, out var target) && Exists(target, depth + 1))
            || (PortraitSuffixes.FirstOrDefault(suffix => name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)) is { } cut
                && IsFile(name[..^cut.Length]));

        // A face is cut from a file, or from the file that one alias names.
        private bool IsFile(string name) => files.Contains(name) || (aliases.TryGetValue(name, out var target) && files.Contains(target));
    }
}
