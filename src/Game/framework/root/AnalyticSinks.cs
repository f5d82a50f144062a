namespace Vt.Sl;

/// <summary>Writes an event's name to the log instead of tracking it.</summary>
public sealed class NullAnalyticService : Service
{
    public void Track(string name, Dictionary<string, object?> parameters) => Log.Info("NullAnalyticService " + name);
}

/// <summary>Hands an event to the engine's analytics as a custom event.</summary>
public sealed class EngineAnalyticService : Service
{
    public void Track(string name, Dictionary<string, object?> parameters) => Stage.Current.Host.LevelAnalytics.CustomEvent(name, parameters);
}
