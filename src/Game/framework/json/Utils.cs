using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ruda;

/// <summary>The shared serializer, and object copies made through it.</summary>
public static class Utils
{
    public static IJsonSerializer DefaultJsonSerializer { get; } = new JsonTextSerializer();

    public static object DeserializeGeneralObject(object obj, Type type) =>
        DefaultJsonSerializer.FromJson(((JsonObject)obj).ToJsonString(), type);

    /// <summary>The index of the first largest value, or -1 for an empty list.</summary>
    public static int FindMaxIndex(IReadOnlyList<float> values) => values.Count == 0 ? -1 : values.Index().MaxBy(entry => entry.Item).Index;

    /// <summary>Null when the object cannot be serialized.</summary>
    public static byte[]? BinarySerializeToBytes(object obj) => UnlessRefused(() => Encoding.UTF8.GetBytes(Json.ToCompactText(obj)));

    public static string? BinarySerializeToString(object obj) =>
        BinarySerializeToBytes(obj) is { } bytes ? Convert.ToBase64String(bytes) : null;

    /// <summary>Null when the bytes do not hold a <typeparamref name="T"/>.</summary>
    public static T? BinaryDeserialize<T>(byte[] bytes) => UnlessRefused(() => JsonSerializer.Deserialize<T>(bytes, Json.Compact));

    public static T? BinaryDeserialize<T>(string base64) => BinaryDeserialize<T>(Convert.FromBase64String(base64));

    /// <summary>Copies what is saved; links to world records are not.</summary>
    public static T GetDeepCopy<T>(T obj)
        where T : notnull => (T)DefaultJsonSerializer.FromJson(Json.ToCompactText(obj), obj.GetType());

    private static T? UnlessRefused<T>(Func<T?> serialization)
    {
        try
        {
            return serialization();
        }
        catch (Exception refusal) when (refusal is JsonException or NotSupportedException)
        {
            return default;
        }
    }
}
