namespace Vt.Sl;

/// <summary>Log lines filtered by numbered section, and the assertion that marks invariants.</summary>
public sealed class LogService
{
    private int sectionMask;

    public void EnableSection(int section) => sectionMask |= 1 << section;

    public void DisableSection(int section) => sectionMask &= ~(1 << section);

    public bool IsSectionEnabled(int section) => (sectionMask & (1 << section)) != 0;

    public void LogInfo(int section, string message)
    {
        if (IsSectionEnabled(section))
        {
            Log.Info($"{Time.FrameCount}/{(float)Time.Now:G7} -> {message}");
        }
    }

    public void LogWarning(int section, string message)
    {
        if (IsSectionEnabled(section))
        {
            Log.Warning(message);
        }
    }

    public void LogWarning(string message) => Log.Warning(message);

    public void LogError(string message) => Log.Error(message);

    /// <summary>Marks an invariant for the reader. It never logs or stops: callers go on when the condition is false.</summary>
    public void Assert(bool condition, string message, bool logAsError = false)
    {
    }
}
