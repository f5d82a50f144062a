using Ruda.User;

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
