/*
 * Pays the away reward through RudaGrant, then reports the changed account and progress.
 */
namespace Ruda.Server;

/// <summary>Pays what the team earned while the player was away.</summary>
public sealed class ReturnFromRudaHandler(RequestContext context) : RulesHandler<ReturnFromRudaRequest>(context)
{
    protected override LocalServerResponse Perform(ReturnFromRudaRequest request)
    {
        var reward = RudaGrant.Pay(Helper, Player, request.TimeInPassive, RudaRewardSource.Away);
        AddAccountBlock();
        AddProgressBlock();
        Blocks.Add(BlockKey.RudaReward, reward);
        Blocks.Notify();
        // The reward goes along as the data from which the request creates its
        // ReturnFromRudaResponse.
        return Ok(request, reward);
    }
}
