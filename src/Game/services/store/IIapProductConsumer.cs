using Lanternfall.Engine.Platform;

namespace Ruda.Iap;

/// <summary>Grants what the store has sold.</summary>
public interface IIapProductConsumer
{
    void Consume(StoreProduct product, Action<bool> onConsumed);
}
