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
