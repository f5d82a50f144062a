/*
 * Gives a class to each kind of block that asks for no work of its own in the session. The classes
 * only fix the type argument of the generic BlockUpdater: GetDataType answers with it, and the
 * inherited CustomUpdate does nothing. Events for these blocks come from their change records. A
 * kind that must swap an object or fire its own event has to override CustomUpdate, as
 * AccountBlockUpdater does.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

public sealed class TeamBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Team>(context);

public sealed class ProgressBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Progress>(context);

/// <summary>
/// Three updaters carry a list of strings, so the block's key and not its data type tells them
/// apart.
/// </summary>
public sealed class GeneralUpgradesUpdater(BlockUpdater.BlockContext context) : BlockUpdater<List<string>>(context);

public sealed class PrestigeUpgradesUpdater(BlockUpdater.BlockContext context) : BlockUpdater<List<string>>(context);

/// <summary>
/// Carries a RudaReward like RudaRewardBlockNotifier does, but fires no reward event.
/// </summary>
public sealed class TimeSkippedBlockNotifier(BlockUpdater.BlockContext context) : BlockUpdater<RudaReward>(context);

public sealed class TutorialBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<TutorialProgress>(context);

public sealed class ManaBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Mana>(context);

/// <summary>
/// UserUpdater registers this class under two keys, Spells and SpellSlots.
/// </summary>
public sealed class SpellsBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Spells>(context);

public sealed class ServiceDataBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<ServiceData>(context);

public sealed class AdsBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<AdsCounter>(context);

public sealed class UserPofileBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<UserProfile>(context);

public sealed class TimersBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Dictionary<string, Timer>>(context);

public sealed class GiftsBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Gifts>(context);

public sealed class MessageBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Messages>(context);

public sealed class TimerUpgradesUpdater(BlockUpdater.BlockContext context) : BlockUpdater<List<string>>(context);

public sealed class InventoryBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Inventory>(context);
