using Lanternfall.Engine.Platform;
using Properties = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Lanternfall.Offline;

/// <summary>Keeps the game's analytics in <c>analytics.jsonl</c> of the data folder. Nothing leaves the machine.</summary>
public sealed class OfflineAnalytics(string? dataFolder, string platformName) : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    private readonly JsonLinesLog log = new(dataFolder, FileName);

    public string PlatformName => platformName;

    /// <summary>Made afresh for each run: with nothing to upload, there is no one to recognise the machine again.</summary>
    public string CookieId { get; } = Guid.NewGuid().ToString("N");

    public string RegisteredId { get; private set; } = "";

    // The project token names an account at an analytics service; it has no business in a file.
    public void Initialize(string projectToken, string appVersion) => log.Write("initialize", ("app_version", appVersion));

    public void Identify(string customerId)
    {
        RegisteredId = customerId;
        log.Write("identify", ("customer_id", customerId));
    }

    public void TrackSessionStart(Properties properties) => Write("session_start", properties);

    public void TrackSessionEnd(Properties properties) => Write("session_end", properties);

    public void SetPaused(bool paused) => log.Write(paused ? "session_pause" : "session_resume");

    public void Track(string name, Properties properties) => Write(name, properties);

    // Callers reuse their maps, so the properties are copied out before the call returns.
    private void Write(string name, Properties properties) => log.Write("event", ("event", name), ("properties", properties.ToDictionary()));
}
