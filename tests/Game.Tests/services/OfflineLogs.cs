using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests.Services;

/// <summary>Reads back what the offline services wrote to the data folder.</summary>
internal static class OfflineLogs
{
    public static List<JsonObject> Entries(GameDriver game, string fileName)
    {
        var path = Path.Combine(game.Host.DataFolder!, fileName);
        RollingFile.FlushAll();
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!.AsObject())] : [];
    }

    /// <summary>The tracked analytics events, as name and properties, oldest first.</summary>
    public static List<(string Name, JsonObject Properties)> Events(GameDriver game) =>
        [.. Entries(game, OfflineAnalytics.FileName).Where(entry => (string?)entry["kind"] == "event")
            .Select(entry => ((string)entry["event"]!, entry["properties"]!.AsObject()))];

    public static List<JsonObject> Named(GameDriver game, string name) =>
        [.. Events(game).Where(item => item.Name == name).Select(item => item.Properties)];
}
