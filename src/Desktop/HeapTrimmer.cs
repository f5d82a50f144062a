using System.Runtime.InteropServices;
using Ruda;

namespace Lanternfall.Desktop;

/// <summary>
/// Now and then hands the native heap's free pages back to the system. Freed textures and bakes leave holes amid the heap,
/// and the C library returns only what lies at its end unless asked. Once the boot has loaded the session, it also compacts the
/// managed heap: the load leaves about ten megabytes of dead documents and buffers, which a heap with a little garbage a frame
/// would keep committed for hours. The boot screen still stands then, so the pause is not seen.
/// </summary>
internal static partial class HeapTrimmer
{
    private const long IntervalMilliseconds = 5_000;

    private static readonly bool Works = OperatingSystem.IsLinux();
    private static long lastTrim = Environment.TickCount64;
    private static Task trimming = Task.CompletedTask;
    private static bool broken;
    private static bool compacted;

    /// <summary>Call once a frame: cheap, and the trimming itself runs on a worker.</summary>
    public static void Tick()
    {
        if (!compacted && Root.Instance?.LoadedSession is not null)
        {
            compacted = true;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        var now = Environment.TickCount64;
        if (!Works || broken || now - lastTrim < IntervalMilliseconds || !trimming.IsCompleted)
        {
            return;
        }

        lastTrim = now;
        trimming = Task.Run(Trim);
    }

    private static void Trim()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library, which alone has this.
            broken = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
