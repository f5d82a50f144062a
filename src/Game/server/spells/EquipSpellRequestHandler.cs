/*
 * Puts an unlocked spell into an open, empty slot. Perform records it twice: the slot keeps the
 * id, and EquippedSpells gets a new instance at level 1 that carries the selection and the link to
 * its definition. Validate must have passed, since Perform indexes the slots and SliderSpells
 * directly.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>An unlocked spell goes into an empty slot. The first one is selected at once.</summary>
public sealed class EquipSpellRequestHandler(RequestContext context) : RulesHandler<EquipSpellRequest>(context)
{
    protected override string? Validate(EquipSpellRequest request)
    {
        var id = request.SpellId;
        // A negative index and one past the end both give null and share an answer. The first arm
        // ignores the slot, so an unknown spell is reported before a bad index.
        var reason = Player.Spells.SpellSlots.ElementAtOrDefault(request.SpellSlotIndex) switch
        {
            _ when !World.SliderSpells.ContainsKey(id) => "- no such spell definition exists",
            null => "- no such slot exists",
            { Unlocked: false } => "- slot is NOT unlocked",
            { SpellEquipped: { Length: > 0 } occupant } => $" slot is already equiped with spell {occupant}",
            _ when !Player.Spells.UnlockedSpells.Contains(id) => " spell is NOT unclocked",
            _ => null,
        };
        return reason is null ? null : $"Cannot equip spell with id {id} to slot with index {request.SpellSlotIndex} {reason}";
    }

    protected override LocalServerResponse Perform(EquipSpellRequest request)
    {
        var id = request.SpellId;
        var spells = Player.Spells;
        // Read before the new instance joins the list. If a spell is already selected, it stays so
        // and this one starts unselected.
        var selected = Helper.GetSelectedSliderSpell() is null;
        spells.SpellSlots[request.SpellSlotIndex].SpellEquipped = id;
        spells.EquippedSpells.Add(new SpellInstance { Id = id, Level = 1, Selected = selected, Definition = World.SliderSpells[id] });

        Blocks.Add(BlockKey.Spells, spells, new SpellEquipped(id, request.SpellSlotIndex));
        if (selected)
        {
            Blocks.Add(BlockKey.Spells, spells, new SpellSelected(id));
        }

        return Ok();
    }
}
