using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Raises the session event of each change record. Unlocks and the announcement of a chest have none.</summary>
public sealed class ChangedDataEventsCaller
{
    private readonly Dictionary<Type, Action<ResponseDataChanges>> actionDict = [];

    public ChangedDataEventsCaller(BlockUpdater.BlockContext context)
    {
        var (player, _, events, helper, _) = context;

        On<ProgressChanged>(_ => events.FireProgressChanged(player.Progress));
        On<PrestigePerformed>(change => events.FirePrestige(change.FightIndex));
        On<PrestigeUpgradeBought>(change => events.FirePrestigeUpgradeAdded(change.UpgradeId));

        On<UnitEquipped>(change => events.FireUnitAddedToTeam(Hero(change.UnitId)));
        On<UnitLevelUp>(change => events.FireUnitLeveledUp(Hero(change.UnitId)));
        On<UnitHpChanged>(change => events.FireUnitHPChanged(Hero(change.UnitId), change.Revived, change.HpChange));
        On<UnitKnockOut>(change => events.FireUnitKnockout(change.UnitId));
        On<UnitRevived>(change => events.FireUnitRevived(change.UnitId));
        On<UnitUpgradeBought>(change => events.FireUnitUpgradeBought(Hero(change.UnitId), change.UpgradeId));
        On<GeneralUpgradeBought>(change => events.FireGeneralUpgradeAdded(change.UpgradeId));
        On<SkillUpgraded>(change => events.FireSkillUpgraded(change.UnitId, change.SkillPositionId, change.InitialPurchase));

        On<SpellEquipped>(change => events.FireSpellEquipped(change.SpellId));
        On<SpellSelected>(change => events.FireSpellSelected(change.SpellId));
        On<SpellLevelUp>(change => events.FireSpellLeveledUp(helper.GetRequiredPlayerSpell(change.SpellId)));
        On<ChargedSpellCast>(change => events.FireChargedSpellCast(change.SpellId));
        On<ManaChanged>(change => events.FireManaChanged(player.Mana, change.Difference));

        On<TrinketObtained>(events.FireTrinketObtained);
        On<TrinketEquipped>(change => events.FireTrinketEquipped(change.TrinketId, change.UnitId));
        On<TrinketUnEquipped>(change => events.FireTrinketUnEquipped(change.TrinketId, change.UnitId));
        On<TrinketLeveledUp>(events.FireTrinketLeveledUp);
        On<TrinketSell>(change => events.FireTrinketSell(change.TrinketId, change.CrystalReward));

        On<QuestPicked>(change => events.FireQuestPicked(change.QuestId));
        On<QuestProgressUpdated>(change => events.FireQuestProgressUpdated(change.QuestId));
        On<QuestClaimed>(change => events.FireQuestClaimed(change.Id));
        On<QuestsCooldownStarted>(_ => events.FireQuestsCooldownStarted());
        On<GiftsChange>(change => events.FireClaimedGifts(change.ClaimedGifts));
        On<RewardGenerated>(change => events.FireRewardGenerated(change.Reward));
        On<MessagesGenerated>(change => events.FireMessagesReceived(change.Messages));
        On<FairyRewardCollected>(events.FireFairyRewardCollected);

        On<CoinsPurchased>(change => events.FireCoinsPurchased(change.ProductId));
        On<InventoryProductAdded>(change => events.FireInventoryProductAdded(change.ProductId, change.Count));
        On<InventoryProductConsumed>(change => events.FireInventoryProductConsumed(change.ProductId));
        On<PotionUsed>(change => events.FirePotionsUsed(change.Id));
        On<TimersChange>(change => events.FireTimerStarted(change.StartedTimer));
        On<TimerUpgradeAdded>(change => events.FireTimerUpgradeAdded(change.UpgradeId));
        On<TimerUpgradeRemoved>(change => events.FireTimerUpgradeRemoved(change.UpgradeId));
        On<UserProfileChanged>(_ => events.FireUserProfileUpdated());

        UnitInstance Hero(string unitId) => helper.GetRequiredPlayerUnit(unitId);
    }

    public void ProcessChangedData(ResponseDataChanges change) => actionDict.GetValueOrDefault(change.GetType())?.Invoke(change);

    private void On<TChange>(Action<TChange> raise)
        where TChange : ResponseDataChanges =>
        actionDict.Add(typeof(TChange), change => raise((TChange)change));
}
