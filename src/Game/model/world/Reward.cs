/*
 * Holds a fight's gold and offers the same key-based access as Resources, with gold as the only
 * key.
 */
using System.Globalization;

namespace Ruda.Data;

/// <summary>The gold of a won fight, before modifiers.</summary>
public sealed class Reward
{
    public double Gold;

    public Resources Clone() => new() { Gold = Gold };

    /// <summary>
    /// Leaves this reward unchanged: 50 gold times 1.5 returns a new bag with 75.
    /// </summary>
    public Resources Multiply(double value) => new() { Gold = Gold * value };

    public Dictionary<string, double> GetResourcesAsDict() => new(GetResourcesAsList());

    public List<KeyValuePair<string, double>> GetResourcesAsList() => [new(Resources.GoldKey, Gold)];

    /// <summary>
    /// Any key but gold throws KeyNotFoundException from the dictionary.
    /// </summary>
    public double Get(string resourceName) => GetResourcesAsDict()[resourceName];

    public void Add(Resources addon) => Gold += addon.Gold;

    /// <summary>
    /// The throw comes before the assignment, so a refused type leaves Gold as it was.
    /// </summary>
    public void Add(string type, double count) => Gold += type == Resources.GoldKey ? count : throw Resources.UnsupportedType(type);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Gold {Gold}");
}
