/*
 * Puts an unlocked hero into an open, empty team slot. The first rule in Validate that fails gives
 * the refusal its reason. Perform relies on those checks, because it and UnitFactory index the
 * slots and world tables directly.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>An unlocked hero joins the team in an empty slot.</summary>
public sealed class EquipUnitRequestHandler(RequestContext context) : RulesHandler<EquipUnitRequest>(context)
{
    /// <summary>
    /// One above the highest order in the team, or 0 for an empty team: orders 0, 0 and 1 give 2.
    /// It changes once the new unit is added.
    /// </summary>
    private int NextUnlockOrder => Player.Team.Units.Select(unit => unit.UnlockOrder + 1).DefaultIfEmpty().Max();

    protected override string? Validate(EquipUnitRequest request)
    {
        var id = request.UnitId;
        var reason = Player.Team.Slots.ElementAtOrDefault(request.SlotIndex) switch
        {
            null => "- no such slot exists",
            { Unlocked: false } => "- slot is NOT unlocked",
            { EquippedUnit: { Length: > 0 } occupant } => $" slot is already equiped with unit {occupant}",
            _ when !Player.Team.UnlockedUnits.Contains(id) => " unit is NOT unlocked",
            _ when !IsDefined(id) => "- the unit is not defined",
            _ => null,
        };
        return reason is null ? null : $"Cannot equip unit with id {id} to slot with index {request.SlotIndex} {reason}";
    }

    protected override LocalServerResponse Perform(EquipUnitRequest request)
    {
        var unit = UnitFactory.NewUnit(request.UnitId, NextUnlockOrder, Player, World);
        // Level-ups give one point per level, so a hero who joins at level 5 starts with 4.
        unit.SkillPoints = unit.Level - 1;
        Health.Fill(unit);
        Player.Team.Units.Add(unit);
        Player.Team.Slots[request.SlotIndex].EquippedUnit = unit.Id;
        Blocks.Add(BlockKey.Team, Player.Team, new UnitEquipped(unit.Id));
        return Ok();
    }

    /// <summary>
    /// Covers the tables that UnitFactory.NewUnit indexes, with the same unlock order that Perform
    /// will pass.
    /// </summary>
    private bool IsDefined(string unitId) =>
        World.Units.ContainsKey(unitId)
        && World.UnitsUpgradesChain.ContainsKey(unitId)
        && Player.Team.PersistentUnitsData.ContainsKey(unitId)
        && World.UnitSlots.HasIndex(NextUnlockOrder)
        && World.UnitProgression.HasIndex(NextUnlockOrder);
}
