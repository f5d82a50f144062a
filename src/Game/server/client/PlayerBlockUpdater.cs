using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Takes one kind of block into the session.</summary>
public abstract class BlockUpdater(BlockUpdater.BlockContext context)
{
    protected BlockContext Context { get; } = context;

    /// <summary>The type of the data that a block of this kind carries.</summary>
    public abstract Type GetDataType();

    public void Update(ResponseData.BlockData block) => CustomUpdate(block);

    protected abstract void CustomUpdate(ResponseData.BlockData block);

    public sealed record BlockContext(
        Player Player, World World, SessionEvents Events, Helper Helper, PlayerReferenceLinker PlayerRefLinker);
}

/// <summary>
/// A block of <typeparamref name="TData"/>. Most such data is an object that the session already shares with the server, so
/// taking it in leaves nothing to do; the updaters that have something to do say so.
/// </summary>
public abstract class BlockUpdater<TData>(BlockUpdater.BlockContext context) : BlockUpdater(context)
{
    public sealed override Type GetDataType() => typeof(TData);

    protected override void CustomUpdate(ResponseData.BlockData block) { }
}

public sealed class TeamBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Team>(context);

public sealed class ProgressBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Progress>(context);

public sealed class GeneralUpgradesUpdater(BlockUpdater.BlockContext context) : BlockUpdater<List<string>>(context);

public sealed class PrestigeUpgradesUpdater(BlockUpdater.BlockContext context) : BlockUpdater<List<string>>(context);

public sealed class TimeSkippedBlockNotifier(BlockUpdater.BlockContext context) : BlockUpdater<RudaReward>(context);

public sealed class TutorialBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<TutorialProgress>(context);

public sealed class ManaBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Mana>(context);

public sealed class SpellsBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Spells>(context);

public sealed class ServiceDataBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<ServiceData>(context);

public sealed class AdsBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<AdsCounter>(context);

public sealed class UserPofileBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<UserProfile>(context);

public sealed class TimersBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Dictionary<string, Timer>>(context);

public sealed class GiftsBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Gifts>(context);

public sealed class MessageBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Messages>(context);

public sealed class TimerUpgradesUpdater(BlockUpdater.BlockContext context) : BlockUpdater<List<string>>(context);

public sealed class InventoryBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Inventory>(context);

public sealed class AccountBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Account>(context)
{
    protected override void CustomUpdate(ResponseData.BlockData block)
    {
        Context.Player.Account = block.DataAs<Account>();
        Context.Events.FireAccountChanged(Context.Player.Account);
    }
}

public sealed class RudaRewardBlockNotifier(BlockUpdater.BlockContext context) : BlockUpdater<RudaReward>(context)
{
    protected override void CustomUpdate(ResponseData.BlockData block) => Context.Events.FireRudaRewardAdded(block.DataAs<RudaReward>());
}

/// <summary>Points the session's profile at the server's parts. The profile object itself stays, since everyone holds it.</summary>
public sealed class PlayerBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Player>(context)
{
    protected override void CustomUpdate(ResponseData.BlockData block)
    {
        var source = block.DataAs<Player>();
        var player = Context.Player;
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
        Context.PlayerRefLinker.Link(player, Context.World);
    }
}
