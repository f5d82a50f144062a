namespace Ruda.Server;

/// <summary>Every handler and observer of the local server.</summary>
internal static class RequestTable
{
    public static ServerRequestHandler[] Handlers(RequestContext context) =>
    [
        new CancelGrindingFightRequestHandler(context),
        new FightProgressChangedRequestHandler(context),
        new FightStartedRequestHandler(context),
        new FinishFightRequestHandler(context),
        new LostFightRequestHandler(context),
        new SetFightCheatRequestHandler(context),

        new BuyGeneralUpgradeRequestHandler(context),
        new BuyUnitUpgradeRequestHandler(context),
        new EquipUnitRequestHandler(context),
        new InvestSkillPointRequestHandler(context),
        new KnockOutUnitRequestHandler(context),
        new LevelUpUnitRequestHandler(context),
        new RecoverUnitsHPRequestHandler(context),
        new ReviveUnitRequestHandler(context),
        new SetUnitHPRequestHandler(context),
        new UnlockUnitSlotRequestHandler(context),

        new EquipSpellRequestHandler(context),
        new LevelUpSpellRequestHandler(context),
        new SelectSpellRequestHandler(context),
        new UnlockSpellSlotRequestHandler(context),
        new UseSpellRequestHandler(context),

        new EquipTrinketRequestHandler(context),
        new LevelUpTrinketRequestHandler(context),
        new SellTrinketRequestHandler(context),
        new UnEquipTrinketRequestHandler(context),

        new BuyPrestigeUpgradeRequestHandler(context),
        new PrestigeRequestHandler(context),
        new ResetGameRequestHandler(context),
        new ReturnFromRudaHandler(context),
        new StartGameRequestHandler(context),
        new TimerFinishedRequestHandler(context),

        new ClaimQuestRequestHandler(context),
        new CollectFairyRequestHandler(context),
        new ConfirmMessageRequestHandler(context),
        new PickNextQuestRequestHandler(context),
        new UpdateQuestProgressRequestHandler(context),

        new BuyIapProductRequestHandler(context),
        new BuyShopProuductRequestHandler(context),
        new WatchAdProductRequestHandler(context),

        new AddCoinsRequestHandler(context),
        new AddResourcesRequestHandler(context),
        new AddTutorialPotionRequestHandler(context),
        new ChangeUserNameRequestHandler(context),
        new DataUpdateRequestHandler(context),
        new SetNextTutorialStepRequestHandler(context),
        new UpdateServiceDataRequestHandler(context),

        new ClientChangedStateRequestHandler(context),
        new GetActiveExperimentsRequestHandler(context),
        new RecoverAccountRequestHandler(context),
    ];

    public static void SubscribeObservers(RequestContext context)
    {
        // The quest observer reads the best fight, which the progress observer raises first.
        context.ResponseData.SubscribeDataObserver(BlockKey.Progress, new ProgressObserver(context));
        context.ResponseData.SubscribeDataObserver(BlockKey.Progress, new QuestObserver(context));
        context.ResponseData.SubscribeDataObserver(BlockKey.RudaReward, new RudaObserver(context));
        context.ResponseData.SubscribeDataObserver(BlockKey.Chest, new ChestObserver(context));
    }
}
