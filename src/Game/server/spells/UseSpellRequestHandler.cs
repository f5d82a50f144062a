using Net;
using Net.Actions;
using Ruda.Battle;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Iap;
using Ruda.Server.Local;
using Ruda.Services;
using Ruda.Shop;
using Ruda.User;
using Vt;
using Vt.Sl;

namespace Ruda.Server;

/// <summary>Charges the mana for a cast. A cast that hit nothing is free.</summary>
public sealed class UseSpellRequestHandler(RequestContext context) : RulesHandler<UseSpellRequest>(context)
{
    private const int FullCharge = 3;

    protected override string? Validate(UseSpellRequest request)
    {
        var id = request.SpellName;
        if (!Player.Spells.SpellSlots.Exists(slot => slot.SpellEquipped == id))
        {
            return $"Player doesn ot have spell with id {id} equipped in slots";
        }

        // Infinite mana does not waive the check. It needn't: the potion fills the pool, and nothing drains it meanwhile.
        return World.SliderSpells.GetValueOrDefault(id)?.ManaCostList switch
        {
            _ when request.TargetsCount == 0 => null,
            var costs when costs is null || !costs.HasIndex(request.Power) => $"Spell {id} has no mana cost for power {request.Power}",
            var costs when Helper.GetCurrentMana() < costs[request.Power] => $"Not enough mana to cast spell {id}",
            _ => null,
        };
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

        var difference = 0f;
        if (!Helper.IsTimerActive(nameof(TimerType.InfiniteMana)))
        {
            var before = Helper.GetCurrentMana();
            Player.SetMana(before - cost);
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
