/*
 * Turns the change records of an answer into session events. The constructor fills a table from
 * record type to action, and ProcessChangedData finds the action for a record and runs it. Many
 * records carry only ids, so some actions first look up the hero or the spell, or pass on a part
 * of the player. They read the state at the moment of the call, which is why a block's updater has
 * to run before its changes are processed.
 */
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Raises the session event of each change record. Unlocks and the announcement of a chest have none.</summary>
public sealed class ChangedDataEventsCaller
{
    /// <summary>
    /// The key is the exact type of the record. The constructor adds the entries, and afterwards
    /// the table is only read.
    /// </summary>
    private readonly Dictionary<Type, Action<ResponseDataChanges>> actionDict = [];

    public ChangedDataEventsCaller(BlockUpdater.BlockContext context)
    {
        // The actions capture the player object but read its parts only when a record arrives.
        // They see new parts after a player block because that updater keeps the object and
        // exchanges what it holds.
        var (player, _, events, helper, _) = context;

        On<GiftsChange>(change => events.FireClaimedGifts(change.ClaimedGifts));
        On<InventoryProductAdded>(change => events.FireInventoryProductAdded(change.ProductId, change.Count));
        On<InventoryProductConsumed>(change => events.FireInventoryProductConsumed(change.ProductId));
        On<MessagesGenerated>(change => events.FireMessagesReceived(change.Messages));
        On<TimersChange>(change => events.FireTimerStarted(change.StartedTimer));
        On<TimerUpgradeAdded>(change => events.FireTimerUpgradeAdded(change.UpgradeId));
        On<TimerUpgradeRemoved>(change => events.FireTimerUpgradeRemoved(change.UpgradeId));
        // Hero gives null when no unit of the team has the id, so whoever listens to this event or
        // to the other hero events must accept a null hero.
        On<UnitHpChanged>(change => events.FireUnitHPChanged(Hero(change.UnitId), change.Revived, change.HpChange));
        On<UnitLevelUp>(change => events.FireUnitLeveledUp(Hero(change.UnitId)));
        On<SpellLevelUp>(change => events.FireSpellLeveledUp(player.FindSpell(change.SpellId)));
        // An empty action raises nothing, just like a type that is missing from the table, but it
        // shows that the record is known and left silent on purpose.
        On<UnitUnlocked>(_ => { });
        On<SpellUnlocked>(_ => { });
        On<UnitUpgradeBought>(change => events.FireUnitUpgradeBought(Hero(change.UnitId), change.UpgradeId));

        // The hero of this record has just joined the team, so the battle may rely on it being there.
        On<UnitEquipped>(change => events.FireUnitAddedToTeam(helper.GetRequiredPlayerUnit(change.UnitId)));
        On<SpellSelected>(change => events.FireSpellSelected(change.SpellId));
        On<SpellEquipped>(change => events.FireSpellEquipped(change.SpellId));
        On<ChargedSpellCast>(change => events.FireChargedSpellCast(change.SpellId));
        On<SpellSlotUnlocked>(_ => { });
        On<GeneralUpgradeBought>(change => events.FireGeneralUpgradeAdded(change.UpgradeId));
        On<PrestigeUpgradeBought>(change => events.FirePrestigeUpgradeAdded(change.UpgradeId));
        On<PrestigePerformed>(change => events.FirePrestige(change.FightIndex));
        // The record is only the signal here; listeners receive the whole progress as it now
        // stands.
        On<ProgressChanged>(_ => events.FireProgressChanged(player.Progress));
        // The mana object holds the state after the change, so the difference has to come from the
        // record.
        On<ManaChanged>(change => events.FireManaChanged(player.Mana, change.Difference));
        On<RewardGenerated>(change => events.FireRewardGenerated(change.Reward));
        On<SkillUpgraded>(change => events.FireSkillUpgraded(change.UnitId, change.SkillPositionId, change.InitialPurchase));
        On<UserProfileChanged>(_ => events.FireUserProfileUpdated());
        On<UnitKnockOut>(change => events.FireUnitKnockout(change.UnitId));
        On<UnitRevived>(change => events.FireUnitRevived(change.UnitId));
        On<UnitSlotUnlocked>(_ => { });
        On<QuestPicked>(change => events.FireQuestPicked(change.QuestId));
        On<QuestProgressUpdated>(change => events.FireQuestProgressUpdated(change.QuestId));
        On<PotionUsed>(change => events.FirePotionsUsed(change.Id));
        On<CoinsPurchased>(change => events.FireCoinsPurchased(change.ProductId));
        On<WillGenerateChest>(_ => { });
        // The event takes the whole record as its argument, so the method itself serves as the
        // action.
        On<FairyRewardCollected>(events.FireFairyRewardCollected);
        On<QuestsCooldownStarted>(_ => events.FireQuestsCooldownStarted());
        On<QuestClaimed>(change => events.FireQuestClaimed(change.Id));
        On<TrinketSell>(change => events.FireTrinketSell(change.TrinketId, change.CrystalReward));
        On<TrinketEquipped>(change => events.FireTrinketEquipped(change.TrinketId, change.UnitId));
        On<TrinketUnEquipped>(change => events.FireTrinketUnEquipped(change.TrinketId, change.UnitId));
        On<TrinketLeveledUp>(events.FireTrinketLeveledUp);
        On<TrinketObtained>(events.FireTrinketObtained);

        // A record may name a hero who has left the team since, when an earlier event of the same answer sent a prestige.
        UnitInstance? Hero(string unitId) => player.Team.Units.Find(unit => unit.Id == unitId);
    }

    /// <summary>
    /// The lookup goes by GetType, so a record of a derived type would not match the entry of its
    /// base type. A type without an entry is passed over without an error.
    /// </summary>
    public void ProcessChangedData(ResponseDataChanges change) => actionDict.GetValueOrDefault(change.GetType())?.Invoke(change);

    /// <summary>
    /// The cast cannot fail, since the action is stored under TChange and found only by that exact
    /// type. Registering a type twice makes Add throw while the constructor runs.
    /// </summary>
    private void On<TChange>(Action<TChange> raise)
        where TChange : ResponseDataChanges =>
        actionDict.Add(typeof(TChange), change => raise((TChange)change));
}
