/*
 * Holds the payloads that the session's events hand to their listeners, each a small class that
 * takes its values in the constructor and exposes them through properties without a setter. The
 * properties cannot be reassigned, but an object behind one can change after the event, so a
 * listener that needs the values of the moment has to copy them. Some payloads carry the object
 * itself and others just its id, which the listener has to look up.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda;

// The arguments of SessionEvents. References point at the live profile, not at copies.

public sealed class AccountChangedArgs(Account account) : EventArgs
{
    public Account Account { get; } = account;
}

/// <summary>
/// A prestige replaces the player's parts, so a listener that keeps this Progress may later read
/// one that the player no longer uses.
/// </summary>
public sealed class ProgressChangedArgs(Progress progress) : EventArgs
{
    public Progress Progress { get; } = progress;
}

public sealed class UnitAddedArgs(UnitInstance unitInstance) : EventArgs
{
    public UnitInstance UnitInstance { get; } = unitInstance;
}

/// <summary>
/// Gives only the id, unlike UnitAddedArgs, which hands over the instance.
/// </summary>
public sealed class UnitRemovedArgs(string unitId) : EventArgs
{
    public string UnitId { get; } = unitId;
}

/// <summary>
/// The instance may be null, so a listener must check it before use; the same goes for
/// UnitLeveledUpArgs, SpellLeveledUpArgs and UnitUpgradeBoughtArgs.
/// </summary>
public sealed class UnitHPChangedArgs(UnitInstance? unitInstance, bool revived, double hpChange) : EventArgs
{
    public UnitInstance? UnitInstance { get; } = unitInstance;
    public bool Revived { get; } = revived;
    public double HpChange { get; } = hpChange;
}

/// <summary>
/// A listener that edits this list edits the team itself. One that loops over it must not set off a
/// team change meanwhile, since a List throws when it is changed during enumeration.
/// </summary>
public sealed class TeamChangedArgs(List<UnitInstance> team) : EventArgs
{
    public List<UnitInstance> Team { get; } = team;
}

public sealed class UnitLeveledUpArgs(UnitInstance? unitInstance) : EventArgs
{
    public UnitInstance? UnitInstance { get; } = unitInstance;
}

public sealed class SpellLeveledUpArgs(SpellInstance? spellInstance) : EventArgs
{
    public SpellInstance? SpellInstance { get; } = spellInstance;
}

public sealed class GeneralUpgradeAddedArgs(string generalUpgradeId) : EventArgs
{
    public string GeneralUpgradeId { get; } = generalUpgradeId;
}

public sealed class InventoryProductAddedArgs(string productId, int count) : EventArgs
{
    public string ProductId { get; } = productId;
    public int Count { get; } = count;
}

/// <summary>
/// Has no count, whereas InventoryProductAddedArgs does.
/// </summary>
public sealed class InventoryProductConsumedArgs(string productId) : EventArgs
{
    public string ProductId { get; } = productId;
}

public sealed class PrestigeUpgradeAddedArgs(string prestigeUpgradeId) : EventArgs
{
    public string PrestigeUpgradeId { get; } = prestigeUpgradeId;
}

public sealed class UnitUpgradeBoughtArgs(UnitInstance? unitInstance, string upgradeId) : EventArgs
{
    public UnitInstance? UnitInstance { get; } = unitInstance;
    public string UpgradeId { get; } = upgradeId;
}

public sealed class DummyRewardAddedArgs(Resources reward) : EventArgs
{
    public Resources Reward { get; } = reward;
}

public sealed class RudaRewardAddedArgs(RudaReward reward) : EventArgs
{
    public RudaReward Reward { get; } = reward;
}

public sealed class ManaChangedArgs(Mana mana, float difference) : EventArgs
{
    public Mana Mana { get; } = mana;
    public float Difference { get; } = difference;
}

public sealed class GiftsClaimedArgs(List<Gift> gifts) : EventArgs
{
    public List<Gift> Gifts { get; } = gifts;
}

public sealed class MessagesArgs(List<Message> messages) : EventArgs
{
    public List<Message> Messages { get; } = messages;
}

public sealed class SkillUpgradedArgs(string unitId, string skillPositionId, bool initialPurchase) : EventArgs
{
    public string UnitId { get; } = unitId;
    public string SkillPositionId { get; } = skillPositionId;
    public bool InitialPurchase { get; } = initialPurchase;
}

public sealed class UnitKnockOutArgs(string unitId) : EventArgs
{
    public string UnitId { get; } = unitId;
}

public sealed class UnitRevivedArgs(string unitId) : EventArgs
{
    public string UnitId { get; } = unitId;
}

public sealed class TrinketSellArgs(string trinketId, long crystalReward) : EventArgs
{
    public string TrinketId { get; } = trinketId;
    public long CrystalReward { get; } = crystalReward;
}

public sealed class TrinketLeveledUpArgs(TrinketLeveledUp result) : EventArgs
{
    public TrinketLeveledUp Result { get; } = result;
}

public sealed class TrinketObtainedArgs(TrinketObtained result) : EventArgs
{
    public TrinketObtained Result { get; } = result;
}

public sealed class TrinketEquippedArgs(string trinketId, string unitId) : EventArgs
{
    public string TrinketId { get; } = trinketId;
    public string UnitId { get; } = unitId;
}

/// <summary>
/// Names the unit as well, which the UnEquipTrinket operation does not ask for, so a listener can
/// tell whose trinket came off.
/// </summary>
public sealed class TrinketUnEquippedArgs(string trinketId, string unitId) : EventArgs
{
    public string TrinketId { get; } = trinketId;
    public string UnitId { get; } = unitId;
}
