using Ruda.Data;
using Ruda.Ui;

namespace Ruda.Vis;

/// <summary>The battle view's icons, found by their sprites' names. A name it lacks goes the way of every icon.</summary>
public sealed class IconDb
{
    public List<Sprite> DefaultIcons = [];

    /// <summary>The element marks on the hit-point bars.</summary>
    public static IconDb Elements() => new()
    {
        DefaultIcons = [.. Enum.GetNames<ElementType>().Select(element => Icons.Load("Element" + element))],
    };

    /// <summary>The listed sprite of that name, or of the picture that the name is an alias of; null for any other.</summary>
    public Sprite? Find(string name)
    {
        var drawn = Art.Aliases.GetValueOrDefault(name);
        return DefaultIcons.Find(icon => icon.Name == name || icon.Name == drawn);
    }
}
