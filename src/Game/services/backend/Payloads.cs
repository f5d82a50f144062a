using System.Text.Json.Nodes;

namespace Net;

/// <summary>Something that goes to the backend as JSON.</summary>
public interface ISerializable
{
    JsonObject Serialize();
}

/// <summary>A profile as it is uploaded.</summary>
public sealed record UserProfile(string Name, JsonObject ProfileData) : ISerializable
{
    public JsonObject Serialize() => new() { ["name"] = Name, ["profileData"] = ProfileData.DeepClone() };
}
