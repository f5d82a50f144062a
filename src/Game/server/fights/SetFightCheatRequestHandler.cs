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

/// <summary>The developers' jump to any fight.</summary>
public sealed class SetFightCheatRequestHandler(RequestContext context) : FightHandler<SetFightCheatRequest>(context)
{
    protected override LocalServerResponse Perform(SetFightCheatRequest request)
    {
        Progress.Fight = request.FightIndex;
        return ReportProgress();
    }
}
