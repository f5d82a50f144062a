using Ruda.Server.Local;

namespace Ruda.Server;

/// <summary>The blocks of one answer, in order. Each names a part of the profile and says what happened to it.</summary>
public interface IResponseData : IEnumerable<ResponseData.BlockData>
{
    IResponseData Add(string dataName, object? data, params ResponseDataChanges[] changes);

    void SubscribeDataObserver(string dataKey, IDataObserver observer);

    void Clear();

    /// <summary>Offers the blocks now present to their observers. What the observers append is not observed in turn.</summary>
    void Notify();
}
