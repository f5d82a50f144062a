namespace Ruda.User;

/// <summary>The shop products that the player owns and has not used yet.</summary>
public sealed class Inventory
{
    public Dictionary<string, InventoryItemDetail> Products = [];
}
