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

        // Keys that no updater takes in ("Skills", "Trinkets", "Quests" and the like) still have their changes turned into events.
        blockUpdaters = new()
        {
            [BlockKey.Team] = new TeamBlockUpdater(context),
            [BlockKey.Account] = new AccountBlockUpdater(context),
            [BlockKey.Progress] = new ProgressBlockUpdater(context),
            [BlockKey.GeneralUpgrades] = new GeneralUpgradesUpdater(context),
            [BlockKey.PrestigeUpgrades] = new PrestigeUpgradesUpdater(context),
            [BlockKey.RudaReward] = new RudaRewardBlockNotifier(context),
            [BlockKey.TimeSkipped] = new TimeSkippedBlockNotifier(context),
            [BlockKey.Tutorial] = new TutorialBlockUpdater(context),
            [BlockKey.Player] = new PlayerBlockUpdater(context),
            [BlockKey.Mana] = new ManaBlockUpdater(context),
            [BlockKey.Spells] = new SpellsBlockUpdater(context),
            [BlockKey.SpellSlots] = new SpellsBlockUpdater(context),
            [BlockKey.ServiceData] = new ServiceDataBlockUpdater(context),
            [BlockKey.Ads] = new AdsBlockUpdater(context),
            [BlockKey.UserProfile] = new UserPofileBlockUpdater(context),
            [BlockKey.Timers] = new TimersBlockUpdater(context),
            [BlockKey.Gifts] = new GiftsBlockUpdater(context),
            [BlockKey.Messages] = new MessageBlockUpdater(context),
            [BlockKey.TimerUpgrades] = new TimerUpgradesUpdater(context),
            [BlockKey.Inventory] = new InventoryBlockUpdater(context),
        };
    }

    /// <summary>The updater of each kind of block that the session takes in.</summary>
    public IReadOnlyDictionary<string, BlockUpdater> BlockUpdaters => blockUpdaters;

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
