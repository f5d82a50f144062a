/*
 * Checks what the player is paid for quests, fairies and time away, and how those rewards are
 * booked. The quest tests end in a claim, which pays, leaves a message and may pick the next quest
 * within the same request. The fairy tests cover two paths: without an ad the reward is paid at
 * once, while an ad reward waits until ConfirmFairy settles it. Where weights or the clock decide
 * the result, the tests set them so that one outcome is left.
 */
using Lanternfall.Engine.Platform;
using Ruda;
using Ruda.Server.Local;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class RewardRequestTests : ServerTest
{
    private const string Moth = "MothGold";

    [Fact]
    public void A_finished_quest_opens_its_chest_and_makes_way_for_one_of_another_kind()
    {
        Start();
        Refused(done => Actions.ClaimQuest("nothing", done), "No quest definiton exists");
        Refused(done => Actions.UpdateQuestProgress("Foes", 1, 10, done), "No quest instance exists");
        Accepted(Actions.PickNextQuest, "QuestPicked");
        Refused(Actions.PickNextQuest, "already one in progress");
        // The server chooses the quest, so its id is read back and not written out here.
        var id = Player.Quests.List[0].QuestId;
        Accepted(done => Actions.UpdateQuestProgress(id, 4, 5, done), "QuestProgressUpdated");
        Refused(done => Actions.ClaimQuest(id, done), "non zero counter 4");
        // After 4 of 5 the claim was refused; after 5 of 5 it goes through.
        Actions.UpdateQuestProgress(id, 5, 5);

        Accepted(done => Actions.ClaimQuest(id, done), "QuestClaimed AccountChanged MessagesReceived QuestPicked");

        Assert.Equal((200d, 6L, 1), (Wallet.Gold, Wallet.HC, Player.Inventory.Products["shop_mana_normal_potion"].Count));
        Assert.NotEqual(id, Assert.Single(Player.Quests.List).QuestId);
        Assert.Equal(2, Player.Quests.QuestSlotCounter);
        Assert.NotNull(Player.Quests.CooldownTimer);
        Assert.Equal(MessageType.QuestChest, Assert.Single(Player.Messages.List).Type);

        // Confirming a message removes it, so the second attempt finds none.
        Accepted(done => Actions.ConfirmMessage("Quest_QuestChestWood", done), "");
        Refused(done => Actions.ConfirmMessage("Quest_QuestChestWood", done), "such message does not exist");
    }

    /// <summary>
    /// A claim starts from 1 slot, gains one per whole hour and gives one up: 2.5 hours make 1 + 2
    /// - 1 = 2 and leave half an hour on the timer. After 0.5 hours 0 slots remain and no quest is
    /// picked. After 7.5 hours there are 7 and the timer is gone, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, 0.5, "QuestsCooldownStarted")]
    [InlineData(2.5, 2, 0.5, "QuestPicked")]
    [InlineData(7.5, 7, null, "QuestPicked")]
    public void A_claim_refills_a_slot_for_each_whole_hour_without_a_cap(double hours, int slots, double? hoursKept, string lastEvent)
    {
        // A bare QuestInstance has no total, so progress on it is refused, yet it can be claimed
        // straight away.
        Start(player => player.Player.Quests.List.Add(new QuestInstance { QuestId = "Foes" }));
        Refused(done => Actions.UpdateQuestProgress("Foes", 1, 10, done), "Total is equal or less then zero");
        Player.Quests.QuestSlotCounter = 1;
        Player.Quests.CooldownTimer = TimeUtils.CreateTimeStamp();
        Game.Clock.Advance(TimeSpan.FromHours(hours));

        Accepted(done => Actions.ClaimQuest("Foes", done), $"QuestClaimed AccountChanged MessagesReceived {lastEvent}");

        // An hour has 3.6e6 milliseconds. Half an hour divides to exactly 0.5, so plain equality
        // works on the result.
        var running = Player.Quests.CooldownTimer is { } start ? TimeUtils.MillisecondsSince(start) / 3.6e6 : (double?)null;
        Assert.Equal((slots, hoursKept), (Player.Quests.QuestSlotCounter, running));
        Refused(Actions.PickNextQuest, "Cannot pick next quest");
    }

    [Theory]
    [InlineData("sc", 200, "AccountChanged")]
    [InlineData("hc", 2, "AccountChanged")]
    [InlineData("prestige_gems", 1, "AccountChanged")]
    [InlineData("shop_skip_potion", 2, "InventoryProductAdded")]
    public void Without_an_ad_a_fairy_pays_a_common_reward_at_once(string type, double count, string firstEvent)
    {
        Start(world: world =>
        {
            // Both heavy weights must come to nothing: no ad is ready, and the added hc reward
            // asks for stage 1, which a new player has not reached. That leaves the first common
            // reward.
            world.Fairies[Moth].AdRewardWeight = 1000;
            world.Fairies[Moth].CommonRewards[0].RewardType = type;
            world.Fairies[Moth].CommonRewards.Add(new() { RewardType = "hc", Weight = 1000, MinStage = 1 });
        });

        var reward = RewardOf(Accepted(done => Actions.CollectFairy(Moth, done), $"{firstEvent} FairyRewardCollected"));

        Assert.Equal(new FairyRewardCollected(type, count, Moth, Moth, WrittenToAccount: true), reward);
        // Adding up resources and products shows that nothing was paid besides the expected
        // reward.
        var potions = Player.Inventory.Products.Values.Sum(item => item.Count);
        Assert.Equal(count, Wallet.GetResourcesAsList().Sum(entry => entry.Value) + potions);
    }

    [Theory]
    [InlineData(true, 5, "AccountChanged FairyRewardCollected")]
    [InlineData(false, 0, "FairyRewardCollected")]
    public void An_ad_reward_is_held_back_and_settled_once(bool watched, long gems, string events)
    {
        Start(world: world =>
        {
            // With no common rewards left, the fairy has nothing to give until an ad is ready,
            // hence the first refusal.
            world.Fairies[Moth].AdRewardWeight = 1;
            world.Fairies[Moth].CommonRewards.Clear();
        });
        Refused(done => Actions.CollectFairy(Moth, done), "has no reward");
        Refused(done => Actions.CollectFairy("nothing", done), "does not exist");
        Game.Host.Ads = new ReadyAds();

        Assert.False(RewardOf(Accepted(done => Actions.CollectFairy(Moth, done), "FairyRewardCollected")).WrittenToAccount);
        Assert.Equal(0, Wallet.HC);

        // An ad that was not watched settles the reward at 0 and raises no AccountChanged. Either
        // way the held reward is used up, so another confirmation is refused.
        var settled = RewardOf(Accepted(done => Actions.ConfirmFairy(Moth, watched, done), events));
        Assert.Equal((gems, gems, true), (Wallet.HC, (long)settled.Count, settled.WrittenToAccount));
        Refused(done => Actions.ConfirmFairy(Moth, true, done), "does not found");
    }

    [Fact]
    public void Idle_rewards_move_up_the_ladder_leave_grinding_set_and_get_messages_of_their_own()
    {
        Start();
        // The lost fight leaves the player grinding, and the jump of two fights below must not end
        // that.
        Actions.FightLost(0);
        var stamp = TimeUtils.CreateTimeStamp();
        // No time away still raises these three events, but brings no message.
        Accepted(done => Actions.ReturnFromRuda(stamp, 0, done), "AccountChanged ProgressChanged RudaRewardAdded");

        var answer = Accepted(
            done => Actions.ReturnFromRuda(stamp, 20_000, done), "AccountChanged ProgressChanged RudaRewardAdded MessagesReceived");

        var reward = Assert.IsType<ReturnFromRudaResponse>(answer).Reward!;
        Assert.Equal((2, "Ruda", 200d), (reward.FightsJumped, reward.Source, Wallet.Gold));
        Assert.Equal((2, 2, true), (Player.Progress.Fight, Player.Progress.MaxFight, Player.Progress.Grinding));

        // The stamp is the same as before, so the two messages cannot take their ids from it
        // alone.
        Actions.ReturnFromRuda(stamp, 90_000);
        Assert.Equal(2, Player.Messages.List.DistinctBy(message => message.Id).Count());
    }

    /// <summary>
    /// IsType wants the exact type, so this also checks that collecting and confirming answer with
    /// the same kind of response.
    /// </summary>
    private static FairyRewardCollected RewardOf(ActionResponse answer) => Assert.IsType<CollectFairyResponse>(answer).Reward!;

    private sealed class ReadyAds : IRewardedAds
    {
        public void Initialize(string gameId, bool testMode) { }

        public bool IsReady(string? placement = null) => true;

        public void Show(string? placement, Action<AdOutcome> closed) => closed(AdOutcome.Finished);
    }
}
