using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ruda;

/// <summary>The envelope in which a world is served and cached.</summary>
public sealed record WorldHeader(int worldVersion, string? worldHash, JsonObject worldData)
{
    /// <exception cref="JsonException">The text is not JSON, or lacks the version or the world.</exception>
    public static WorldHeader ParseFrom(string text)
    {
        var document = Json.ParseObject(text);
        return document["worldVersion"] is JsonValue number && number.TryGetValue(out int version) && document["worldData"] is JsonObject data
            ? new WorldHeader(version, document["worldHash"]?.ToString(), data)
            : throw new JsonException("A world document needs worldVersion and worldData");
    }
}
