using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternfall.Engine.Platform;

/// <summary>
/// Parses JSON that may not name a member twice in one object. The parser's own check would do, but it hashes the names with a
/// seed drawn from the runtime's cryptography, which on Linux loads OpenSSL for good (see <see cref="BlockHash"/>).
/// </summary>
public static class StrictJson
{
    /// <exception cref="JsonException">The text is not JSON, or an object in it holds a member twice.</exception>
    public static JsonNode? Parse(string json)
    {
        var utf8 = Encoding.UTF8.GetBytes(json);
        RefuseDuplicates(utf8);
        return JsonNode.Parse(utf8);
    }

    private static void RefuseDuplicates(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        // The names met so far in each object that is open, by depth; arrays hold none. Reused, since a world has thousands.
        var names = new List<HashSet<string>>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.StartObject)
            {
                if (names.Count <= reader.CurrentDepth)
                {
                    names.AddRange(Enumerable.Range(0, reader.CurrentDepth + 1 - names.Count).Select(_ => new HashSet<string>()));
                }

                names[reader.CurrentDepth].Clear();
            }
            else if (reader.TokenType == JsonTokenType.PropertyName && !names[reader.CurrentDepth - 1].Add(reader.GetString()!))
            {
                throw new JsonException($"The member '{reader.GetString()}' appears twice in one object, at byte {reader.TokenStartIndex}.");
            }
        }
    }
}
