/*
 * Describes changes as small typed records that travel in a block's Changes, next to the profile
 * object the block points to. The block shows the state as it now stands, and the record says
 * which step led there, which the state alone can't tell. A block may carry several records or
 * none, as a plain account update does. The properties can't be reassigned after construction, but
 * a list inside a record is still shared with whoever built it.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server.Local;

/// <summary>One fact about what a request changed. The client turns it into a session event.</summary>
public abstract record ResponseDataChanges;

// The ladder
public sealed record ProgressChanged : ResponseDataChanges;
public sealed record PrestigePerformed(int FightIndex) : ResponseDataChanges;
public sealed record PrestigeUpgradeBought(string UpgradeId) : ResponseDataChanges;

// Heroes
public sealed record UnitUnlocked(string UnitId) : ResponseDataChanges;
public sealed record UnitSlotUnlocked(int SlotIndex) : ResponseDataChanges;
public sealed record UnitEquipped(string UnitId) : ResponseDataChanges;
public sealed record UnitLevelUp(string UnitId) : ResponseDataChanges;
public sealed record UnitHpChanged(string UnitId, double HpChange, bool Revived) : ResponseDataChanges;
public sealed record UnitKnockOut(string UnitId) : ResponseDataChanges;
public sealed record UnitRevived(string UnitId) : ResponseDataChanges;
public sealed record UnitUpgradeBought(string UnitId, string UpgradeId) : ResponseDataChanges;
public sealed record GeneralUpgradeBought(string UpgradeId) : ResponseDataChanges;
public sealed record SkillUpgraded(string UnitId, string SkillPositionId, bool InitialPurchase) : ResponseDataChanges;

// Spells
public sealed record SpellUnlocked(string SpellId) : ResponseDataChanges;
public sealed record SpellSlotUnlocked(int Index) : ResponseDataChanges;
public sealed record SpellEquipped(string SpellId, int SlotIndex) : ResponseDataChanges;
public sealed record SpellSelected(string SpellId) : ResponseDataChanges;
public sealed record SpellLevelUp(string SpellId) : ResponseDataChanges;
public sealed record ChargedSpellCast(string SpellId) : ResponseDataChanges;
public sealed record ManaChanged(float Difference) : ResponseDataChanges;

// Trinkets
public sealed record TrinketObtained(List<string> Trinkets) : ResponseDataChanges;
public sealed record TrinketEquipped(string TrinketId, string UnitId) : ResponseDataChanges;
public sealed record TrinketUnEquipped(string TrinketId, string UnitId) : ResponseDataChanges;
/// <summary>
/// Also serves as the typed result in LevelUpTrinketResponse, so a change to its shape reaches both
/// the blocks and that answer.
/// </summary>
public sealed record TrinketLeveledUp(string TrinketId, string UnitId, bool Succ, bool NewBuffUnlocked) : ResponseDataChanges;
public sealed record TrinketSell(string TrinketId, long CrystalReward) : ResponseDataChanges;

// Quests and rewards
public sealed record QuestPicked(string QuestId) : ResponseDataChanges;
public sealed record QuestProgressUpdated(string QuestId) : ResponseDataChanges;
/// <summary>
/// Added while the quest is still in the list. The block points to the live list, so a reader who
/// looks after the request no longer finds the quest there and must rely on this id.
/// </summary>
public sealed record QuestClaimed(string Id) : ResponseDataChanges;
/// <summary>
/// Sent by the quest claim in place of QuestPicked when no next quest could be picked.
/// </summary>
public sealed record QuestsCooldownStarted : ResponseDataChanges;
/// <summary>
/// Names the chest by the id in the quest's definition. It is added before the claim notifies the
/// observers, so they can act on it within the same request.
/// </summary>
public sealed record WillGenerateChest(string ChestId) : ResponseDataChanges;
/// <summary>
/// Holds only the gifts that gave something. The list is empty when each due gift was already
/// owned, though the last claimed stage still moves on.
/// </summary>
public sealed record GiftsChange(List<Gift> ClaimedGifts) : ResponseDataChanges;
public sealed record RewardGenerated(RudaReward Reward) : ResponseDataChanges;
/// <summary>
/// Lists just the messages added now, while the block's data holds all that the player has yet to
/// confirm.
/// </summary>
public sealed record MessagesGenerated(List<Message> Messages) : ResponseDataChanges;

/// <summary>While <paramref name="WrittenToAccount"/> is false the reward is only on offer, for watching an ad.</summary>
public sealed record FairyRewardCollected(string RewardType, double Count, string FairyId, string FairyDefId, bool WrittenToAccount)
    : ResponseDataChanges;

// The shop, potions and the account
public sealed record CoinsPurchased(string ProductId) : ResponseDataChanges;
public sealed record InventoryProductAdded(string ProductId, int Count) : ResponseDataChanges;
public sealed record InventoryProductConsumed(string ProductId) : ResponseDataChanges;
public sealed record PotionUsed(string Id) : ResponseDataChanges;
public sealed record TimersChange(string StartedTimer) : ResponseDataChanges;
public sealed record TimerUpgradeAdded(string UpgradeId) : ResponseDataChanges;
public sealed record TimerUpgradeRemoved(string UpgradeId) : ResponseDataChanges;
public sealed record UserProfileChanged(string ChangedName) : ResponseDataChanges;
