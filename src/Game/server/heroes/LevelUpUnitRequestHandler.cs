/*
 * Buys one sublevel for a hero with gold. Validate and Perform both take the price from CostOf,
 * and the step runs inside Health.AcrossLevelStep so that the hero's total is measured on both
 * sides of it.
 */
using Ruda.Battle.Eval;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>One step towards a hero's next level, for gold. A completed level gives a skill point.</summary>
public sealed class LevelUpUnitRequestHandler(RequestContext context) : RulesHandler<LevelUpUnitRequest>(context)
{
    protected override string? Validate(LevelUpUnitRequest request) => Helper.GetPlayerUnit(request.UnitId) is { } unit
        ? Refusals.OfLevelStep("Unit", unit.Id, unit.Level, unit.Progression, () => Wallet.Gold < CostOf(unit))
        : Refusals.NotInTeam(request.UnitId);

    protected override LocalServerResponse Perform(LevelUpUnitRequest request)
    {
        var unit = Helper.GetRequiredPlayerUnit(request.UnitId);
        // Read before the step, since the price is evaluated from the unit that the step changes.
        var cost = CostOf(unit);
        var hpChange = Health.AcrossLevelStep(unit, () =>
        {
            unit.SubLevel++;
            // Uses the list of the level being left, so it must precede Level++. With 5 entries,
            // the fifth step completes the level.
            if (unit.SubLevel == unit.Progression[unit.Level].PercentagesList.Count)
            {
                unit.SubLevel = 0;
                unit.Level++;
                unit.SkillPoints++;
            }
        });

        Wallet.Gold -= cost;
        Blocks.Add(BlockKey.Team, Player.Team, new UnitLevelUp(unit.Id), hpChange);
        AddAccountBlock();
        // Each step first adds one, so zero here means that a level was just completed.
        if (unit.SubLevel == 0)
        {
            Analytics.TrackUnitLevelUp(unit, cost);
        }

        return Ok();
    }

    private double CostOf(UnitInstance unit) =>
        Helper.Evaluator.GetValue(EvaluatedType.UnitLevelUpCost, new UnitInstanceParameters(unit, Helper.CurrentFight.FightType));
}
