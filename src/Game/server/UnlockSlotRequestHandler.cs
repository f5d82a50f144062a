using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>A request to open the slot at an index.</summary>
public interface ISlotUnlockRequest
{
    int Index { get; }
}

/// <summary>
/// All that a team slot and a spell slot differ in when one is opened: where its prices and the player's slots lie, and the block
/// that tells of it. The name goes into the refusals and the analytics.
/// </summary>
public sealed record SlotKind(
    string Name,
    Func<World, List<double>> Prices,
    Func<Player, List<bool>> Unlocked,
    Action<Player, int> Unlock,
    Func<Player, int, (string Key, object Data, ResponseDataChanges Change)> Block)
{
    public static readonly SlotKind Units = new(
        "Unit",
        world => world.UnitSlots.ConvertAll(slot => slot.Cost),
        player => player.Team.Slots.ConvertAll(slot => slot.Unlocked),
        (player, index) => player.Team.Slots[index].Unlocked = true,
        (player, index) => (BlockKey.Team, player.Team, new UnitSlotUnlocked(index)));

    public static readonly SlotKind Spells = new(
        "Spell",
        world => world.SpellSlots.ConvertAll(slot => slot.Cost),
        player => player.Spells.SpellSlots.ConvertAll(slot => slot.Unlocked),
        (player, index) => player.Spells.SpellSlots[index].Unlocked = true,
        (player, index) => (BlockKey.Spells, player.Spells, new SpellSlotUnlocked(index)));
}

/// <summary>Opens a team or a spell slot, for gold. It stays empty.</summary>
public sealed class UnlockSlotRequestHandler<TRequest>(RequestContext context, SlotKind kind) : RulesHandler<TRequest>(context)
    where TRequest : ActionRequest, ISlotUnlockRequest
{
    private string Lower => kind.Name.ToLowerInvariant();

    protected override string? Validate(TRequest request)
    {
        var (index, unlocked, prices) = (request.Index, kind.Unlocked(Player), kind.Prices(World));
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
