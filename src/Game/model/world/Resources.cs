/*
 * Keeps four currency amounts and lets callers reach them by field or by string key. Both Add
 * overloads end in the same field-by-field sum, and an unknown key throws instead of being
 * ignored.
 */
using System.Globalization;

namespace Ruda.Data;

/// <summary>A bag of the four currencies: the player's wallet, or a reward.</summary>
public sealed class Resources
{
    public const string GoldKey = "gold";
    public const string PrestigeGemKey = "prestigegem";
    public const string HCKey = "hc";
    public const string CrystalsKey = "crystals";

    public double Gold;
    public double PrestigeGem;
    public long HC;
    public long Crystals;

    public Dictionary<string, double> GetResourcesAsDict() => new(GetResourcesAsList());

    /// <summary>
    /// Builds a new list on each call, so changing it leaves the bag alone. The whole-number
    /// amounts become doubles, which are exact only up to 2^53.
    /// </summary>
    public List<KeyValuePair<string, double>> GetResourcesAsList() =>
        [new(GoldKey, Gold), new(PrestigeGemKey, PrestigeGem), new(HCKey, HC), new(CrystalsKey, Crystals)];

    public double Get(string resourceName) => resourceName switch
    {
        GoldKey => Gold,
        PrestigeGemKey => PrestigeGem,
        HCKey => HC,
        CrystalsKey => Crystals,
        _ => throw new KeyNotFoundException($"Resource with name {resourceName} not found in the list"),
    };

    public void Add(Resources addon)
    {
        Gold += addon.Gold;
        PrestigeGem += addon.PrestigeGem;
        // Stops at the limits of long: long.MaxValue plus 5 stays long.MaxValue. Negative amounts
        // subtract, and nothing here holds the result at zero.
        HC = SaturatingSum(HC, addon.HC);
        Crystals = SaturatingSum(Crystals, addon.Crystals);
    }

    /// <summary>Gems and crystals take the whole part of <paramref name="count"/>.</summary>
    public void Add(string type, double count) => Add(type switch
    {
        GoldKey => new Resources { Gold = count },
        PrestigeGemKey => new Resources { PrestigeGem = count },
        HCKey => new Resources { HC = (long)count },
        CrystalsKey => new Resources { Crystals = (long)count },
        _ => throw UnsupportedType(type),
    });

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Gold {Gold} PrestigeGem:{PrestigeGem} HC:{HC} Crystals:{Crystals}");

    /// <summary>
    /// Returns the exception for the caller to throw, so Reward can share the same message.
    /// </summary>
    internal static NotSupportedException UnsupportedType(string type) => new($"Type {type} is not supported");

    // Wrapping round would turn a full purse into a debt.
    private static long SaturatingSum(long a, long b) => long.CreateSaturating((Int128)a + b);
}
