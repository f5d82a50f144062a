/*
 * Ends the current run and pays its prestige gems. Validate refuses a fight that gives none, and a
 * doubled prestige that the wallet's HC cannot cover. Perform works out the reward, resets the
 * player and then announces the new state.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Gives up the run for prestige gems.</summary>
public sealed class PrestigeRequestHandler(RequestContext context) : RulesHandler<PrestigeRequest>(context)
{
    protected override string? Validate(PrestigeRequest request)
    {
        if (Helper.CurrentFight.PrestigeGems == 0)
        {
            return $"PrestigeRequestHandler cannot prestige in fight with index {Player.Progress.Fight}, zero prestige gems";
        }

        return request.Doubled && Wallet.HC < World.Settings.DoublePrestigeCost
            ? $"PrestigeRequestHandler cannot perform double prestige, not enough HC: {Wallet.HC}"
            : null;
    }

    protected override LocalServerResponse Perform(PrestigeRequest request)
    {
        // The index and the reward describe the run being given up, so both are taken before the
        // reset.
        var fightIndex = Player.Progress.Fight;
        var reward = Context.Tools.GetPrestigeReward(Player, World, request.Doubled);
        Context.Tools.SetPlayerAfterPrestige(Player, request.Doubled, reward);

        Blocks.Add(BlockKey.Progress, Player.Progress, new PrestigePerformed(fightIndex));
        Blocks.Add(BlockKey.Player, Player);
        Blocks.Notify();
        // The count is read after the reset, and a reward beyond the int range is reported as
        // int.MaxValue.
        Analytics.TrackPrestige(CurrentStage, int.CreateSaturating(reward), Player.Progress.Prestige);
        return Ok();
    }
}
