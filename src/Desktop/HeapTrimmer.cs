using System.Diagnostics;
using System.Runtime.InteropServices;
using Ruda;

namespace Lanternfall.Desktop;

/// <summary>
/// Now and then hands the native heap's free pages back to the system. Freed textures and bakes leave holes amid the heap,
/// and the C library returns only what lies at its end unless asked. Once, a little after the boot has loaded the session, it also
/// compacts the managed heap: the load and the first screens leave about ten megabytes of dead documents and buffers in the old
/// generation, which a heap with a kilobyte of garbage a frame would keep committed for hours. It pauses the game for about 20 ms,
/// less than a frame at 30 a second, and the log says how long.
/// </summary>
internal static partial class HeapTrimmer
{
    private const long IntervalMilliseconds = 5_000;

    // After the boot, long enough for the menu or the first fight to have been built.
    private const long CompactAfterMilliseconds = 15_000;

    private static readonly bool Works = OperatingSystem.IsLinux();
    private static long lastTrim = Environment.TickCount64;
    private static Task trimming = Task.CompletedTask;
    private static bool broken;
    private static long? loadedAt;
    private static bool compacted;

    /// <summary>Call once a frame: cheap, and the trimming itself runs on a worker.</summary>
    public static void Tick()
    {
        var now = Environment.TickCount64;
        if (!compacted && (loadedAt ??= Root.Instance?.LoadedSession is null ? null : now) is { } loaded
            && now - loaded >= CompactAfterMilliseconds)
        {
            compacted = true;
            var start = Stopwatch.GetTimestamp();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Log.Info($"Compacted the managed heap to {GC.GetTotalMemory(forceFullCollection: false) >> 20} MB in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms.");
        }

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
