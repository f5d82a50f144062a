namespace Ruda.Ui;

/// <summary>A table of icons by name. A name it lacks goes the way of every icon, <see cref="Icons.Load"/>.</summary>
public sealed class IconsDb(IEnumerable<IconsDb.IconDetail> details)
{
    private List<IconDetail> iconDetails => field ??= [.. details];

    /// <summary>
    /// The art in some folders, under its own names and its aliases. It is loaded at the first look-up. An alias of an alias
    /// is left out: it is still found, the way of every icon.
    /// </summary>
    public static IconsDb OfArt(params string[] folders) => new(
        from name in Art.Names.Concat(Art.Aliases.Keys)
        let file = Art.Aliases.GetValueOrDefault(name, name)
        where Art.Names.Contains(file) && folders.Contains(Art.GroupOf(file))
        select new IconDetail(name, Icons.Load(name)));

    /// <summary>Never null: a name without a picture anywhere gives the clear sprite of <see cref="Icons.Load"/>.</summary>
    public Sprite GetIcon(string iconName) => Find(iconName) ?? Icons.Load(iconName);

    /// <summary>Whether <see cref="GetIcon"/> gives a picture, for a screen that shows something else where there is none.</summary>
    public bool Has(string iconName) => Find(iconName) is not null || Icons.Has(iconName);

    /// <summary>The entries' names are tried first, then the sprites' own; null when neither is <paramref name="iconName"/>.</summary>
    public Sprite? Find(string iconName) =>
        (iconDetails.Find(entry => entry.Name == iconName) ?? iconDetails.Find(entry => entry.Icon.Name == iconName))?.Icon;

    public sealed record IconDetail(string Name, Sprite Icon);
}
