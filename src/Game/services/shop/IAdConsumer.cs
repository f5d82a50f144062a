/*
 * Defines how an ad definition and an optional callback reach whoever handles them.
 */
namespace Ruda.Shop;

public interface IAdConsumer
{
    void Consume(AdProductDefinition adDefinition, Action<bool>? adFinished);
}
