using System.Text.Json.Serialization;

namespace Ruda.User;

/// <summary>What a hero keeps through a prestige.</summary>
public sealed class PersistentUnitData
{
    public string Id = "";
    public Dictionary<string, int> TrinketBonuses = [];
    [JsonIgnore] public List<TrinketInstance> Trinkets = [];
}
