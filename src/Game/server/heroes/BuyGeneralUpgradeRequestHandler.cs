/*
 * Sells a team upgrade for gold. Validate refuses an upgrade that is owned, unknown, locked behind
 * another, beyond the current stage or too dear. Perform relies on those checks, books the
 * purchase and reports the upgrades and the account.
 */
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>An upgrade for the whole team, for gold.</summary>
public sealed class BuyGeneralUpgradeRequestHandler(RequestContext context) : RulesHandler<BuyGeneralUpgradeRequest>(context)
{
    protected override string? Validate(BuyGeneralUpgradeRequest request)
    {
        var id = request.GeneralUpgradeId;
        if (Player.GeneralUpgrades.Contains(id))
        {
            return $"GeneralUpgrade with id {id} already in GeneralUpgrades";
        }

        // The arms are tried in order, so null is settled before the others read the upgrade, and
        // the first reason that applies is reported. With 50 gold, a price of 50 passes.
        return World.GeneralUpgrades.Find(upgrade => upgrade.Id == id) switch
        {
            null => $"GeneralUpgrade with id {id} does not exist",
            { RequiredUpgrade: { Length: > 0 } required } when !Player.GeneralUpgrades.Contains(required) =>
                Refusals.RequiredUpgradeMissing(id, required),
            var upgrade when CurrentStage < upgrade.Stage =>
                $"GeneralUpgrade with id {id} cannot be bought, requiredUpgrade player didnt finish fight {upgrade.Stage}",
            var upgrade when Wallet.Gold < PriceOf(upgrade) => $"Not enought resources to buy general upgrade {id}",
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(BuyGeneralUpgradeRequest request)
    {
        // Validate has found this id, so the index is not -1; the tracking call needs it too.
        var index = World.GeneralUpgrades.FindIndex(upgrade => upgrade.Id == request.GeneralUpgradeId);
        var upgrade = World.GeneralUpgrades[index];
        // The price is fixed before the upgrade joins the list, so the purchase cannot affect its
        // own price.
        var price = PriceOf(upgrade);
        Player.GeneralUpgrades.Add(upgrade.Id);
        Wallet.Gold -= price;
        // Healing comes after the upgrade has been added, so it runs with the upgrade in the
        // player's list.
        if (upgrade.Type == BattleGeneralMultiplicatorType.HeroHPIncrease)
        {
            HealTeam();
        }

        Blocks.Add(BlockKey.GeneralUpgrades, Player.GeneralUpgrades, new GeneralUpgradeBought(upgrade.Id));
        AddAccountBlock();
        Analytics.TrackVirtualPayment("general_upgrade", "upgrade", upgrade.Id, price, "gold", index);
        return Ok();
    }

    private double PriceOf(GeneralUpgrade upgrade) => Helper.Evaluator.GetValue(EvaluatedType.GeneralUpgradeCost, upgrade);
}
