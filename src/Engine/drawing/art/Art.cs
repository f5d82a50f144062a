using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Lanternfall.Engine;

/// <summary>The pictures under <c>content/art</c>, found by file name without folder or ending, in any letter case.</summary>
public static class Art
{
    private const string Blank = """<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128"/>""";

    private static readonly string[] PortraitSuffixes = ["_Portrait", "_FramePortrait"];
    private static readonly Dictionary<string, string> Files = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, string> AliasTargets = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Sprite?> Sprites = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Figure> Figures = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Sprite> Blanks = [];
    private static string folder = "";

    static Art() => Open(Content.PathOf("art"));

    /// <summary>The name of every file, ordered by path.</summary>
    public static IReadOnlyCollection<string> Names => Files.Keys;

    public static IReadOnlyDictionary<string, string> Aliases => AliasTargets;

    /// <summary>Counts the openings, so that what holds on to sprites by name can tell that they changed.</summary>
    internal static int Opened { get; private set; }

    /// <summary>The names that <see cref="Sprite"/> was asked for in vain.</summary>
    public static IReadOnlyCollection<string> Missing => Blanks.Keys;

    /// <summary>Takes pictures from another folder from now on.</summary>
    public static void Open(string artFolder)
    {
        folder = artFolder;
        Opened++;
        Files.Clear();
        AliasTargets.Clear();
        Sprites.Clear();
        Figures.Clear();
        Blanks.Clear();
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var path in Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!Files.TryAdd(Path.GetFileNameWithoutExtension(path), path))
            {
                Log.Error($"Another picture has the same name as {path}.");
            }
        }

        var aliases = Path.Combine(folder, "aliases.json");
        if (File.Exists(aliases))
        {
            foreach (var (alias, target) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(aliases)) ?? [])
            {
                AliasTargets[alias] = target;
            }
        }
    }

    /// <summary>The folder of a file below the art folder, such as "icons/tabs".</summary>
    public static string GroupOf(string name) => Path.GetDirectoryName(Path.GetRelativePath(folder, Files[name]))?.Replace('\\', '/') ?? "";

    public static bool Exists(string name) => TrySprite(name) is not null;

    /// <summary>A name without a picture gives a clear sprite, is logged once and is listed in <see cref="Missing"/>.</summary>
    public static Sprite Sprite(string name)
    {
        if ((TrySprite(name) ?? Blanks.GetValueOrDefault(name)) is { } sprite)
        {
            return sprite;
        }

        Log.Warning($"There is no picture named \"{name}\".");
        return Blanks[name] = Engine.Sprite.FromSvg(name, Blank);
    }

    public static Sprite? TrySprite(string name)
    {
        if (!Sprites.TryGetValue(name, out var sprite))
        {
            // Entered beforehand, so that aliases that go round in a circle end in nothing.
            Sprites[name] = null;
            Sprites[name] = sprite = Load(name);
        }

        return sprite;
    }

    public static Figure Figure(string id)
    {
        if (!Figures.TryGetValue(id, out var figure))
        {
            Figures[id] = figure = Read(id, root => new Figure(id, root)) ?? new Figure(Sprite(id).Name, XElement.Parse(Blank));
        }

        return figure;
    }

    /// <summary>Bakes pictures ahead at their own size, figures part by part. The first of a run also starts the SVG reader.</summary>
    public static void WarmUp(params IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (Files.ContainsKey(name) && GroupOf(name) == "figures")
            {
                foreach (var part in Figure(name).Parts)
                {
                    part.Sprite.WarmUp();
                }
            }
            else
            {
                Sprite(name).WarmUp();
            }
        }
    }

    /// <summary>
    /// Reads the pictures below these folders, such as "icons", and compiles them on a worker thread, so that the first frame
    /// that shows one has only to bake it. Figures are taken apart here, on the calling thread.
    /// </summary>
    public static Task Prepare(params string[] groups)
    {
        List<SvgDrawing> drawings = [];
        foreach (var name in Files.Keys)
        {
            var group = GroupOf(name);
            if (!Array.Exists(groups, wanted => group == wanted || group.StartsWith(wanted + "/", StringComparison.Ordinal)))
            {
                continue;
            }

            IEnumerable<Sprite> sprites = group == "figures" ? Figure(name).Parts.Select(part => part.Sprite) : [Sprite(name)];
            drawings.AddRange(sprites.Select(sprite => sprite.Drawing).OfType<SvgDrawing>());
        }

        return Task.Run(() => drawings.ForEach(drawing => drawing.TryCompile()));
    }

    private static Sprite? Load(string name)
    {
        if (Files.TryGetValue(name, out var path))
        {
            return Read(name, root => Engine.Sprite.FromSvg(Path.GetFileNameWithoutExtension(path), root));
        }

        if (AliasTargets.TryGetValue(name, out var target))
        {
            return TrySprite(target);
        }

        var suffix = Array.Find(PortraitSuffixes, suffix => name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase));
        return suffix is null ? null : Read(name[..^suffix.Length], root => CutPortrait(name, root));
    }

    private static Sprite CutPortrait(string name, XElement root)
    {
        var figure = new SvgDrawing(root);
        var circle = SvgDrawing.Numbers(root, "data-portrait", 3);
        var center = circle is null ? figure.Size / 2 : SvgDrawing.Locate(root, circle[0], circle[1]);
        var radius = circle is null ? figure.Size.Y / 2 : SvgDrawing.Locate(root, circle[0] + circle[2], circle[1]).X - center.X;
        var backdrop = Color.TryParse((string?)root.Attribute("data-backdrop"), out var color) ? color : Color.Clear;
        return new Sprite(name, new PortraitDrawing(figure, center, radius, backdrop));
    }

    private static T? Read<T>(string name, Func<XElement, T> build)
        where T : class
    {
        if ((Files.GetValueOrDefault(name) ?? Files.GetValueOrDefault(AliasTargets.GetValueOrDefault(name, name))) is not { } path)
        {
            return null;
        }

        try
        {
            return build(XElement.Load(path));
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
