using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Ruda;

namespace Lanternfall.Desktop;

/// <summary>
/// Now and then hands the native heap's free pages back to the system. Freed textures and bakes leave holes amid the heap,
/// and the C library returns only what lies at its end unless asked. Once, a little after the boot has loaded the session, it also
/// compacts the managed heap: the load and the first screens leave about ten megabytes of dead documents and buffers in the old
/// generation, which a heap with a kilobyte of garbage a frame would keep committed for hours. It pauses the game for about 20 ms,
/// less than a frame at 30 a second, and the log says how long.
/// <para>
/// With OpenGL it also lets go of the shader compiler's code, LLVM, which Mesa loads for a driver that draws on the processor and
/// for some cards. A compile runs through much of its code, which the kernel then maps in large pieces: some 45 MB that stay in the
/// game's memory, while the game compiles its programs on the boot screen and seldom after. The pages are the library's own, never
/// written, so a later compile reads them back from the file, mostly from the system's cache.
/// </para>
/// </summary>
internal static partial class HeapTrimmer
{
    private const long IntervalMilliseconds = 5_000;

    // MADV_DONTNEED: a private mapping of a file gets the file's pages back at the next touch.
    private const int DontNeed = 4;

    // After the boot, long enough for the menu or the first fight to have been built.
    private const long CompactAfterMilliseconds = 15_000;

    private static readonly bool Works = OperatingSystem.IsLinux();
    private static long lastTrim = Environment.TickCount64;
    private static Task trimming = Task.CompletedTask;
    private static bool broken;
    private static bool stopped;
    private static bool compilerStays;
    private static long? loadedAt;
    private static bool compacted;

    /// <summary>Call once a frame: cheap, and the trimming itself runs on a worker.</summary>
    public static void Tick(bool openGl)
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

        if (!Works || broken || stopped || now - lastTrim < IntervalMilliseconds || !trimming.IsCompleted)
        {
            return;
        }

        if (trimming.Exception is { } error)
        {
            broken = true;
            Log.Exception(error.InnerException ?? error);
            return;
        }

        lastTrim = now;
        trimming = Task.Run(() => Trim(openGl));
    }

    /// <summary>
    /// Waits for a trimming under way and starts no other: once the window goes, the driver's code may be unloaded, and its
    /// addresses taken by memory that must keep its contents.
    /// </summary>
    public static void Stop()
    {
        stopped = true;
        ((IAsyncResult)trimming).AsyncWaitHandle.WaitOne();
        if (!broken && trimming.Exception is { } error)
        {
            Log.Exception(error.InnerException ?? error);
        }
    }

    private static void Trim(bool openGl)
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library, which alone has this.
            broken = true;
            return;
        }

        if (openGl && !compilerStays)
        {
            ReleaseCompilerCode();
        }
    }

    private static void ReleaseCompilerCode()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            if (!line.Contains("libLLVM", StringComparison.Ordinal))
            {
                continue;
            }

            // "start-end perms offset device inode path"; only the code, since a written page would go back to the file's.
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            var fields = line.Split(' ', 3);
            if (slash < 0 || fields[1] != "r-xp" || !Path.GetFileName(line.AsSpan(slash)).StartsWith("libLLVM", StringComparison.Ordinal))
            {
                continue;
            }

            var range = fields[0].Split('-');
            var start = long.Parse(range[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
            var end = long.Parse(range[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
            if (Madvise((nint)start, (nuint)(end - start), DontNeed) != 0)
            {
                compilerStays = true;
                Log.Warning($"Could not release the shader compiler's code: madvise failed with error {Marshal.GetLastPInvokeError()}.");
                return;
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Madvise(nint address, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
