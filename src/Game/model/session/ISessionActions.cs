/*
 * Lists the operations through which client code asks the local server to change the game, from
 * fights and heroes to the shop and the backend. ServerSessionActions implements it by wrapping
 * each call's arguments in a request and sending that over its connection. Session creates the
 * implementation while it loads, and reading Session.Actions before then throws. The callback is
 * optional in every operation. Where its type is EmptyResponse, callers learn what changed from
 * the profile or from the session's events.
 */
using Lanternfall.Engine.Platform;
using Ruda.Server;
using Ruda.User;

namespace Ruda;

/// <summary>
/// The one road by which the client changes the profile. The local server answers inside the call: by the time an operation returns,
/// its events and then its callback have run. Only the backend operations answer in a later frame.
/// </summary>
public interface ISessionActions
{
    // Fights
    void FightStarted(int fight, Action<EmptyResponse>? onResponse = null);
    void FightProgressChanged(double totalDamage, Action<EmptyResponse>? onResponse = null);
    void FightFinished(int fight, Action<FightFinishedResponse>? onResponse = null);
    void FightLost(int fight, Action<EmptyResponse>? onResponse = null);
    void CancelGrindingFight(Action<EmptyResponse>? onResponse = null);
    void SetFightCheat(int fightIndex, Action<EmptyResponse>? onResponse = null);

    // Heroes
    void SetUnitHP(string unitId, double hp, Action<EmptyResponse>? onResponse = null);
    void KnockOutUnit(string unitId, Action<EmptyResponse>? onResponse = null);
    void ReviveUnit(string unitId, Action<EmptyResponse>? onResponse = null);
    void RecoverUnitsHP(List<string> unitIds, Action<EmptyResponse>? onResponse = null);
    void LevelUpUnit(string unitId, Action<EmptyResponse>? onResponse = null);
    /// <summary>
    /// The upgrade id comes before the unit id, while InvestSkillPoint and EquipUnit start with the
    /// unit. Both ids are plain strings, so the compiler accepts a swapped pair.
    /// </summary>
    void BuyUnitUpgrade(string unitUpgradeId, string unitId, Action<EmptyResponse>? onResponse = null);
    void BuyGeneralUpgrade(string generalUpgradeId, Action<EmptyResponse>? onResponse = null);
    void InvestSkillPoint(string unitId, string skillPositionId, Action<EmptyResponse>? onResponse = null);
    void EquipUnit(string unitId, int slotIndex, Action<EmptyResponse>? onResponse = null);
    void UnlockUnitSlot(int index, Action<EmptyResponse>? onResponse = null);

    // Spells
    void UseSpell(string spellName, int targetsCount, int power, Action<EmptyResponse>? onResponse = null);
    void LevelUpSpell(string spellId, Action<EmptyResponse>? onResponse = null);
    void SelectSpell(string spellId, Action<EmptyResponse>? onResponse = null);
    void EquipSpell(string spellId, int spellSlotIndex, Action<EmptyResponse>? onResponse = null);
    void UnlockSpellSlot(int index, Action<EmptyResponse>? onResponse = null);

    // Trinkets
    void LevelUpTrinket(string trinketId, Action<LevelUpTrinketResponse>? onResponse = null);
    /// <summary>
    /// The unit comes second here too, as in BuyUnitUpgrade.
    /// </summary>
    void EquipTrinket(string trinketId, string unitId, Action<EmptyResponse>? onResponse = null);
    void UnEquipTrinket(string trinketId, Action<EmptyResponse>? onResponse = null);
    void SellTrinket(string trinketId, Action<EmptyResponse>? onResponse = null);

    // Lifecycle
    void StartGame(Action<EmptyResponse>? onResponse = null);
    void ResetGame(Action<EmptyResponse>? onResponse = null);
    /// <summary>
    /// Passive calls this after an absence longer than MinRudaTime seconds. By then it has removed
    /// the stamp from the preferences, so the same absence is not sent twice. timeInPassive is in
    /// milliseconds: with a MinRudaTime of 60, the call needs more than 60000.
    /// </summary>
    void ReturnFromRuda(TimeUtils.TimeStamp suspendTimeStamp, long timeInPassive, Action<ReturnFromRudaResponse>? onResponse = null);
    void FinishTimer(string timerId, Action<EmptyResponse>? onResponse = null);
    /// <summary>
    /// Replaces the parts of the Player, so a part read from it earlier, such as Player.Progress,
    /// has to be read again once this returns.
    /// </summary>
    void Prestige(bool doubled, Action<EmptyResponse>? onResponse = null);
    void BuyPrestigeUpgrade(string prestigeUpgradeId, Action<EmptyResponse>? onResponse = null);

    // Rewards
    void PickNextQuest(Action<EmptyResponse>? onResponse = null);
    void UpdateQuestProgress(string questId, int counter, int total, Action<EmptyResponse>? onResponse = null);
    void ClaimQuest(string questId, Action<EmptyResponse>? onResponse = null);
    void CollectFairy(string fairyId, Action<CollectFairyResponse>? onResponse = null);
    /// <summary>
    /// Sends the same request as CollectFairy, but with confirmOnly set. The caller's succ matters
    /// only here, as CollectFairy passes a fixed false.
    /// </summary>
    void ConfirmFairy(string fairyId, bool succ, Action<CollectFairyResponse>? onResponse = null);
    void ConfirmMessage(string messageId, Action<EmptyResponse>? onResponse = null);

    // Shop
    void BuyShopProduct(string productId, Action<EmptyResponse>? onResponse = null);
    void BuyIapProduct(string productId, StoreProduct product, Action<EmptyResponse>? onResponse = null);
    void WatchAddProduct(string adProductId, Action<EmptyResponse>? onResponse = null);

    // Bookkeeping
    void AddCoins(double count, Action<EmptyResponse>? onResponse = null);
    void AddResources(string type, double count, Action<EmptyResponse>? onResponse = null);
    void AddTutorialPotion(string potionId, int count, Action<EmptyResponse>? onResponse = null);
    void SetNextTutorialStep(Action<EmptyResponse>? onResponse = null);
    void ChangeUserName(string userName, Action<EmptyResponse>? onResponse = null);
    void UpdateServiceData(ServiceData settings, Action<EmptyResponse>? onResponse = null);
    void UpdateData(object data, Type dataType, Action<EmptyResponse>? onResponse = null);

    // Backend
    void ClientChangeState(bool paused, Action<EmptyResponse>? onResponse = null);
    void RecoverAccount(string accountId, string recoveryToken, Action<EmptyResponse>? onResponse = null);
    /// <summary>
    /// The session hands these actions to the experiment service before InitializePlayer runs,
    /// because the experiments patch the world that the profile is then linked to.
    /// </summary>
    void GetActiveExperiments(List<string> existingExperiments, Action<GetActiveExperimentsResponse>? onResponse = null);
}
