using System.Buffers.Binary;
using System.Text;
using Lanternfall.Engine.Platform;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternfall.Offline;

/// <summary>Assembles the files of the content folder into the two documents that a backend serves.</summary>
public static class ShippedContent
{
    private const int VersionCount = 999_999;

    /// <summary>The world with its version and hash.</summary>
    public static JsonObject WorldReply(string? contentFolder = null)
    {
        var world = World(contentFolder);
        var hash = Hash(world);
        return new JsonObject
        {
            // Clients ask by version alone, so it follows the content: an edited sheet can never hide behind a cached world.
            ["worldVersion"] = 1 + (int)(BinaryPrimitives.ReadUInt32BigEndian(hash) % VersionCount),
            ["worldHash"] = Convert.ToHexStringLower(hash),
            ["worldData"] = world,
        };
    }

    /// <summary>The texts with their hash.</summary>
    public static JsonObject TextsReply(string? contentFolder = null)
    {
        var translations = new JsonObject();
        foreach (var (key, text) in Texts(contentFolder))
        {
            translations[key] = new JsonArray(text);
        }

        var data = new JsonObject { ["Languages"] = new JsonArray("English"), ["Translations"] = translations };
        return new JsonObject { ["hash"] = Convert.ToHexStringLower(Hash(data)), ["data"] = data };
    }

    /// <summary>Every sheet of <c>world/</c>, under its file's name.</summary>
    public static JsonObject World(string? contentFolder = null)
    {
        var world = new JsonObject();
        foreach (var file in FilesOf(contentFolder, "world"))
        {
            world[Path.GetFileNameWithoutExtension(file)] = Read(file);
        }

        return world;
    }

    /// <summary>Every English text of <c>texts/</c> by key. A key may stand in one file only.</summary>
    public static Dictionary<string, string> Texts(string? contentFolder = null)
    {
        var texts = new Dictionary<string, string>();
        var homes = new Dictionary<string, string>();
        foreach (var file in FilesOf(contentFolder, "texts"))
        {
            var name = Path.GetFileName(file);
            var entries = Read(file) as JsonObject ?? throw new InvalidDataException($"{name} is not an object of texts.");
            foreach (var (key, value) in entries)
            {
                if (!homes.TryAdd(key, name))
                {
                    throw new InvalidDataException($"The text {key} is in both {homes[key]} and {name}.");
                }

                texts[key] = value?.GetValueKind() == JsonValueKind.String
                    ? value.GetValue<string>()
                    : throw new InvalidDataException($"{key} in {name} is not a text.");
            }
        }

        return texts;
    }

    private static IEnumerable<string> FilesOf(string? contentFolder, string subfolder) =>
        Directory.EnumerateFiles(Path.Combine(contentFolder ?? Content.Folder, subfolder), "*.json").Order(StringComparer.Ordinal);

    private static JsonNode? Read(string file)
    {
        try
        {
            return StrictJson.Parse(File.ReadAllText(file));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{Path.GetFileName(file)}: {error.Message}", error);
        }
    }

    private static byte[] Hash(JsonNode document) => Sha256.HashData(Encoding.UTF8.GetBytes(document.ToJsonString()));
}
