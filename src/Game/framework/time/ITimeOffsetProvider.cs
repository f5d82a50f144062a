namespace Ruda;

/// <summary>A clock that can correct the device's time.</summary>
public interface ITimeOffsetProvider
{
    bool CanUseTimeOffset();

    /// <summary>How many milliseconds the device's clock is ahead of this one.</summary>
    long TimeOffset();
}
