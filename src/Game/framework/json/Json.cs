using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Lanternfall.Engine.Platform;

namespace Ruda;

/// <summary>
/// How records map to JSON: public fields in order, enumerations as numbers (read by name too), infinities as texts.
/// A null never reaches a field that is not nullable: the field keeps its default, or the reading fails if it is required.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Compact { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NewLine = "\n",
        Converters = { new EnumConverterFactory() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepNullsOut } },
    };

    // Indented text is written with the compact options' descriptions of the types: options of their own would build all of
    // them a second time, a megabyte that stays all day, to differ only in the writer.
    private static readonly JsonWriterOptions IndentedWriter = new() { Indented = true, Encoder = Compact.Encoder, NewLine = Compact.NewLine };

    public static string ToCompactText(object value) => JsonSerializer.Serialize(value, Compact);

    /// <summary>As <see cref="ToCompactText"/>, in lines indented by two spaces.</summary>
    public static string ToIndentedText(object value)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text, IndentedWriter))
        {
            JsonSerializer.Serialize(writer, value, Compact.GetTypeInfo(value.GetType()));
        }

        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    public static JsonObject ParseObject(string json) =>
        StrictJson.Parse(json) as JsonObject
        ?? throw new JsonException("The document is not a JSON object");

    /// <summary>
    /// Builds the serializer's description of these types and of every type they hold, which costs a tenth of a second for the
    /// world on first use. The serializer is safe to share between threads, so this can run on a spare core.
    /// </summary>
    public static void Prepare(params Type[] roots)
    {
        var seen = new HashSet<Type>();
        var waiting = new Stack<Type>(roots);
        while (waiting.TryPop(out var type))
        {
            if (!seen.Add(type))
            {
                continue;
            }

            var info = Compact.GetTypeInfo(type);
            foreach (var held in info.Properties.Select(member => member.PropertyType).Append(info.ElementType).Append(info.KeyType))
            {
                if (held is not null && !held.IsPrimitive && held != typeof(string))
                {
                    waiting.Push(held);
                }
            }
        }
    }

    /// <summary>Maps a parsed document onto a record.</summary>
    public static T Map<T>(JsonNode? node) => node.Deserialize<T>(Compact) ?? throw NullDocument(typeof(T));

    internal static JsonException NullDocument(Type type) => new($"Expected a {type.Name} but found null");

    // A null text in a table is harmless; a null record would crash the game long after the reading.
    private static bool HoldsNull(object? value) => value switch
    {
        IEnumerable<string> or IDictionary<string, string> => false,
        IDictionary table => table.Values.Cast<object?>().Any(entry => entry is null || HoldsNull(entry)),
        IList list => list.Cast<object?>().Any(entry => entry is null || HoldsNull(entry)),
        _ => false,
    };

    private static void KeepNullsOut(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.PropertyType.IsValueType || member.IsSetNullable || member.Set is not { } set)
            {
                continue;
            }

            member.Set = (owner, value) =>
            {
                if (HoldsNull(value))
                {
                    throw new JsonException($"The member '{member.Name}' of {type.Type.Name} has a null entry");
                }

                if (value is not null)
                {
                    set(owner, value);
                }
                else if (member.IsRequired)
                {
                    throw new JsonException($"The required member '{member.Name}' of {type.Type.Name} is null");
                }
            };
        }
    }
}
