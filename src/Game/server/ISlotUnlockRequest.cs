namespace Ruda.Server;

/// <summary>A request to open the slot at an index.</summary>
public interface ISlotUnlockRequest
{
    int Index { get; }
}
