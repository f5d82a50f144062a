/*
 * Sells one sub-level of an equipped spell for gold. Enough sub-levels complete a level, which
 * raises Level and sets SubLevel back to 0. Validate and Perform both take the price from CostOf.
 */
using Ruda.Battle.Eval;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>One step towards a spell's next level, for gold.</summary>
public sealed class LevelUpSpellRequestHandler(RequestContext context) : RulesHandler<LevelUpSpellRequest>(context)
{
    protected override string? Validate(LevelUpSpellRequest request) => Player.FindSpell(request.SpellId) is { } spell
        ? Refusals.OfLevelStep("Spell", spell.Id, spell.Level, spell.Definition.Progression, () => Wallet.Gold < CostOf(spell))
        : Refusals.SpellNotEquipped(request.SpellId);

    protected override LocalServerResponse Perform(LevelUpSpellRequest request)
    {
        var spell = Helper.GetRequiredPlayerSpell(request.SpellId);
        // Taken before the step, because CostOf evaluates the spell as it stands and Validate
        // compared the gold with that price.
        var cost = CostOf(spell);
        spell.SubLevel++;
        // Levels count from 1 and rows from 0, so this is the row after the current level's. If
        // its PercentagesList has 5 entries, the fifth purchase completes the level.
        if (spell.SubLevel == spell.Definition.Progression[spell.Level].PercentagesList.Count)
        {
            spell.Level++;
            spell.SubLevel = 0;
        }

        Wallet.Gold -= cost;
        AddAccountBlock();
        Blocks.Add(BlockKey.Spells, Player.Spells, new SpellLevelUp(spell.Id));
        if (spell.SubLevel == 0)
        {
            Analytics.TrackSpellLevelUp(spell, cost);
        }

        return Ok();
    }

    private double CostOf(SpellInstance spell) => Helper.Evaluator.GetValue(EvaluatedType.SpellLevelUpCost, spell);
}
