using System.Collections;
using Ruda.Server.Local;

namespace Ruda.Server;

/// <summary>The one block list that all handlers fill, one request after the other.</summary>
public sealed class ResponseData : IResponseData
{
    private readonly Dictionary<string, List<IDataObserver>> dataObservers = [];
    private List<BlockData> dataContainer = [];

    public IResponseData Add(string dataName, object? data, params ResponseDataChanges[] changes)
    {
        dataContainer.Add(new BlockData(dataName, data, changes));
        return this;
    }

    // A new list, because the client may still be walking the old one: its event handlers send requests of their own.
    public void Clear() => dataContainer = [];

    public void SubscribeDataObserver(string dataKey, IDataObserver observer)
    {
        dataObservers.TryAdd(dataKey, []);
        dataObservers[dataKey].Add(observer);
    }

    public bool UnsubscribeDataObserver(string dataKey, IDataObserver observer) =>
        dataObservers.TryGetValue(dataKey, out var observers) && observers.Remove(observer);

    public void Notify()
    {
        var count = dataContainer.Count;
        for (var i = 0; i < count; i++)
        {
            var block = dataContainer[i];
            if (!dataObservers.TryGetValue(block.Key, out var observers))
            {
                continue;
            }

            foreach (var observer in observers)
            {
                dataContainer.AddRange(observer.HandleDataChanged(block) ?? []);
            }
        }
    }

    public IEnumerator<BlockData> GetEnumerator() => dataContainer.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary><paramref name="Data"/> is the server's own object, never a copy.</summary>
    public sealed record BlockData(string Key, object? Data, params ResponseDataChanges[] Changes)
    {
        public T DataAs<T>() => Data is T data ? data : throw new InvalidCastException($"The block {Key} holds no {typeof(T).Name}.");
    }
}
