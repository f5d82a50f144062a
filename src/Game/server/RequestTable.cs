/*
 * Lists what the local server can answer and what reacts to the answers.
 * LocalServer.InitRequestHandlers creates one context, turns the handlers into a dictionary by
 * RequestType, and then subscribes the observers with the same context. Handlers and observers
 * therefore share one ResponseData: a block that a handler adds there is what an observer is
 * subscribed to.
 */
namespace Ruda.Server;

/// <summary>Every handler and observer of the local server.</summary>
internal static class RequestTable
{
    /// <summary>
    /// Each handler needs a RequestType of its own, because ToDictionary throws on a duplicate key
    /// and the request system would not start. A request type that is missing here shows up only
    /// when it is sent, as RequestNotSupported. UnlockSlotRequestHandler can stand here twice
    /// because its type argument gives each entry a different key. The order of the entries has no
    /// effect on the look-up.
    /// </summary>
    public static ServerRequestHandler[] Handlers(RequestContext context) =>
    [
        new FinishFightRequestHandler(context),
        new LevelUpUnitRequestHandler(context),
        new StartGameRequestHandler(context),
        new AddCoinsRequestHandler(context),
        new ReturnFromRudaHandler(context),
        new FightProgressChangedRequestHandler(context),
        new TimerFinishedRequestHandler(context),
        new LostFightRequestHandler(context),
        new FightStartedRequestHandler(context),
        new CancelGrindingFightRequestHandler(context),
        new BuyGeneralUpgradeRequestHandler(context),
        new BuyUnitUpgradeRequestHandler(context),
        new AddResourcesRequestHandler(context),
        new RecoverUnitsHPRequestHandler(context),
        new SetUnitHPRequestHandler(context),
        new KnockOutUnitRequestHandler(context),
        new ReviveUnitRequestHandler(context),
        new SetFightCheatRequestHandler(context),
        new PrestigeRequestHandler(context),
        new BuyPrestigeUpgradeRequestHandler(context),
        new SetNextTutorialStepRequestHandler(context),
        new UseSpellRequestHandler(context),
        new LevelUpSpellRequestHandler(context),
        new UnlockSlotRequestHandler<UnlockSpellSlotRequest>(context, SlotKind.Spells),
        new SelectSpellRequestHandler(context),
        new EquipSpellRequestHandler(context),
        new BuyShopProuductRequestHandler(context),
        new BuyIapProductRequestHandler(context),
        new UpdateServiceDataRequestHandler(context),
        new WatchAdProductRequestHandler(context),
        new RecoverAccountRequestHandler(context),
        new ChangeUserNameRequestHandler(context),
        new ResetGameRequestHandler(context),
        new ClientChangedStateRequestHandler(context),
        new GetActiveExperimentsRequestHandler(context),
        new DataUpdateRequestHandler(context),
        new ConfirmMessageRequestHandler(context),
        new UnlockSlotRequestHandler<UnlockUnitSlotRequest>(context, SlotKind.Units),
        new EquipUnitRequestHandler(context),
        new InvestSkillPointRequestHandler(context),
        new ClaimQuestRequestHandler(context),
        new UpdateQuestProgressRequestHandler(context),
        new PickNextQuestRequestHandler(context),
        new CollectFairyRequestHandler(context),
        new AddTutorialPotionRequestHandler(context),
        new SellTrinketRequestHandler(context),
        new EquipTrinketRequestHandler(context),
        new UnEquipTrinketRequestHandler(context),
        new LevelUpTrinketRequestHandler(context),
    ];

    /// <summary>
    /// Observers are bound to a block key and not to a request, so a new handler that adds a
    /// Progress block, as through AddProgressBlock, concerns both Progress observers without any
    /// change here.
    /// </summary>
    public static void SubscribeObservers(RequestContext context)
    {
        // The quest observer reads the best fight, which the progress observer raises first.
        context.ResponseData.SubscribeDataObserver(BlockKey.Progress, new ProgressObserver(context));
        context.ResponseData.SubscribeDataObserver(BlockKey.Progress, new QuestObserver(context));
        context.ResponseData.SubscribeDataObserver(BlockKey.RudaReward, new RudaObserver(context));
        context.ResponseData.SubscribeDataObserver(BlockKey.Chest, new ChestObserver(context));
    }
}
