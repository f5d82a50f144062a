namespace Vt.ResModule;

/// <summary>Resets a pooled object for reuse. Only the first such component on the item's own object is called.</summary>
public interface IPoolable
{
    void OnReturnToPool();

    void OnTakenFromPool();
}
