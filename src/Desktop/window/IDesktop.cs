using Lanternfall.Engine.Platform;

namespace Lanternfall.Desktop;

/// <summary>What a run of the game asks of the desktop.</summary>
public interface IDesktop
{
    LinkOpener Links { get; }

    /// <summary>Waits until the player has read it.</summary>
    void ShowError(string message);

    DeviceInfo DescribeDevice();

    (int Width, int Height) FittingWindowSize();
}
