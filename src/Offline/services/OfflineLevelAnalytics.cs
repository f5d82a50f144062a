/*
 * Writes each custom event through a JsonLinesLog as one line of kind "event", copying the
 * parameters into a new dictionary first; with a null data folder the call keeps nothing.
 */
using Lanternfall.Engine.Platform;
using Properties = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Lanternfall.Offline;

/// <summary>Keeps the engine's analytics events in <c>engine-analytics.jsonl</c> of the data folder.</summary>
public sealed class OfflineLevelAnalytics(string? dataFolder) : ILevelAnalytics
{
    public const string FileName = "engine-analytics.jsonl";

    private readonly JsonLinesLog log = new(dataFolder, FileName);

    public void CustomEvent(string name, Properties parameters) => log.Write("event", ("event", name), ("parameters", parameters.ToDictionary()));
}
