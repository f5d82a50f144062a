/*
 * Moves the selection to one equipped spell and reports the switch.
 */
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Chooses which of the equipped spells the player casts.</summary>
public sealed class SelectSpellRequestHandler(RequestContext context) : RulesHandler<SelectSpellRequest>(context)
{
    protected override string? Validate(SelectSpellRequest request) =>
        Player.FindSpell(request.SpellId) is null ? Refusals.SpellNotEquipped(request.SpellId) : null;

    protected override LocalServerResponse Perform(SelectSpellRequest request)
    {
        // Must be read before the loop, which takes the flag from the old spell.
        var previous = Helper.GetSelectedSliderSpell();
        var chosen = Helper.GetRequiredPlayerSpell(request.SpellId);
        foreach (var spell in Player.Spells.EquippedSpells)
        {
            // Sets the flag on every equipped spell, so the old selection is cleared in the same
            // pass.
            spell.Selected = spell.Id == chosen.Id;
        }

        Blocks.Add(BlockKey.Spells, Player.Spells, new SpellSelected(chosen.Id));
        // With nothing selected before, the previous spell is tracked as an empty id at level 0.
        Analytics.TrackSpellSwitch(chosen.Id, 0, chosen.Level, previous?.Id ?? "", 0, previous?.Level ?? 0);
        return Ok();
    }
}
