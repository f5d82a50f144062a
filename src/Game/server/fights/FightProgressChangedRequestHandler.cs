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

/// <summary>Damage within a fight is not kept; the answer only repeats the progress.</summary>
public sealed class FightProgressChangedRequestHandler(RequestContext context) : FightHandler<FightProgressChangedRequest>(context)
{
    protected override LocalServerResponse Perform(FightProgressChangedRequest request) => ReportProgress();
}
