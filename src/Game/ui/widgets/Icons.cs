namespace Ruda.Ui;

/// <summary>
/// The one way to an icon, for the screens and the battle alike: the art's picture of that name, aliases such as "Gift_gold" and
/// faces cut from figures ("_Portrait") included.
/// </summary>
public static class Icons
{
    /// <summary>
    /// A name without a picture gives a clear sprite, never null (an image without a sprite would paint a plain box), and is
    /// logged once and listed in <see cref="Art.Missing"/>.
    /// </summary>
    public static Sprite Load(string name) => Art.Sprite(name);

    /// <summary>For a screen that shows something else, such as a name, where there is no picture.</summary>
    public static bool Has(string name) => Art.Exists(name);
}
