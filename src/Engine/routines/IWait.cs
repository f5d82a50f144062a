namespace Lanternfall.Engine;

/// <summary>Something a routine can wait on. It is asked at once and then once a frame.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
