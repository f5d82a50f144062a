using Vt.Sl;

namespace Ruda;

/// <summary>The one logger of the process.</summary>
public static class Dbg
{
    private static readonly LogService logger = new();

    public static LogService Get() => logger;

    /// <summary>Called at start-up. Shipped builds keep every section off.</summary>
    public static void EnableAllSections()
    {
    }
}
