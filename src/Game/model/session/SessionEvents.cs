/*
 * Turns changes to the profile into events: each Fire method packs its arguments, where the event
 * has an args type, and calls the subscribers synchronously. They run in the order they
 * subscribed, and an exception from one stops the rest and reaches the caller of the Fire method.
 * The events form two groups. Clear empties the first in one go, while the second keeps its
 * subscribers until they leave by themselves. TimerSystem, for example, listens to TimerStarted,
 * which is in the first group, so after Clear it hears of new timers only once Activate has
 * subscribed it again.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda;

/// <summary>One event for each kind of change to the profile, raised while the local server's answer is applied.</summary>
public sealed class SessionEvents
{
    /// <summary>
    /// From here down to FairyRewardCollected, each event is set to null in Clear. An event added
    /// to this group needs its own line there, or its handlers carry over into the next battle and
    /// keep their objects alive.
    /// </summary>
    public event Action<AccountChangedArgs>? AccountChanged;
    public event Action<ProgressChangedArgs>? ProgressChanged;
    public event Action<UnitAddedArgs>? UnitAdded;
    public event Action<UnitHPChangedArgs>? UnitHPChanged;
    public event Action<TeamChangedArgs>? TeamChanged;
    public event Action<UnitLeveledUpArgs>? UnitLeveledUp;
    public event Action<GeneralUpgradeAddedArgs>? GeneralUpgradeAdded;
    public event Action<string>? TimerUpgradeAdded;
    public event Action<string>? TimerUpgradeRemoved;
    public event Action<string>? SpellSelected;
    public event Action<UnitUpgradeBoughtArgs>? UnitUpgradeBought;
    public event Action<DummyRewardAddedArgs>? DummyRewardAdded;
    public event Action<RudaRewardAddedArgs>? RudaRewardAdded;
    /// <summary>
    /// Shares its args type with RudaRewardAdded but is raised by its own method, so a handler on
    /// one does not hear the other.
    /// </summary>
    public event Action<RudaRewardAddedArgs>? RewardGenerated;
    public event Action<ManaChangedArgs>? ManaChanged;
    public event Action? UserProfileUpdated;
    /// <summary>
    /// TimerSystem.OnTimerStarted subscribes here to create the timer's executor and switch its
    /// effect on.
    /// </summary>
    public event Action<string>? TimerStarted;
    public event Action<SkillUpgradedArgs>? SkillUpgraded;
    public event Action<UnitKnockOutArgs>? UnitKnockedOut;
    public event Action<string>? QuestPicked;
    public event Action<string>? QuestProgressUpdated;
    public event Action<TrinketSellArgs>? TrinketSell;
    public event Action<TrinketLeveledUpArgs>? TrinketLeveledUp;
    public event Action<TrinketObtainedArgs>? TrinketObtained;
    public event Action<TrinketEquippedArgs>? TrinketEquipped;
    public event Action<TrinketUnEquippedArgs>? TrinketUnEquipped;
    public event Action<string>? PotionUsed;
    public event Action<string>? CoinsPurchased;
    /// <summary>
    /// The event has the same name as the type it carries, and the compiler tells them apart by
    /// context. Handlers get the reward object itself, with no args wrapper.
    /// </summary>
    public event Action<FairyRewardCollected>? FairyRewardCollected;

    // These outlive Clear, so their subscribers have to unsubscribe themselves.
    public event Action<UnitRemovedArgs>? UnitRemoved;
    /// <summary>
    /// Survives Clear, although its counterpart for heroes, UnitLeveledUp, does not, so the two
    /// need different handling when a battle ends.
    /// </summary>
    public event Action<SpellLeveledUpArgs>? SpellLeveledUp;
    public event Action<InventoryProductAddedArgs>? InventoryProductAdded;
    public event Action<InventoryProductConsumedArgs>? InventoryProductConsumed;
    public event Action<PrestigeUpgradeAddedArgs>? PrestigeUpgradeAdded;
    public event Action<int>? PrestigeDone;
    public event Action<string>? SpellEquipped;
    public event Action<string>? ChargedSpellCast;
    public event Action<GiftsClaimedArgs>? GiftsClaimed;
    public event Action<MessagesArgs>? MessagesReceived;
    public event Action<UnitRevivedArgs>? UnitRevived;
    public event Action<string>? QuestClaimed;
    public event Action? QuestsCooldownStarted;

    /// <summary>
    /// Created once and kept for the life of this object, so a reference to it stays valid across
    /// Clear, which calls Release on it and does not replace it.
    /// </summary>
    public DirectActions Direct { get; } = new();

    /// <summary>
    /// With no subscribers the event is null and the call does nothing; the args object is then not
    /// even built. The same holds for the other Fire methods that wrap their arguments.
    /// </summary>
    public void FireAccountChanged(Account account) => AccountChanged?.Invoke(new AccountChangedArgs(account));

    public void FireProgressChanged(Progress progress) => ProgressChanged?.Invoke(new ProgressChangedArgs(progress));

    public void FireUnitAddedToTeam(UnitInstance unitInstance) => UnitAdded?.Invoke(new UnitAddedArgs(unitInstance));

    public void FireUnitRemovedFromTeam(string unitId) => UnitRemoved?.Invoke(new UnitRemovedArgs(unitId));

    /// <summary>
    /// The unit may be null, so handlers have to check it before they use the args.
    /// </summary>
    public void FireUnitHPChanged(UnitInstance? unitInstance, bool revived, double hpChange) =>
        UnitHPChanged?.Invoke(new UnitHPChangedArgs(unitInstance, revived, hpChange));

    public void FireTeamChanged(List<UnitInstance> team) => TeamChanged?.Invoke(new TeamChangedArgs(team));

    public void FireUnitLeveledUp(UnitInstance? unitInstance) => UnitLeveledUp?.Invoke(new UnitLeveledUpArgs(unitInstance));

    public void FireSpellLeveledUp(SpellInstance? spellInstance) => SpellLeveledUp?.Invoke(new SpellLeveledUpArgs(spellInstance));

    public void FireGeneralUpgradeAdded(string generalUpgradeId) =>
        GeneralUpgradeAdded?.Invoke(new GeneralUpgradeAddedArgs(generalUpgradeId));

    public void FireTimerUpgradeAdded(string upgradeId) => TimerUpgradeAdded?.Invoke(upgradeId);

    public void FireInventoryProductAdded(string productId, int count) =>
        InventoryProductAdded?.Invoke(new InventoryProductAddedArgs(productId, count));

    public void FireInventoryProductConsumed(string productId) =>
        InventoryProductConsumed?.Invoke(new InventoryProductConsumedArgs(productId));

    public void FireTimerUpgradeRemoved(string upgradeId) => TimerUpgradeRemoved?.Invoke(upgradeId);

    public void FirePrestigeUpgradeAdded(string prestigeUpgradeId) =>
        PrestigeUpgradeAdded?.Invoke(new PrestigeUpgradeAddedArgs(prestigeUpgradeId));

    /// <summary>
    /// Hands on the bare fight index. Its subscribers outlive Clear, so they still hear a prestige
    /// after the subscriptions of the battle are gone.
    /// </summary>
    public void FirePrestige(int fightIndex) => PrestigeDone?.Invoke(fightIndex);

    public void FireSpellSelected(string spellId) => SpellSelected?.Invoke(spellId);

    public void FireSpellEquipped(string spellId) => SpellEquipped?.Invoke(spellId);

    public void FireChargedSpellCast(string spellId) => ChargedSpellCast?.Invoke(spellId);

    public void FireUnitUpgradeBought(UnitInstance? unitInstance, string upgradeId) =>
        UnitUpgradeBought?.Invoke(new UnitUpgradeBoughtArgs(unitInstance, upgradeId));

    public void FireDummyRewardAdded(Resources reward) => DummyRewardAdded?.Invoke(new DummyRewardAddedArgs(reward));

    public void FireRudaRewardAdded(RudaReward reward) => RudaRewardAdded?.Invoke(new RudaRewardAddedArgs(reward));

    public void FireRewardGenerated(RudaReward reward) => RewardGenerated?.Invoke(new RudaRewardAddedArgs(reward));

    public void FireManaChanged(Mana mana, float difference) => ManaChanged?.Invoke(new ManaChangedArgs(mana, difference));

    public void FireUserProfileUpdated() => UserProfileUpdated?.Invoke();

    /// <summary>
    /// The timer has to be in the profile before this call, because TimerSystem looks it up by id
    /// with an indexer that throws on a missing key. Firing again for a running timer keeps its
    /// executor and calls ExecuteStart once more, which is how an extended potion renews its
    /// effect.
    /// </summary>
    public void FireTimerStarted(string timerId) => TimerStarted?.Invoke(timerId);

    public void FireClaimedGifts(List<Gift> gifts) => GiftsClaimed?.Invoke(new GiftsClaimedArgs(gifts));

    public void FireMessagesReceived(List<Message> messages) => MessagesReceived?.Invoke(new MessagesArgs(messages));

    public void FireSkillUpgraded(string unitId, string skillPositionId, bool initialPurchase) =>
        SkillUpgraded?.Invoke(new SkillUpgradedArgs(unitId, skillPositionId, initialPurchase));

    /// <summary>
    /// Reaches only subscribers gained since the last Clear, whereas those of FireUnitRevived stay.
    /// </summary>
    public void FireUnitKnockout(string unitId) => UnitKnockedOut?.Invoke(new UnitKnockOutArgs(unitId));

    public void FireUnitRevived(string unitId)
    {
        // Logged before the null check, so the line appears even when nobody is subscribed.
        Log.Info("FireUnitRevived " + unitId);
        UnitRevived?.Invoke(new UnitRevivedArgs(unitId));
    }

    public void FireQuestPicked(string questId) => QuestPicked?.Invoke(questId);

    public void FireQuestProgressUpdated(string questId) => QuestProgressUpdated?.Invoke(questId);

    public void FireQuestClaimed(string questId) => QuestClaimed?.Invoke(questId);

    public void FireTrinketSell(string trinketId, long crystalReward) =>
        TrinketSell?.Invoke(new TrinketSellArgs(trinketId, crystalReward));

    public void FireTrinketLeveledUp(TrinketLeveledUp result) => TrinketLeveledUp?.Invoke(new TrinketLeveledUpArgs(result));

    public void FireTrinketObtained(TrinketObtained result) => TrinketObtained?.Invoke(new TrinketObtainedArgs(result));

    public void FireTrinketEquipped(string trinketId, string unitId) =>
        TrinketEquipped?.Invoke(new TrinketEquippedArgs(trinketId, unitId));

    public void FireTrinketUnEquipped(string trinketId, string unitId) =>
        TrinketUnEquipped?.Invoke(new TrinketUnEquippedArgs(trinketId, unitId));

    public void FirePotionsUsed(string productId) => PotionUsed?.Invoke(productId);

    public void FireCoinsPurchased(string productId) => CoinsPurchased?.Invoke(productId);

    public void FireFairyRewardCollected(FairyRewardCollected reward) => FairyRewardCollected?.Invoke(reward);

    public void FireQuestsCooldownStarted() => QuestsCooldownStarted?.Invoke();

    /// <summary>Drops the subscriptions that belong to one battle.</summary>
    public void Clear()
    {
        // Assigning null drops all handlers at once, which only this class can do; outside code is
        // limited to adding and removing its own. A raise already under way still finishes its
        // list, since delegates are immutable.
        AccountChanged = null;
        ProgressChanged = null;
        UnitAdded = null;
        UnitHPChanged = null;
        TeamChanged = null;
        UnitLeveledUp = null;
        GeneralUpgradeAdded = null;
        TimerUpgradeAdded = null;
        TimerUpgradeRemoved = null;
        SpellSelected = null;
        UnitUpgradeBought = null;
        DummyRewardAdded = null;
        RudaRewardAdded = null;
        RewardGenerated = null;
        ManaChanged = null;
        UserProfileUpdated = null;
        // This cuts off TimerSystem too. Its later Unsubscribe then removes a handler that is no
        // longer there, which has no effect, and Activate adds it afresh.
        TimerStarted = null;
        SkillUpgraded = null;
        UnitKnockedOut = null;
        QuestPicked = null;
        QuestProgressUpdated = null;
        TrinketSell = null;
        TrinketLeveledUp = null;
        TrinketObtained = null;
        TrinketEquipped = null;
        TrinketUnEquipped = null;
        PotionUsed = null;
        CoinsPurchased = null;
        FairyRewardCollected = null;
        Direct.Release();
    }
}
