using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Applies an answer to the session, block by block: first the block's updater, then an event for each change.</summary>
public sealed class UserUpdater
{
    private readonly Dictionary<string, BlockUpdater> blockUpdaters;
    private readonly ChangedDataEventsCaller changedDataEventsCaller;

    public UserUpdater(SessionEvents events, Player player, World world, Helper helper)
    {
        var context = new BlockUpdater.BlockContext(player, world, events, helper, new PlayerReferenceLinker());
        changedDataEventsCaller = new ChangedDataEventsCaller(context);

        // No other block needs an updater: its data is an object that the session already shares with the server.
        blockUpdaters = new()
        {
            [BlockKey.Account] = new AccountBlockUpdater(context),
            [BlockKey.RudaReward] = new RudaRewardBlockNotifier(context),
            [BlockKey.Player] = new PlayerBlockUpdater(context),
        };
    }

    public void Update(IResponseData data)
    {
        foreach (var block in data)
        {
            blockUpdaters.GetValueOrDefault(block.Key)?.Update(block);
            foreach (var change in block.Changes)
            {
                changedDataEventsCaller.ProcessChangedData(change);
            }
        }
    }
}
