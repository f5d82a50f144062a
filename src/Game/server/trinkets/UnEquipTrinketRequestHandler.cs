/*
 * Takes a worn trinket off its hero and charges crystals for it. Validate refuses a trinket that
 * is missing, unworn or barred by the rules, and Perform relies on that. The shared SetWorn does
 * the actual removal.
 */
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Takes a trinket off, for crystals.</summary>
public sealed class UnEquipTrinketRequestHandler(RequestContext context) : TrinketHandler<UnEquipTrinketRequest>(context)
{
    /// <summary>
    /// The rules are asked only about a trinket that exists and is worn.
    /// </summary>
    protected override string? Validate(UnEquipTrinketRequest request) => Player.FindTrinket(request.TrinketId) switch
    {
        null => Refusals.NoSuchTrinket(request.TrinketId),
        var trinket when !IsWorn(trinket) => $"Trinket with id {trinket.Id} is not equipped",
        var trinket when !Rules.CanUnEquipTrinket(trinket) => $"Trinket with id {trinket.Id} cannot bew unequipped",
        _ => null,
    };

    protected override LocalServerResponse Perform(UnEquipTrinketRequest request)
    {
        var trinket = Player.GetTrinket(request.TrinketId);
        // Read before SetWorn empties UnitId; the call and the reported change both still need the
        // old wearer.
        var wearerId = trinket.UnitId;
        Wallet.Crystals -= Rules.GetTrinketUnequippedCost(trinket);
        SetWorn(trinket, wearerId, worn: false);
        AddTrinketsBlock(new TrinketUnEquipped(trinket.Id, wearerId));
        AddAccountBlock();
        return Ok();
    }
}
