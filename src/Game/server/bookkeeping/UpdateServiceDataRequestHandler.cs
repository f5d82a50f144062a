using Ruda.User;

namespace Ruda.Server;

/// <summary>Takes over the service data that the client has written its bookkeeping into.</summary>
public sealed class UpdateServiceDataRequestHandler(RequestContext context) : RulesHandler<UpdateServiceDataRequest>(context)
{
    protected override LocalServerResponse Perform(UpdateServiceDataRequest request)
    {
        Player.ServiceData = request.Settings;
        Blocks.Add(BlockKey.ServiceData, Player.ServiceData);
        return Ok();
    }
}
