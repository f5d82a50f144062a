namespace Ruda.Ui;

/// <summary>The icons of the screens and the battle's overlay, by name, whether or not a battle is shown.</summary>
public static class Icons
{
    /// <summary>
    /// The art's picture of that name, aliases such as "Gift_gold" and cut portraits included: the battle view's icon table is
    /// made of these same pictures. A name without a picture gives a clear sprite, is logged once and is listed as missing.
    /// </summary>
    public static Sprite Load(string name) => Art.Sprite(name);
}
