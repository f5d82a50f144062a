namespace Lanternfall.Engine;

/// <summary>The one door to the date and time of day. Tests and the workbench put a <see cref="ManualClock"/> behind it.</summary>
public static class WallClock
{
#pragma warning disable RS0030 // This is the seam that the ban points to.
    public static TimeProvider Device => TimeProvider.System;
#pragma warning restore RS0030

    public static TimeProvider Source { get; set; } = Device;

    public static DateTimeOffset UtcNow => Source.GetUtcNow();

    public static long UnixMilliseconds => UtcNow.ToUnixTimeMilliseconds();
}
