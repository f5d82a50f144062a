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

/// <summary>Credits the gold that the battle sends with every kill.</summary>
public sealed class AddCoinsRequestHandler(RequestContext context) : RulesHandler<AddCoinsRequest>(context)
{
    protected override LocalServerResponse Perform(AddCoinsRequest request)
    {
        Wallet.Gold += request.Count;
        AddAccountBlock();
        return Ok();
    }
}
