namespace Lanternfall.Engine.Platform;

/// <summary>Reports where an installation came from. It must not be started without the player's consent.</summary>
public interface IAttributionClient
{
    void Configure(AttributionSetting setting, string value);

    void Start(string developerKey, string callbackObjectName);

    /// <summary>True stops tracking, false resumes it.</summary>
    void StopTracking(bool stopped);

    void TrackAppLaunch();

    void TrackEvent(string name, IReadOnlyDictionary<string, string> values);
}

/// <summary>The last three are switches, whose values are "true" and "false".</summary>
public enum AttributionSetting
{
    DeveloperKey,
    CustomerUserId,
    AppId,
    CurrencyCode,
    Debug,
    Sandbox,
    DeviceTrackingDisabled,
}

/// <summary>The attribution of a host that has none.</summary>
public sealed class NoAttribution : IAttributionClient
{
    public void Configure(AttributionSetting setting, string value) { }

    public void Start(string developerKey, string callbackObjectName) { }

    public void StopTracking(bool stopped) { }

    public void TrackAppLaunch() { }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) { }
}
