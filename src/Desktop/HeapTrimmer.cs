using System.Runtime.InteropServices;

namespace Lanternfall.Desktop;

/// <summary>
/// Now and then hands the native heap's free pages back to the system. Freed textures and bakes leave holes amid the heap,
/// and the C library returns only what lies at its end unless asked.
/// </summary>
internal static partial class HeapTrimmer
{
    private const long IntervalMilliseconds = 5_000;

    private static readonly bool Works = OperatingSystem.IsLinux();
    private static long lastTrim = Environment.TickCount64;
    private static Task trimming = Task.CompletedTask;
    private static bool broken;

    /// <summary>Call once a frame: cheap, and the trimming itself runs on a worker.</summary>
    public static void Tick()
    {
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
