/*
 * Passes the block's reward on as a session event and stores nothing in the player.
 */
using Ruda.Data;

namespace Ruda.Server;

public sealed class RudaRewardBlockNotifier(BlockUpdater.BlockContext context) : BlockUpdater<RudaReward>(context)
{
    protected override void CustomUpdate(ResponseData.BlockData block) => Context.Events.FireRudaRewardAdded(block.DataAs<RudaReward>());
}
