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

/// <summary>Grinding ends as soon as a boss fight starts.</summary>
public sealed class FightStartedRequestHandler(RequestContext context) : FightHandler<FightStartedRequest>(context)
{
    protected override LocalServerResponse Perform(FightStartedRequest request)
    {
        if (World.Fights[request.Fight].FightType != FightType.Normal)
        {
            Progress.Grinding = false;
        }

        return ReportProgress();
    }
}
