/*
 * Puts a trinket that nobody wears on a hero and queues the change for the client's trinkets.
 */
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Puts a trinket on a hero, who need not be in the team.</summary>
public sealed class EquipTrinketRequestHandler(RequestContext context) : TrinketHandler<EquipTrinketRequest>(context)
{
    /// <summary>
    /// The worn check comes early, so moving a trinket between heroes takes an unequip first.
    /// CanEquipTrinket is asked only about a hero with an entry in PersistentUnitsData, which is
    /// what lets heroes outside the team pass.
    /// </summary>
    protected override string? Validate(EquipTrinketRequest request) => Player.FindTrinket(request.TrinketId) switch
    {
        null => Refusals.NoSuchTrinket(request.TrinketId),
        var trinket when IsWorn(trinket) => $"Trinket with id {trinket.Id} must be unequipped, currently in UnitId:{trinket.UnitId}",
        var trinket when !Player.Team.PersistentUnitsData.ContainsKey(request.UnitId) || !Rules.CanEquipTrinket(trinket, request.UnitId) =>
            $"Trinket with id {trinket.Id} cannot be equipped to unit - UnitId:{request.UnitId}",
        _ => null,
    };

    protected override LocalServerResponse Perform(EquipTrinketRequest request)
    {
        SetWorn(Player.GetTrinket(request.TrinketId), request.UnitId, worn: true);
        AddTrinketsBlock(new TrinketEquipped(request.TrinketId, request.UnitId));
        return Ok();
    }
}
