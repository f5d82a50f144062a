using System.Globalization;
using Ruda.User;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>How the trinket screens write their numbers and names.</summary>
public static class TrinketTexts
{
    /// <summary>Halves go to even, as the values are rounded everywhere else in the rules.</summary>
    public static double Round2(double value) => Math.Round(value, 2, MidpointRounding.ToEven);

    /// <summary>At most 15 digits, and never "-0".</summary>
    public static string Number(double value) => (value + 0.0).ToString("G15", CultureInfo.InvariantCulture);

    public static string Integer(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rarity, set and shape, as in "Rare Ember Fang".</summary>
    public static string Title(IText texts, TrinketInstance trinket) => string.Join(' ',
        texts.GetText(KeyOf(trinket.Rarity.ToString())),
        texts.GetText(KeyOf(trinket.Set)),
        texts.GetText(KeyOf(trinket.Shape.ToString())));

    public static string Level(IText texts, int level) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", texts.GetText("STR_LEVEL"), level);

    public static string KeyOf(string name) => "STR_" + name.ToUpperInvariant();
}
