/*
 * Accepts log calls like those of LogService but has empty bodies throughout, so enabling a
 * section changes nothing and errors vanish too.
 */
using Vt.Sl;

namespace Vt;

/// <summary>A logger component that drops everything.</summary>
public sealed class NullLogService : Service
{
    public void EnableSection(int section)
    {
    }

    public void DisableSection(int section)
    {
    }

    public void LogInfo(int section, string message)
    {
    }

    public void LogWarning(int section, string message)
    {
    }

    public void LogError(int section, string message)
    {
    }

    public void LogError(string message)
    {
    }

    /// <summary>
    /// Callers carry on after a false condition.
    /// </summary>
    public void Assert(bool condition, string message)
    {
    }
}
