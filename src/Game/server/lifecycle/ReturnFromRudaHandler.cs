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

/// <summary>Pays what the team earned while the player was away.</summary>
public sealed class ReturnFromRudaHandler(RequestContext context) : RulesHandler<ReturnFromRudaRequest>(context)
{
    protected override LocalServerResponse Perform(ReturnFromRudaRequest request)
    {
        var reward = Context.Tools.GrantRudaReward(request.TimeInPassive, RudaRewardSource.Away);
        AddAccountBlock();
        AddProgressBlock();
        Blocks.Add(BlockKey.RudaReward, reward);
        Blocks.Notify();
        return Ok(request, reward);
    }
}
