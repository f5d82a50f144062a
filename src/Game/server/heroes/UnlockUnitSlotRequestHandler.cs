/*
 * Opens a team slot for the price in the world's slot table. The same index picks the definition,
 * which holds the cost, and the player's slot, which holds the unlocked flag, so Validate checks
 * it against both lists.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Opens a team slot, for gold. It stays empty.</summary>
public sealed class UnlockUnitSlotRequestHandler(RequestContext context) : RulesHandler<UnlockUnitSlotRequest>(context)
{
    protected override string? Validate(UnlockUnitSlotRequest request)
    {
        var slots = Player.Team.Slots;
        var index = request.Index;
        // The arm order guards the later reads: an index past the player's slots stops at the
        // first arm, and a negative one gives null and stops at the second.
        return World.UnitSlots.ElementAtOrDefault(index) switch
        {
            _ when index >= slots.Count => $"Unit slot with index {index} is higher than player unit slot's count {slots.Count}",
            null => $"Unit slot with index {index} does not exist",
            var slot when Wallet.Gold < slot.Cost => $"Not enough Gold to unlock unit slot at index: {index}",
            _ when slots[index].Unlocked => $"Unit slot already unlocked {index}",
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(UnlockUnitSlotRequest request)
    {
        var price = World.UnitSlots[request.Index].Cost;
        Player.Team.Slots[request.Index].Unlocked = true;
        Wallet.Gold -= price;
        Blocks.Add(BlockKey.Team, Player.Team, new UnitSlotUnlocked(request.Index));
        AddAccountBlock();
        TrackPayment("unit_slot_unlock", "slot", null, price, "gold");
        return Ok();
    }
}
