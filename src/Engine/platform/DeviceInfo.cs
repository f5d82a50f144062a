using System.Globalization;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine.Platform;

/// <summary>What the game may know about the machine. It never holds a host or user name.</summary>
public sealed record DeviceInfo
{
    public string Platform { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = "Unknown";

    public string Model { get; init; } = "Desktop";

    /// <summary>The English name of the system's language, such as "English" or "German".</summary>
    public string Language { get; init; } = "English";

    /// <summary>0 where the system does not tell.</summary>
    public int ProcessorMegahertz { get; init; }

    public int ProcessorCount { get; init; } = 1;

    public int MemoryMegabytes { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    public bool IsApple { get; init; }

    /// <summary>What the runtime knows. Screen and language come from the window system.</summary>
    public static DeviceInfo OfThisMachine() => new()
    {
        OperatingSystem = RuntimeInformation.OSDescription,
        Model = $"Desktop {RuntimeInformation.OSArchitecture}",
        ProcessorMegahertz = ProcessorSpeed(),
        ProcessorCount = Environment.ProcessorCount,
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        IsApple = System.OperatingSystem.IsMacOS(),
    };

    /// <summary>The rated speed where the system keeps one, else the speed of the moment; 0 on macOS, whose Apple processors name no clock.</summary>
    private static int ProcessorSpeed()
    {
        try
        {
            if (System.OperatingSystem.IsWindows())
            {
                using var key = Microsoft.Win32.Registry.LocalMachine.OpenSubKey(@"HARDWARE\DESCRIPTION\System\CentralProcessor\0");
                return key?.GetValue("~MHz") is int megahertz ? megahertz : 0;
            }

            return System.OperatingSystem.IsLinux() ? LinuxProcessorSpeed() : 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return 0;
        }
    }

    // Virtual machines often have no frequency folder, but the processor list still names the clock.
    private static int LinuxProcessorSpeed()
    {
        const string rated = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
        if (File.Exists(rated) && int.TryParse(File.ReadAllText(rated).Trim(), CultureInfo.InvariantCulture, out var kilohertz))
        {
            return kilohertz / 1000;
        }

        var line = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(line => line.StartsWith("cpu MHz", StringComparison.Ordinal))
            : null;
        var value = line?[(line.IndexOf(':') + 1)..].Trim();
        return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var megahertz) ? (int)Math.Round(megahertz) : 0;
    }
}
