/*
 * Implements the client's operations with one short method for each, which packs its arguments
 * into a request object and passes it to ProcessActionRequest. From there the request goes to the
 * LocalServerConnection, and the answer comes back through the caller's callback, cast to the
 * response type that the method's signature names. The class changes no game state and checks no
 * argument itself. A new operation has to be declared in ISessionActions and paired here with the
 * response type that its request is answered with.
 */
using Lanternfall.Engine.Platform;
using Ruda.Server;
using Ruda.User;

namespace Ruda;

/// <summary>Turns each client operation into a request to the local server.</summary>
public sealed class ServerSessionActions(LocalServerConnection connection) : ISessionActions
{
    public void FightStarted(int fight, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new FightStartedRequest(fight), onResponse);

    public void FightProgressChanged(double totalDamage, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new FightProgressChangedRequest(totalDamage), onResponse);

    /// <summary>
    /// The callback type must be the one this request is answered with: FinishFightRequest has to
    /// bring a FightFinishedResponse, or the cast in Typed throws when the answer arrives. A
    /// callback for EmptyResponse would compile just as well.
    /// </summary>
    public void FightFinished(int fight, Action<FightFinishedResponse>? onResponse = null) =>
        ProcessActionRequest(new FinishFightRequest(fight), onResponse);

    public void FightLost(int fight, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new LostFightRequest(fight), onResponse);

    /// <summary>
    /// Carries no fight index, unlike the start, finish and loss requests, so the receiver has to
    /// take the fight from its own state.
    /// </summary>
    public void CancelGrindingFight(Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new CancelGrindingFightRequest(), onResponse);

    public void SetFightCheat(int fightIndex, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new SetFightCheatRequest(fightIndex), onResponse);

    public void SetUnitHP(string unitId, double hp, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new SetUnitHPRequest(unitId, hp), onResponse);

    public void KnockOutUnit(string unitId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new KnockedOutUnitRequest(unitId), onResponse);

    public void ReviveUnit(string unitId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new ReviveUnitRequest(unitId), onResponse);

    /// <summary>
    /// Passive sends the ids of the whole team here when the absence was longer than
    /// OfflineFullHPRecoveryTime, a setting in seconds that it compares as milliseconds: 300 means
    /// more than 300000.
    /// </summary>
    public void RecoverUnitsHP(List<string> unitIds, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new RecoverUnitsHPRequest(unitIds), onResponse);

    public void LevelUpUnit(string unitId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new LevelUpUnitRequest(unitId), onResponse);

    public void BuyUnitUpgrade(string unitUpgradeId, string unitId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new BuyUnitUpgradeRequest(unitUpgradeId, unitId), onResponse);

    public void BuyGeneralUpgrade(string generalUpgradeId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new BuyGeneralUpgradeRequest(generalUpgradeId), onResponse);

    public void InvestSkillPoint(string unitId, string skillPositionId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new InvestSkillPointRequest(unitId, skillPositionId), onResponse);

    public void EquipUnit(string unitId, int slotIndex, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new EquipUnitRequest(unitId, slotIndex), onResponse);

    public void UnlockUnitSlot(int index, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new UnlockUnitSlotRequest(index), onResponse);

    public void UseSpell(string spellName, int targetsCount, int power, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new UseSpellRequest(spellName, targetsCount, power), onResponse);

    public void LevelUpSpell(string spellId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new LevelUpSpellRequest(spellId), onResponse);

    public void SelectSpell(string spellId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new SelectSpellRequest(spellId), onResponse);

    public void EquipSpell(string spellId, int spellSlotIndex, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new EquipSpellRequest(spellId, spellSlotIndex), onResponse);

    public void UnlockSpellSlot(int index, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new UnlockSpellSlotRequest(index), onResponse);

    public void LevelUpTrinket(string trinketId, Action<LevelUpTrinketResponse>? onResponse = null) =>
        ProcessActionRequest(new LevelUpTrinketRequest(trinketId), onResponse);

    public void EquipTrinket(string trinketId, string unitId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new EquipTrinketRequest(trinketId, unitId), onResponse);

    /// <summary>
    /// The request needs the trinket id alone; the unit that wore it is named in
    /// TrinketUnEquippedArgs.
    /// </summary>
    public void UnEquipTrinket(string trinketId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new UnEquipTrinketRequest(trinketId), onResponse);

    public void SellTrinket(string trinketId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new SellTrinketRequest(trinketId), onResponse);

    /// <summary>
    /// The session sends this once the UserUpdater is attached to the connection and to
    /// ClientUserUpdate. The load then waits for the callback, so a start that got no answer would
    /// keep the load from finishing.
    /// </summary>
    public void StartGame(Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new StartGameRequest(), onResponse);

    public void ResetGame(Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new ResetGameRequest(), onResponse);

