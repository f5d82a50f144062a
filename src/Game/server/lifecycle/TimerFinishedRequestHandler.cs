using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Ends the upgrade that lasted as long as a timer, if it had one.</summary>
public sealed class TimerFinishedRequestHandler(RequestContext context) : RulesHandler<TimerFinishedRequest>(context)
{
    protected override LocalServerResponse Perform(TimerFinishedRequest request)
    {
        if (Player.TimerUpgrades.Remove(request.TimerId))
        {
            Blocks.Add(BlockKey.TimerUpgrades, Player.TimerUpgrades, new TimerUpgradeRemoved(request.TimerId));
        }

        return Ok();
    }
}
