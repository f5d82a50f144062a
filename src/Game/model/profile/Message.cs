using System.Text.Json.Serialization;
using Ruda.Data;

namespace Ruda.User;

public sealed class Message
{
    [JsonConverter(typeof(JsonStringEnumConverter))] public MessageType Type;
    public string Id = "";

    /// <summary>The compact JSON of a <see cref="Gift"/>, <see cref="RudaReward"/> or <see cref="ChestReward"/>.</summary>
    public string Data = "";
}
