/*
 * Takes an unworn trinket out of the player's inventory and pays crystals for it. Validate returns
 * a refusal text, or null to let the sale pass. Perform repeats none of those checks, so it relies
 * on Validate having accepted the same request.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Trades a trinket that nobody wears for crystals.</summary>
public sealed class SellTrinketRequestHandler(RequestContext context) : TrinketHandler<SellTrinketRequest>(context)
{
    /// <summary>
    /// The order of the arms matters: the null arm comes first because both tests after it read the
    /// trinket.
    /// </summary>
    protected override string? Validate(SellTrinketRequest request) => Player.FindTrinket(request.TrinketId) switch
    {
        null => Refusals.NoSuchTrinket(request.TrinketId),
        var trinket when IsWorn(trinket) => $"Trinket with id {trinket.Id} must be unequiped, currently - UnitId:{trinket.UnitId}",
        var trinket when !HasLevelRow(trinket) => $"Trinket with id {trinket.Id} has no price",
        _ => null,
    };

    protected override LocalServerResponse Perform(SellTrinketRequest request)
    {
        // The reward is worked out once, so the wallet and the reported change carry the same
        // number.
        var trinket = Player.GetTrinket(request.TrinketId);
        var reward = Rules.GetWholeTrinketSellReward(trinket);
        Wallet.Add(new Resources { Crystals = reward });
        Player.TrinketInventory.List.Remove(trinket);
        AddTrinketsBlock(new TrinketSell(trinket.Id, reward));
        AddAccountBlock();
        return Ok();
    }
}
