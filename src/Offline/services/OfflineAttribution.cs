using Lanternfall.Engine.Platform;

namespace Lanternfall.Offline;

/// <summary>
/// Notes in <c>attribution.jsonl</c> what an attribution library would be told. Before it is started, and while tracking is
/// stopped, it takes no events: it follows the player's consent.
/// </summary>
public sealed class OfflineAttribution(string? dataFolder) : IAttributionClient
{
    public const string FileName = "attribution.jsonl";

    private readonly JsonLinesLog log = new(dataFolder, FileName);

    public bool IsStarted { get; private set; }

    public bool IsTracking { get; private set; }

    public void Configure(AttributionSetting setting, string value) =>
        // The developer key is a credential of the game's account; it is noted as set, never written out.
        log.Write("configure", ("setting", setting.ToString()), ("value", setting == AttributionSetting.DeveloperKey ? null : value));

    public void Start(string developerKey, string callbackObjectName)
    {
        (IsStarted, IsTracking) = (true, true);
        log.Write("start", ("callbacks", callbackObjectName));
    }

    public void StopTracking(bool stopped)
    {
        if (IsStarted)
        {
            IsTracking = !stopped;
            log.Write(stopped ? "stop" : "resume");
        }
    }

    public void TrackAppLaunch()
    {
        if (IsTracking)
        {
            log.Write("app_launch");
        }
    }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (IsTracking)
        {
            log.Write("event", ("event", name), ("values", values.ToDictionary()));
        }
    }
}