    /// <summary>
    /// Passive sends the updated service data first and then this, and its own onResponse receives
    /// the answer. An absence too short to count does not get here, as Passive answers that with
    /// null itself.
    /// </summary>
    public void ReturnFromRuda(
        TimeUtils.TimeStamp suspendTimeStamp, long timeInPassive, Action<ReturnFromRudaResponse>? onResponse = null) =>
        ProcessActionRequest(new ReturnFromRudaRequest(suspendTimeStamp, timeInPassive), onResponse);

    public void FinishTimer(string timerId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new TimerFinishedRequest(timerId), onResponse);

    public void Prestige(bool doubled, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new PrestigeRequest(doubled), onResponse);

    public void BuyPrestigeUpgrade(string prestigeUpgradeId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new BuyPrestigeUpgradeRequest(prestigeUpgradeId), onResponse);

    /// <summary>
    /// No quest id goes along, so the choice falls to the receiver; UpdateQuestProgress and
    /// ClaimQuest name theirs.
    /// </summary>
    public void PickNextQuest(Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new PickNextQuestRequest(), onResponse);

    public void UpdateQuestProgress(string questId, int counter, int total, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new UpdateQuestProgressRequest(questId, counter, total), onResponse);

    public void ClaimQuest(string questId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new ClaimQuestRequest(questId), onResponse);

    /// <summary>
    /// Shares CollectFairyRequest with ConfirmFairy: this one sends confirmOnly false and a fixed
    /// succ of false, so a change to that request affects both operations.
    /// </summary>
    public void CollectFairy(string fairyId, Action<CollectFairyResponse>? onResponse = null) =>
        ProcessActionRequest(new CollectFairyRequest(fairyId, confirmOnly: false, succ: false), onResponse);

    public void ConfirmFairy(string fairyId, bool succ, Action<CollectFairyResponse>? onResponse = null) =>
        ProcessActionRequest(new CollectFairyRequest(fairyId, confirmOnly: true, succ), onResponse);

    public void ConfirmMessage(string messageId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new ConfirmMessageRequest(messageId), onResponse);

    public void BuyShopProduct(string productId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new BuyShopProductRequest(productId), onResponse);

    public void BuyIapProduct(string productId, StoreProduct product, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new BuyIapProductRequest(productId, product), onResponse);

    public void WatchAddProduct(string adProductId, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new WatchAdProductRequest(adProductId), onResponse);

    public void AddCoins(double count, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new AddCoinsRequest(count), onResponse);

    public void AddResources(string type, double count, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new AddResourcesRequest(type, count), onResponse);

    public void AddTutorialPotion(string potionId, int count, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new AddTutorialPotionRequest(potionId, count), onResponse);

    /// <summary>
    /// Names no step, so a caller cannot pick one through this call.
    /// </summary>
    public void SetNextTutorialStep(Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new SetNextTutorialStepRequest(), onResponse);

    public void ChangeUserName(string userName, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new ChangeUserNameRequest(userName), onResponse);

    /// <summary>
    /// Passive edits the player's own ServiceData in place and then sends that same object. The
    /// call is still needed, since the edit alone passes nothing to the local server.
    /// </summary>
    public void UpdateServiceData(ServiceData settings, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new UpdateServiceDataRequest(settings), onResponse);

    /// <summary>
    /// The parameter is a bare object, so the caller states its type in dataType; the two must fit,
    /// as they go into the request unchanged.
    /// </summary>
    public void UpdateData(object data, Type dataType, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new DataUpdateRequest(data, dataType), onResponse);

    public void ClientChangeState(bool paused, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new ClientChangedStateRequest(paused), onResponse);

    /// <summary>
    /// Does not swap the running game's profile at once: the next start reads the recovered
    /// account, and until then the session keeps the present game.
    /// </summary>
    public void RecoverAccount(string accountId, string recoveryToken, Action<EmptyResponse>? onResponse = null) =>
        ProcessActionRequest(new RecoverAccountRequest(accountId, recoveryToken), onResponse);

    public void GetActiveExperiments(List<string> existingExperiments, Action<GetActiveExperimentsResponse>? onResponse = null) =>
        ProcessActionRequest(new GetActiveExperimentsRequest(existingExperiments), onResponse);

    /// <summary>
    /// The type argument comes from the callback alone and nothing ties it to the request, so a
    /// mismatch shows up only at run time, as an InvalidCastException. A null callback is passed on
    /// as null. For example, LevelUpTrinket without a callback sends its request and null, while
    /// with one it sends a wrapper that casts the answer to LevelUpTrinketResponse before the
    /// caller sees it.
    /// </summary>
    private void ProcessActionRequest<TResponse>(ActionRequest request, Action<TResponse>? onResponse)
        where TResponse : ActionResponse =>
        connection.SendToLocalServer(request, onResponse is null ? null : Typed(onResponse));

    // A method of its own, so that the requests sent with every hit, which have no callback, build no closure.
    private static Action<ActionResponse> Typed<TResponse>(Action<TResponse> onResponse)
        where TResponse : ActionResponse =>
        response => onResponse((TResponse)response);
}
