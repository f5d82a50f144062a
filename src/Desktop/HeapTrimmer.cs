using System.Buffers.Text;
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
/// <para>
/// With OpenGL it also lets go of the shader compiler's code, LLVM, which Mesa loads for a driver that draws on the processor and
/// for some cards. A compile runs through much of its code, which the kernel then maps in large pieces: some 45 MB that stay in the
/// game's memory, while the game compiles its programs on the boot screen and seldom after. The pages are the library's own, never
/// written, so a later compile reads them back from the file, mostly from the system's cache.
/// </para>
/// <para>
/// Once, right after that compaction, it does the same with every file mapped for reading alone: the runtime's and the
/// libraries' code and metadata, which the load runs through far more of than play does. A late battle held about 60 MB of such
/// pages; a release leaves about 25, and play brings back some 10, which then stay. Only once: releasing again would only make the
/// pages in use come back, and each release reads the whole of the process's map.
/// </para>
/// </summary>
internal static partial class HeapTrimmer
{
    private const long IntervalMilliseconds = 5_000;

    // MADV_DONTNEED: a private mapping of a file gets the file's pages back at the next touch.
    private const int DontNeed = 4;

    // EINVAL and ENOMEM.
    private const int InvalidArgument = 22;
    private const int NotMapped = 12;

    // After the boot, long enough for the menu or the first fight to have been built.
    private const long CompactAfterMilliseconds = 15_000;

    private static readonly bool Works = OperatingSystem.IsLinux();
    private static long lastTrim = Environment.TickCount64;
    private static Task trimming = Task.CompletedTask;
    private static bool broken;
    private static bool stopped;
    private static bool compilerStays;
    private static byte[] maps = new byte[256 << 10];
    private static readonly byte[] smaps = new byte[64 << 10];
    private static long? loadedAt;
    private static bool compacted;
    private static bool filesReleased;
    private static bool filePagesStay;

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
        var releaseFiles = compacted && !filePagesStay && !filesReleased;
        filesReleased |= releaseFiles;

        trimming = Task.Run(() => Trim(openGl, releaseFiles));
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

    private static void Trim(bool openGl, bool releaseFiles)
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

        if (releaseFiles)
        {
            ReleaseFilePages();
        }
    }

    /// <summary>
    /// Unmaps the pages of the files mapped for reading alone, which otherwise stay in the game's memory until the system runs short.
    /// A page still in use comes back at its next touch from the system's cache, at the cost of a minor fault. A mapping any of whose
    /// pages holds a private copy, as the relocated tables of a library do, is left alone, since its pages would go back to the file's.
    /// </summary>
    private static void ReleaseFilePages()
    {
        using var file = new FileStream("/proc/self/smaps", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var buffer = smaps;
        var (kept, start, stop, candidate) = (0, 0UL, 0UL, false);
        int read;
        while ((read = file.Read(buffer, kept, buffer.Length - kept)) > 0)
        {
            var rest = buffer.AsSpan(0, kept + read);
            for (var end = rest.IndexOf((byte)'\n'); end >= 0; end = rest.IndexOf((byte)'\n'))
            {
                var line = rest[..end];
                rest = rest[(end + 1)..];
                var space = line.IndexOf((byte)' ');
                if (space <= 0)
                {
                    continue;
                }

                if (line[space - 1] != (byte)':')
                {
                    // "start-end perms offset device inode path" opens a mapping; the fields of its pages follow.
                    var dash = line.IndexOf((byte)'-');
                    var slash = line.IndexOf((byte)'/');
                    var perms = line[(space + 1)..];
                    candidate = dash > 0 && dash < space && slash > 0
                        && (perms.StartsWith("r--p "u8) || perms.StartsWith("r-xp "u8) || perms.StartsWith("r--s "u8))
                        && !line[slash..].StartsWith("/memfd:"u8) && !line[slash..].StartsWith("/dev/"u8) && !line.EndsWith(" (deleted)"u8)
                        && Utf8Parser.TryParse(line[..dash], out start, out _, 'x')
                        && Utf8Parser.TryParse(line[(dash + 1)..space], out stop, out _, 'x');
                }
                else if (candidate && line.StartsWith("Anonymous:"u8))
                {
                    candidate = false;
                    if (!Utf8Parser.TryParse(line[space..].Trim((byte)' '), out long anonymous, out _) || anonymous != 0)
                    {
                        continue;
                    }

                    // A locked mapping, or a device's, refuses; one unmapped since the reading is gone.
                    if (Madvise((nint)start, (nuint)(stop - start), DontNeed) != 0 && Marshal.GetLastPInvokeError() is not (InvalidArgument or NotMapped))
                    {
                        filePagesStay = true;
                        Log.Warning($"Could not release the pages of mapped files: madvise failed with error {Marshal.GetLastPInvokeError()}.");
                        return;
                    }
                }
            }

            // A line cut by the buffer's end starts the next read.
            kept = rest.Length;
            rest.CopyTo(buffer);
        }
    }

    private static void ReleaseCompilerCode()
    {
        // Read without a string a line, since a .NET process has a couple of thousand mappings.
        var length = 0;
        using (var file = new FileStream("/proc/self/maps", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0))
        {
            int read;
            while ((read = file.Read(maps, length, maps.Length - length)) > 0)
            {
                length += read;
                if (length == maps.Length)
                {
                    Array.Resize(ref maps, 2 * maps.Length);
                }
            }
        }

        for (var rest = maps.AsSpan(0, length); !rest.IsEmpty;)
        {
            var end = rest.IndexOf((byte)'\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];

            // "start-end perms offset device inode path"; only the code, since a written page would go back to the file's.
            var (dash, space, slash) = (line.IndexOf((byte)'-'), line.IndexOf((byte)' '), line.LastIndexOf((byte)'/'));
            if (slash < 0 || dash < 0 || space < dash || !line[(space + 1)..].StartsWith("r-xp "u8) || !line[(slash + 1)..].StartsWith("libLLVM"u8)
                || !Utf8Parser.TryParse(line[..dash], out ulong start, out _, 'x')
                || !Utf8Parser.TryParse(line[(dash + 1)..space], out ulong stop, out _, 'x'))
            {
                continue;
            }

            if (Madvise((nint)start, (nuint)(stop - start), DontNeed) != 0)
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
