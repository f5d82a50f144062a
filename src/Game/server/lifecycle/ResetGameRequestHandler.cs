namespace Ruda.Server;

/// <summary>Replaces the profile with that of a new player.</summary>
public sealed class ResetGameRequestHandler(RequestContext context) : RulesHandler<ResetGameRequest>(context)
{
    protected override LocalServerResponse Perform(ResetGameRequest request)
    {
        Context.Db.AddEntity(Context.Tools.CreateNewPlayer());
        Blocks.Add(BlockKey.Player, Player);
        return Ok();
    }
}
