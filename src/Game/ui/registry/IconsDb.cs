namespace Ruda.Ui;

/// <summary>A table of icons by name.</summary>
public sealed class IconsDb(IEnumerable<IconsDb.IconDetail> details)
{
    private List<IconDetail> iconDetails => field ??= [.. details];

    /// <summary>The art in some folders, under its own names and its aliases. It is loaded at the first look-up.</summary>
    public static IconsDb OfArt(params string[] folders) => new(
        from name in Art.Names.Concat(Art.Aliases.Keys)
        where folders.Contains(Art.GroupOf(Art.Aliases.GetValueOrDefault(name, name)))
        select new IconDetail(name, Art.Sprite(name)));

    /// <summary>The entries' names are tried first, then the sprites' own.</summary>
    public Sprite? GetIcon(string? iconName) =>
        (iconDetails.Find(entry => entry.Name == iconName) ?? iconDetails.Find(entry => entry.Icon.Name == iconName))?.Icon;

    public sealed record IconDetail(string Name, Sprite Icon);
}
