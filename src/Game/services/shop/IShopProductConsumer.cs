/*
 * Defines how a shop product and an optional callback reach whoever sells it.
 */
namespace Ruda.Shop;

public interface IShopProductConsumer
{
    void Consume(ShopProductDefinition product, Action<bool>? onFinished);
}
