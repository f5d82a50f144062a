using Properties = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Lanternfall.Engine.Platform;

/// <summary>Takes the game's events. Callers reuse their property maps, so read them before returning.</summary>
public interface IAnalyticsClient
{
    string PlatformName { get; }

    /// <summary>The client's own id for this installation.</summary>
    string CookieId { get; }

    /// <summary>The id given to <see cref="Identify"/>, or empty.</summary>
    string RegisteredId { get; }

    void Initialize(string projectToken, string appVersion);

    void Identify(string customerId);

    void TrackSessionStart(Properties properties);

    void TrackSessionEnd(Properties properties);

    void SetPaused(bool paused);

    void Track(string name, Properties properties);
}

/// <summary>The engine's own analytics: custom events, and the standard "level_complete" and "level_fail".</summary>
public interface ILevelAnalytics
{
    void CustomEvent(string name, Properties parameters);

    void LevelComplete(int levelIndex, Properties parameters) =>
        CustomEvent("level_complete", new Dictionary<string, object?>([new("level_index", levelIndex), .. parameters]));

    void LevelFail(int levelIndex) => CustomEvent("level_fail", new Dictionary<string, object?> { ["level_index"] = levelIndex });
}

/// <summary>The analytics of a host that keeps none.</summary>
public sealed class NoAnalytics : IAnalyticsClient
{
    public string PlatformName => "None";

    public string CookieId => "";

    public string RegisteredId { get; private set; } = "";

    public void Initialize(string projectToken, string appVersion) { }

    public void Identify(string customerId) => RegisteredId = customerId;

    public void TrackSessionStart(Properties properties) { }

    public void TrackSessionEnd(Properties properties) { }

    public void SetPaused(bool paused) { }

    public void Track(string name, Properties properties) { }
}

/// <summary>The level analytics of a host that keeps none.</summary>
public sealed class NoLevelAnalytics : ILevelAnalytics
{
    public void CustomEvent(string name, Properties parameters) { }
}
