/*
 * Takes the mana for a cast, priced by spell and charge level. Validate wants the spell in a slot
 * and, if the cast has targets, a price for its power and enough mana. Perform lowers the pool
 * unless infinite mana is active, and queues the change.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Charges the mana for a cast. A cast that hit nothing is free.</summary>
public sealed class UseSpellRequestHandler(RequestContext context) : RulesHandler<UseSpellRequest>(context)
{
    /// <summary>
    /// Only a cast at this power queues ChargedSpellCast.
    /// </summary>
    private const int FullCharge = 3;

    protected override string? Validate(UseSpellRequest request)
    {
        var id = request.SpellName;
        if (!Player.Spells.SpellSlots.Exists(slot => slot.SpellEquipped == id))
        {
            return $"Player doesn ot have spell with id {id} equipped in slots";
        }

        // Comes before the price and mana checks, so a cast without targets is accepted even with
        // an empty pool.
        if (request.TargetsCount == 0)
        {
            return null;
        }

        if (!World.SliderSpells.TryGetValue(id, out var spell) || !spell.ManaCostList.HasIndex(request.Power))
        {
            return $"Spell {id} has no mana cost for power {request.Power}";
        }

        // Infinite mana does not waive this: the potion fills the pool, and nothing drains it meanwhile.
        return Helper.GetCurrentMana() < spell.ManaCostList[request.Power] ? $"Not enough mana to cast spell {id}" : null;
    }

    protected override LocalServerResponse Perform(UseSpellRequest request)
    {
        if (request.TargetsCount <= 0)
        {
            return Ok();
        }

        var spell = World.SliderSpells[request.SpellName];
        var cost = spell.ManaCostList[request.Power];
        if (Helper.GetCurrentMana() < 0)
        {
            Player.SetMana(cost);
        }

        // Stays 0 while infinite mana is active; the block is still queued, with no change in it.
        var difference = 0f;
        if (!Helper.IsTimerActive(nameof(TimerType.InfiniteMana)))
        {
            var before = Helper.GetCurrentMana();
            Player.SetMana(before - cost);
            // Read back from the pool, and negative for a normal cast: 50 mana and a cost of 20
            // give -20.
            difference = Helper.GetCurrentMana() - before;
        }

        Blocks.Add(BlockKey.Mana, Player.Mana, new ManaChanged(difference));
        if (request.Power == FullCharge)
        {
            Blocks.Add(BlockKey.Mana, Player.Mana, new ChargedSpellCast(spell.Id));
        }

        return Ok();
    }
}
