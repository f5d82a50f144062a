/*
 * Sells a slot in two steps that RulesHandler runs in order: Validate checks the index, the gold
 * and the slot, and Perform opens it, takes the price and reports both changes. SlotKind supplies
 * all that differs between team and spell slots.
 */
namespace Ruda.Server;

/// <summary>Opens a team or a spell slot, for gold. It stays empty.</summary>
public sealed class UnlockSlotRequestHandler<TRequest>(RequestContext context, SlotKind kind) : RulesHandler<TRequest>(context)
    where TRequest : ActionRequest, ISlotUnlockRequest
{
    private string Lower => kind.Name.ToLowerInvariant();

    protected override string? Validate(TRequest request)
    {
        var (index, unlocked, prices) = (request.Index, kind.Unlocked(Player), kind.Prices(World));
        // The order of the cases matters: both bounds are checked before prices and unlocked are
        // read at the index. An index of -1 passes the first case and stops at the second.
        return index switch
        {
            _ when index >= unlocked.Count => $"{kind.Name} slot with index {index} is higher than player {Lower} slot's count {unlocked.Count}",
            _ when index < 0 || index >= prices.Count => $"{kind.Name} slot with index {index} does not exist",
            _ when Wallet.Gold < prices[index] => $"Not enought resources to unlock {Lower} slot {index}",
            _ when unlocked[index] => $"{kind.Name} slot already unlocked {index}",
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(TRequest request)
    {
        // Validate has already shown that this index has a price and that the gold covers it.
        var price = kind.Prices(World)[request.Index];
        kind.Unlock(Player, request.Index);
        Wallet.Gold -= price;
        var (key, data, change) = kind.Block(Player, request.Index);
        Blocks.Add(key, data, change);
        AddAccountBlock();
        TrackPayment($"{Lower}_slot_unlock", "slot", null, price, "gold");
        return Ok();
    }
}
