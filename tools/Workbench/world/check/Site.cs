using System.Text.RegularExpressions;

namespace Lanternfall.Workbench;

/// <summary>A place in the world, such as Quests/Moths, to make demands of. A failed demand is listed, not thrown.</summary>
/// <param name="ownKeys">The keys of the world's own text files, from which the names built of ids must come.</param>
internal sealed partial class Site(
    WorldReport report, IReadOnlyDictionary<string, string> texts, IReadOnlySet<string> ownKeys, string path = "")
{
    public Site this[object part] => new(report, texts, ownKeys, path.Length == 0 ? $"{part}" : $"{path}/{part}");

    public void Fault(string fault)
    {
        var line = $"{path}: {fault}";
        if (!report.Faults.Contains(line))
        {
            report.Faults.Add(line);
        }
    }

    public bool Require(bool holds, string fault)
    {
        if (!holds)
        {
            Fault(fault);
        }

        return holds;
    }

    public IEnumerable<(T Item, Site At)> Each<T>(IEnumerable<T> list) => list.Select((item, index) => (item, this[index]));

    /// <summary>Walks a dictionary whose keys must be the ids of its entries.</summary>
    public IEnumerable<(T Item, Site At)> Each<T>(Dictionary<string, T> entries, Func<T, string> idOf)
    {
        foreach (var (key, item) in entries)
        {
            this[key].Require(key == idOf(item), $"has the id {idOf(item)}");
            yield return (item, this[key]);
        }
    }

    public bool OneOf(string value, string kind, IEnumerable<string> known) =>
        Require(known.Contains(value), $"no such {kind}: \"{value}\"");

    public void Member<TEnum>(string name) where TEnum : struct, Enum => OneOf(name, typeof(TEnum).Name, Enum.GetNames<TEnum>());

    public void Distinct(IEnumerable<string> ids)
    {
        foreach (var (id, count) in ids.CountBy(id => id))
        {
            Require(count == 1, $"{id} is there {count} times");
        }
    }

    public void Picture(string name) => report.Pictures.TryAdd(name, path);

    /// <summary>Demands a text that uses only these placeholders, each at most once, and returns it.</summary>
    public string Text(string key, params IEnumerable<string> placeholders)
    {
        if (!texts.TryGetValue(key, out var text))
        {
            Fault($"no text for \"{key}\"");
            return "";
        }

        var unused = placeholders.ToHashSet();
        foreach (Match match in Placeholder().Matches(text))
        {
            Require(unused.Remove(match.Groups[1].Value), $"nothing fills {match.Value} in {key}");
        }

        return text;
    }

    /// <summary>Demands the text that the game names a thing by: STR_ and its id in capitals.</summary>
    public void NameOf(object id, string suffix = "", params IEnumerable<string> placeholders)
    {
        var key = $"STR_{id}{suffix}".ToUpperInvariant();
        Text(key, placeholders);
        Require(!texts.ContainsKey(key) || ownKeys.Contains(key), $"{key} is a text of the screens: the id collides with it");
    }

    // A placeholder with its modifier. A malformed modifier matches by itself and so counts as a placeholder that nothing fills.
    [GeneratedRegex(@"\{([^}]*)\}(?:\{(?:MULTIPLY|ADD)=-?\d+(?:\.\d+)?\})?")]
    private static partial Regex Placeholder();
}
