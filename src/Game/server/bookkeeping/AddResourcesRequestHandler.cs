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

/// <summary>Credits any currency by its key.</summary>
public sealed class AddResourcesRequestHandler(RequestContext context) : RulesHandler<AddResourcesRequest>(context)
{
    protected override LocalServerResponse Perform(AddResourcesRequest request)
    {
        Wallet.Add(request.Type, request.Count);
        AddAccountBlock();
        return Ok();
    }
}
