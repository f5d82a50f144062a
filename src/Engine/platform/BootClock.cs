using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Lanternfall.Engine.Platform;

/// <summary>The machine's clock since it was switched on: it counts sleep, and the user's changes of the date and time do not move it.</summary>
public interface IBootClock
{
    /// <summary>Tells this boot from every other one; null where the system names none, and then no two starts count as one boot.</summary>
    string? BootId { get; }

    /// <summary>Milliseconds since the boot.</summary>
    long Milliseconds { get; }
}

/// <summary>The boot clocks that the systems give.</summary>
public static partial class BootClocks
{
    /// <summary>Null where the system has none that can be read, so that the game falls back on the wall clock alone.</summary>
    public static IBootClock? OfThisMachine()
    {
        try
        {
            IBootClock? clock = OperatingSystem.IsLinux() ? new LinuxBootClock()
                : OperatingSystem.IsWindows() ? new WindowsBootClock()
                : OperatingSystem.IsMacOS() ? new MacBootClock()
                : null;

            // A clock that cannot be read fails here, once, and not in the middle of a frame.
            _ = clock?.Milliseconds;
            return clock;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            Log.Warning($"The machine's boot clock cannot be read ({failure.Message}); a clock set back or forward will fool the game.");
            return null;
        }
    }

    private static string? ReadBootId(Func<string?> read)
    {
        try
        {
            return read() is { Length: > 0 } id && !id.Any(char.IsWhiteSpace) ? id : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [SupportedOSPlatform("linux")]
    private sealed partial class LinuxBootClock : IBootClock
    {
        private const int ClockBootTime = 7;

        public string? BootId { get; } = ReadBootId(() => File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim());

        public long Milliseconds
        {
            get
            {
                if (ClockGetTime(ClockBootTime, out var time) != 0)
                {
                    throw new IOException("clock_gettime(CLOCK_BOOTTIME) failed.");
                }

                return ((long)time.Seconds * 1000) + ((long)time.Nanoseconds / 1_000_000);
            }
        }

        // The plain symbol takes the C library's own time_t, which is as wide as a pointer.
        [LibraryImport("libc", EntryPoint = "clock_gettime")]
        private static partial int ClockGetTime(int clock, out TimeSpec time);

        private readonly struct TimeSpec
        {
            public readonly nint Seconds;
            public readonly nint Nanoseconds;
        }
    }

    [SupportedOSPlatform("windows")]
    private sealed partial class WindowsBootClock : IBootClock
    {
        private const string PrefetchKey = @"SYSTEM\CurrentControlSet\Control\Session Manager\Memory Management\PrefetchParameters";
        private const uint DwordOnly = 0x10;
        private static readonly nint LocalMachine = unchecked((nint)(int)0x80000002);

        // The system counts its boots there.
        public string? BootId { get; } = ReadBootId(() =>
        {
            var size = (uint)sizeof(uint);
            return RegGetValue(LocalMachine, PrefetchKey, "BootId", DwordOnly, out _, out var count, ref size) == 0
                ? count.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : null;
        });

        // Unlike the unbiased interrupt time, the tick count goes on through sleep and hibernation.
        public long Milliseconds => (long)GetTickCount64();

        [LibraryImport("kernel32.dll")]
        private static partial ulong GetTickCount64();

        [LibraryImport("advapi32.dll", EntryPoint = "RegGetValueW", StringMarshalling = StringMarshalling.Utf16)]
        private static partial int RegGetValue(nint key, string subKey, string value, uint flags, out uint type, out uint data, ref uint size);
    }

    [SupportedOSPlatform("macos")]
    private sealed partial class MacBootClock : IBootClock
    {
        private const string System = "/usr/lib/libSystem.dylib";
        private readonly (uint Numerator, uint Denominator) timebase = ReadTimebase();

        public string? BootId { get; } = ReadBootId(ReadBootSession);

        // Unlike mach_absolute_time, it goes on while the machine sleeps.
        public long Milliseconds => (long)((UInt128)MachContinuousTime() * timebase.Numerator / timebase.Denominator / 1_000_000);

        private static (uint, uint) ReadTimebase()
        {
            if (MachTimebaseInfo(out var timebase) != 0 || timebase.Denominator == 0)
            {
                throw new IOException("mach_timebase_info failed.");
            }

            return (timebase.Numerator, timebase.Denominator);
        }

        private static unsafe string? ReadBootSession()
        {
            var buffer = stackalloc byte[64];
            nuint size = 64;
            return SysctlByName("kern.bootsessionuuid", buffer, ref size, null, 0) == 0 && size > 0
                ? Encoding.ASCII.GetString(buffer, (int)size).TrimEnd('\0')
                : null;
        }

        [LibraryImport(System, EntryPoint = "mach_continuous_time")]
        private static partial ulong MachContinuousTime();

        [LibraryImport(System, EntryPoint = "mach_timebase_info")]
        private static partial int MachTimebaseInfo(out MachTimebase timebase);

        [LibraryImport(System, EntryPoint = "sysctlbyname", StringMarshalling = StringMarshalling.Utf8)]
        private static unsafe partial int SysctlByName(string name, byte* value, ref nuint size, void* newValue, nuint newSize);

        private readonly struct MachTimebase
        {
            public readonly uint Numerator;
            public readonly uint Denominator;
        }
    }
}
