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
        ProcessorCount = Environment.ProcessorCount,
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        IsApple = System.OperatingSystem.IsMacOS(),
    };
}
