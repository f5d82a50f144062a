/*
 * Opens a spell slot for gold. Two lists share one index: World.SpellSlots holds the prices, the
 * player's SpellSlots the unlocked state. Perform indexes both unchecked, so Validate has to prove
 * the index for each.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Opens a spell slot, for gold. It stays empty.</summary>
public sealed class UnlockSpellSlotRequestHandler(RequestContext context) : RulesHandler<UnlockSpellSlotRequest>(context)
{
    protected override string? Validate(UnlockSpellSlotRequest request)
    {
        var slots = Player.Spells.SpellSlots;
        var index = request.Index;
        // The order matters: the first arm keeps slots[index] from running past the end, and an
        // index of -1 gives null and stops at the second. A player short of gold hears of that
        // first, even if the slot is already open.
        return World.SpellSlots.ElementAtOrDefault(index) switch
        {
            _ when index >= slots.Count => $"Spell slot with index {index} is higher than player slot's count {slots.Count}",
            null => $"Spell slot with index {index} does not exist",
            var slot when Wallet.Gold < slot.Cost => $"Not enought resources to unlock spell slot {index}",
            _ when slots[index].Unlocked => $"Spell slot already unlocked {index}",
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(UnlockSpellSlotRequest request)
    {
        var price = World.SpellSlots[request.Index].Cost;
        Player.Spells.SpellSlots[request.Index].Unlocked = true;
        Wallet.Gold -= price;
        Blocks.Add(BlockKey.Spells, Player.Spells, new SpellSlotUnlocked(request.Index));
        AddAccountBlock();
        TrackPayment("spell_slot_unlock", "slot", null, price, "gold");
        return Ok();
    }
}
