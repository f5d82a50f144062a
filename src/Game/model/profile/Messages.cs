using System.Text.Json.Serialization;
using Ruda.Data;

namespace Ruda.User;

/// <summary>The rewards that wait to be shown to the player.</summary>
public sealed class Messages
{
    public List<Message> List = [];
}

public enum MessageType
{
    Gift,
    RudaReward,
    QuestChest,
    ShopChest,
    TimeSkipReward,
}

public sealed class Message
{
    [JsonConverter(typeof(JsonStringEnumConverter))] public MessageType Type;
    public string Id = "";

    /// <summary>The compact JSON of a <see cref="Gift"/>, <see cref="RudaReward"/> or <see cref="ChestReward"/>.</summary>
    public string Data = "";
}

public sealed class ChestReward
{
    public double Gold;
    public long HC;
    public long Crystal;
    public double PrestigeGem;
    public List<string> TrinketId = [];
    public List<Potion> Potions = [];
    public Chest ChestDef = new();

    public sealed class Potion
    {
        public string Name = "";
        public string Icon = "";
        public int Count;
    }
}

public sealed class GeneratedFairyReward
{
    public string RewardType = "";
    public double Amount;
    public string FairyId = "";
    public string FairyDefId = "";
}
