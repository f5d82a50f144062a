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

/// <summary>Hands the profile to the client. From here on both sides hold the same parts.</summary>
public sealed class StartGameRequestHandler(RequestContext context) : RulesHandler<StartGameRequest>(context)
{
    protected override LocalServerResponse Perform(StartGameRequest request)
    {
        if (!Context.Db.ExistsEntity<Player>())
        {
            Context.Db.AddEntity(Context.Tools.CreateNewPlayer());
        }

        Player.ServiceData.ClientVersion = AppVersion.Version;
        Blocks.Add(BlockKey.Player, Player);
        return Ok();
    }
}
