/*
 * Counts how many of one product Inventory.Products holds.
 */
namespace Ruda.User;

public sealed class InventoryItemDetail
{
    public int Count;
}
