/*
 * Extension methods that read a player's profile or change it in place. They neither save nor add
 * blocks, so that is left to the caller.
 */
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Small look-ups and changes that many handlers make.</summary>
internal static class ProfileEdits
{
    public static bool HasIndex<T>(this List<T> list, int index) => index >= 0 && index < list.Count;

    public static InventoryProductAdded AddToInventory(this Player player, string productId, int count)
    {
        var products = player.Inventory.Products;
        // TryAdd leaves an existing entry alone, so adding 3 to a stored 2 gives 5. The returned
        // change carries the 3 that were added and not the total.
        products.TryAdd(productId, new InventoryItemDetail());
        products[productId].Count += count;
        return new InventoryProductAdded(productId, count);
    }

    /// <summary>Mana refills from its stamp on, so the value is never written without it.</summary>
    public static void SetMana(this Player player, float value)
    {
        player.Mana.Value = Math.Max(0f, value);
        player.Mana.LastTimeStamp = TimeUtils.CreateTimeStamp();
    }

    public static TrinketInstance? FindTrinket(this Player player, string trinketId) =>
        player.TrinketInventory.List.Find(trinket => trinket.Id == trinketId);

    /// <summary>
    /// For callers that cannot go on without the trinket: it throws where FindTrinket returns null.
    /// </summary>
    public static TrinketInstance GetTrinket(this Player player, string trinketId) =>
        player.FindTrinket(trinketId) ?? throw new KeyNotFoundException(Refusals.NoSuchTrinket(trinketId));

    public static SpellInstance? FindSpell(this Player player, string spellId) =>
        player.Spells.EquippedSpells.Find(spell => spell.Id == spellId);
}
