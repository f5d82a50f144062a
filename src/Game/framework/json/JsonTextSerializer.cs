using System.Text.Json;

namespace Ruda;

/// <summary>The game's serializer: indented text by the rules of <see cref="Json"/>.</summary>
public sealed class JsonTextSerializer : IJsonSerializer
{
    public object FromJson(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, Json.Compact) ?? throw Json.NullDocument(type);

    public T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    public string ToJson(object obj) => Json.ToIndentedText(obj);
}
