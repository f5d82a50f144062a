/*
 * Holds the player's trinkets, their buffs and the slots they are worn in. Ids, levels and base
 * values are saved, while buff definitions are linked after loading.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Ruda.Data;

namespace Ruda.User;

public sealed class TrinketInventory
{
    public List<TrinketInstance> List = [];
}

public sealed class TrinketInstance
{
    public string Id = "";
    /// <summary>
    /// Saved by name, so members may be reordered but not renamed.
    /// </summary>
    [JsonConverter(typeof(JsonStringEnumConverter))] public TrinketRarity Rarity;
    [JsonConverter(typeof(JsonStringEnumConverter))] public TrinketShape Shape;
    public string Set = "";
    [JsonRequired] public string UnitId = ""; // empty while nobody wears it
    public int Level;
    public long TimeStamp;
    /// <summary>
    /// The order carries meaning, so sorting or inserting at the front would change the main buff.
    /// </summary>
    public List<TrinketBuffInstance> BuffInstances = []; // the first is the main buff
}

public sealed class TrinketBuffInstance
{
    public string BuffId = "";
    public double BaseValue;

    /// <summary>
    /// Throws with the buff's id until linked; assigning null unlinks it.
    /// </summary>
    [JsonIgnore, AllowNull]
    public TrinketBuffDef BuffDef { get => field ?? throw new NotLinkedException(BuffId); set; }
}

public sealed class TrinketSlot(int order)
{
    public int Order = order;
    public string EquippedTrinket = "";
}
