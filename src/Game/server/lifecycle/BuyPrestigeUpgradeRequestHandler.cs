/*
 * Sells a permanent upgrade for prestige gems. Validate checks ownership, existence, the required
 * upgrade and the price, in that order. Perform pays, records the upgrade through Own and then
 * adjusts the team's health in one of two ways, depending on the upgrade's type.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>An upgrade that outlasts every run, for prestige gems.</summary>
public sealed class BuyPrestigeUpgradeRequestHandler(RequestContext context) : RulesHandler<BuyPrestigeUpgradeRequest>(context)
{
    protected override string? Validate(BuyPrestigeUpgradeRequest request)
    {
        var id = request.PrestigeUpgradeId;
        // The ownership arm ignores the looked-up value, so it may stand before the null arm; the
        // arms below null need a definition.
        return World.PrestigeUpgrades.Find(upgrade => upgrade.Id == id) switch
        {
            _ when Player.PrestigeUpgrades.Contains(id) => $"PrestigeUpgrade with id {id}  already in PrestigeUpgrade",
            null => $"PrestigeUpgrade with id {id} does not exist",
            { RequiredUpgrade: { Length: > 0 } required } when !Player.PrestigeUpgrades.Contains(required) =>
                Refusals.RequiredUpgradeMissing(id, required),
            var upgrade when Wallet.PrestigeGem < upgrade.PrestigeGems => $"Not enought prestige gems to buy prestige upgrade {id}",
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(BuyPrestigeUpgradeRequest request)
    {
        var upgrade = World.PrestigeUpgrades.First(upgrade => upgrade.Id == request.PrestigeUpgradeId);
        Wallet.PrestigeGem -= upgrade.PrestigeGems;
        // A hero health upgrade heals the team, after Own so that the new upgrade is already in
        // place. Other types keep each hero's share: 50 of 100 becomes 60 of 120.
        if (upgrade.Type == BattleGeneralMultiplicatorType.HeroHPIncrease)
        {
            Own(upgrade);
            HealTeam();
        }
        else
        {
            // The health that trinkets give grows with some of these.
            AddHpBlocks(Health.KeepingShare(Player.Team.Units, () => Own(upgrade)));
        }

        Blocks.Add(BlockKey.PrestigeUpgrades, Player.PrestigeUpgrades, new PrestigeUpgradeBought(upgrade.Id));
        AddAccountBlock();
        TrackPayment("prestige_upgrade", "upgrade", upgrade.Id, upgrade.PrestigeGems, "prestigegems");
        Analytics.TrackPrestigeUpgrade(upgrade.Id, upgrade.PrestigeGems, CurrentStage);
        return Ok();
    }

    /// <summary>
    /// The saved ids and the cached definitions must change together.
    /// </summary>
    private void Own(PrestigeUpgrade upgrade)
    {
        Player.PrestigeUpgrades.Add(upgrade.Id);
        Player.Cache.PrestigeUpgrades.Add(upgrade);
    }
}
