/*
 * Takes into the session those blocks that need work there. Update is the way in and passes the
 * block to the subclass's CustomUpdate, which reads the typed data and reaches the session through
 * the shared BlockContext. An account is replaced and then announced, a reward is only announced,
 * and a player has its parts exchanged and is then linked to the world again.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Takes one kind of block into the session.</summary>
public abstract class BlockUpdater(BlockUpdater.BlockContext context)
{
    protected BlockContext Context { get; } = context;

    public void Update(ResponseData.BlockData block) => CustomUpdate(block);

    protected abstract void CustomUpdate(ResponseData.BlockData block);

    public sealed record BlockContext(
        Player Player, World World, SessionEvents Events, Helper Helper, PlayerReferenceLinker PlayerRefLinker);
}

public sealed class AccountBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater(context)
{
    protected override void CustomUpdate(ResponseData.BlockData block)
    {
        // The assignment has to come before the event, because the event's argument is read back
        // from Context.Player.
        Context.Player.Account = block.DataAs<Account>();
        Context.Events.FireAccountChanged(Context.Player.Account);
    }
}

public sealed class RudaRewardBlockNotifier(BlockUpdater.BlockContext context) : BlockUpdater(context)
{
    protected override void CustomUpdate(ResponseData.BlockData block) => Context.Events.FireRudaRewardAdded(block.DataAs<RudaReward>());
}

/// <summary>Points the session's profile at the server's parts. The profile object itself stays, since everyone holds it.</summary>
public sealed class PlayerBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater(context)
{
    protected override void CustomUpdate(ResponseData.BlockData block)
    {
        var source = block.DataAs<Player>();
        var player = Context.Player;
        // From here on the session and the source share every part that is a reference type, so a
        // later change inside such a part shows through both.
        player.Cache = source.Cache;
        player.Profile = source.Profile;
        player.Account = source.Account;
        player.RudaInfo = source.RudaInfo;
        player.Progress = source.Progress;
        player.Team = source.Team;
        player.GeneralUpgrades = source.GeneralUpgrades;
        player.PrestigeUpgrades = source.PrestigeUpgrades;
        player.TutorialProgress = source.TutorialProgress;
        player.Mana = source.Mana;
        player.Spells = source.Spells;
        player.AdsCounter = source.AdsCounter;
        player.ServiceData = source.ServiceData;
        player.Timers = source.Timers;
        player.Gifts = source.Gifts;
        player.Messages = source.Messages;
        player.TimerUpgrades = source.TimerUpgrades;
        player.Inventory = source.Inventory;
        player.DataVersion = source.DataVersion;
        player.Quests = source.Quests;
        player.FairyGeneratedRewards = source.FairyGeneratedRewards;
        player.TrinketInventory = source.TrinketInventory;
        player.CustomData = source.CustomData;
        // Linking comes last because it works on the player as it stands; any earlier and it would
        // meet parts that are about to be replaced.
        Context.PlayerRefLinker.Link(player, Context.World);
    }
}
