namespace Ruda.Server;

/// <summary>Does the follow-up work for one kind of block, whichever request produced it.</summary>
public interface IDataObserver
{
    /// <returns>The blocks to append to the answer, if any.</returns>
    List<ResponseData.BlockData>? HandleDataChanged(ResponseData.BlockData block);
}
