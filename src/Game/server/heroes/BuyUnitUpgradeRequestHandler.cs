/*
 * Sells an upgrade from a hero's chain for gold. Validate makes sure that the hero is in the team,
 * that the chain holds the upgrade and that its conditions are met. Perform finds both again by
 * id, adds the upgrade to the hero and reports the team and the account.
 */
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>An upgrade from a hero's own chain, for gold.</summary>
public sealed class BuyUnitUpgradeRequestHandler(RequestContext context) : RulesHandler<BuyUnitUpgradeRequest>(context)
{
    protected override string? Validate(BuyUnitUpgradeRequest request)
    {
        var (unitId, upgradeId) = (request.UnitId, request.UnitUpgradeId);
        if (Helper.GetPlayerUnit(unitId) is not { } unit)
        {
            return $"No such unit in player team  {unitId}";
        }

        if (unit.Upgrades.Contains(upgradeId))
        {
            return $"UnitUpgrade with id {upgradeId} already bought in unit {unitId}";
        }

        if (!World.UnitsUpgradesChain.TryGetValue(unitId, out var chain))
        {
            return $"No upgrade chain for unit with id {unitId}";
        }

        // The first arm that applies gives the reason: a hero at level 10 who needs level 20 and
        // lacks the gold is refused for the gold. An upgrade with an empty list of requirements
        // passes the second arm, because All is true for an empty list.
        return chain.Find(upgrade => upgrade.Upgrade == upgradeId) switch
        {
            null => $"Unit {unitId} has no upgrade with id {upgradeId}",
            var upgrade when !upgrade.RequiredUpgradesList.All(unit.Upgrades.Contains) =>
                $"No all required upgrades are bought for unit {unitId} and upgrade {upgradeId}",
            var upgrade when Wallet.Gold < PriceOf(upgrade) => $"Not enought resources to buy unit upgrade {upgradeId}",
            var upgrade when unit.Level < upgrade.Level => $"Not enought level of unit to buy unit upgrade {upgradeId}",
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(BuyUnitUpgradeRequest request)
    {
        var (unitId, upgradeId) = (request.UnitId, request.UnitUpgradeId);
        // The chain lookup and First would throw without a match, which Validate has ruled out.
        // The price is read before the hero changes.
        var price = PriceOf(World.UnitsUpgradesChain[unitId].First(upgrade => upgrade.Upgrade == upgradeId));
        Helper.GetRequiredPlayerUnit(unitId).Upgrades.Add(upgradeId);
        Wallet.Gold -= price;

        // The upgrade is stored in the hero and the hero in the team, so the team block reports
        // it, and the record's two ids let the client find the hero for its event.
        Blocks.Add(BlockKey.Team, Player.Team, new UnitUpgradeBought(unitId, upgradeId));
        AddAccountBlock();
        TrackPayment("unit_upgrade", "upgrade", upgradeId, price, "gold");
        return Ok();
    }

    private double PriceOf(UnitUpgrade upgrade) => Helper.Evaluator.GetValue(EvaluatedType.UnitUpgradeCost, upgrade);
}
