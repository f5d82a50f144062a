using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ruda.Data;

/// <summary>Reads the world file. Any fault fails the whole reading with an error that names the member.</summary>
public sealed class WorldDeserializer : IJsonSerializer
{
    // A sheet must be present but may be null, which is why the serializer's own notion of required does not fit.
    public static readonly IReadOnlyList<string> RequiredMembers =
    [
        .. Json.Compact.GetTypeInfo(typeof(World)).Properties
            .Where(member => member.Set is not null && member.Name != nameof(World.Patches))
            .Select(member => member.Name),
    ];

    public World From(string json) => From(Json.ParseObject(json));

    public World From(JsonObject document)
    {
        var missing = RequiredMembers.Where(name => !document.ContainsKey(name)).ToList();
        if (missing.Count > 0)
        {
            throw new JsonException($"The world lacks \"{string.Join("\", \"", missing)}\"");
        }

        var world = Json.Map<World>(document);
        world.OriginalParsedJson = document;
        return world;
    }

    public object FromJson(string json, Type type) => From(json);

    public T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    public string ToJson(object obj) => throw new NotImplementedException("The game only reads worlds");
}
