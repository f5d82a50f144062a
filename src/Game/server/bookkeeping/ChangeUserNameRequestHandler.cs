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

/// <summary>Renames the player.</summary>
public sealed class ChangeUserNameRequestHandler(RequestContext context) : RulesHandler<ChangeUserNameRequest>(context)
{
    protected override LocalServerResponse Perform(ChangeUserNameRequest request)
    {
        Player.Profile.name = request.UserName;
        Blocks.Add(BlockKey.UserProfile, Player.Profile, new UserProfileChanged(request.UserName));
        return Ok();
    }
}
