namespace Ruda.Ui;

/// <summary>
/// The one way to an icon, for the screens and the battle alike: the art's picture of that name, aliases such as "Gift_gold" and
/// faces cut from figures ("_Portrait") included. The icon tables (<see cref="UiDb"/>, <see cref="IconsDb"/> and the battle view's
/// <c>IconDb</c>) answer from their own entries and send every other name here, so that a missing icon looks the same everywhere.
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
