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

/// <summary>Asks the backend which experiments are on. It runs during boot, before there is a profile.</summary>
public sealed class GetActiveExperimentsRequestHandler(RequestContext context) : RelayHandler<GetActiveExperimentsRequest>(context)
{
    protected override GetExperimentsNetAction CreateNetAction(GetActiveExperimentsRequest request) => new(request.ExistingExperiments);

    protected override object? Accept(NetActionResponse reaction) => ((GetExperimentsNetActionResponse)reaction).ActiveExperiments;
}
