/*
 * Follows a quest from its last foes to the chest it pays, on the quest chip, on the card of the
 * gifts tab and in the reward popup. InBattleWithQuest starts an easy battle with one seeded quest
 * of 40 foes, which a callback may replace, and gives the session's messenger a ChestPopups. A
 * claimed quest leaves its list and comes back as a chest message; the messenger shows it through
 * ChestPopups, and collecting confirms it, which removes the message.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Ui;
using Ruda.User;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

/// <summary>The quest chip and the chest a quest brings, in a running battle on the shipped world.</summary>
public sealed class QuestTests
{
    [Fact]
    public void A_quest_is_finished_in_battle_claimed_and_its_chest_collected()
    {
        // Three foes short of the goal, so the battle itself has to finish the quest while the
        // chip is still closed.
        using var game = InBattleWithQuest(counter: 37);
        var panel = game.Find<QuestPanel>();
        Assert.False(panel.Opened);
        Assert.Equal("SEND 40 FOES PACKING", panel.questDescription.Value);

        game.RunUntil(() => game.Player.Quests.List[0].Counter >= 40, limitSeconds: 60);
        game.Run(0.5);
        Assert.True(panel.Opened);
        Assert.Equal("DONE!", panel.questInnerProgress.Value);
        Assert.Equal(1f, panel.innerProgressFill.FillAmount);

        game.Click(QuestPanelLayout.ClaimButtonName);
        // The quest is gone with the click itself, before its chest is shown.
        Assert.DoesNotContain(game.Player.Quests.List, quest => quest.QuestId == "Foes_Few");
        game.RunUntil(() => game.IsShown("QuestRewardWindow"), limitSeconds: 5);
        game.Run(2);
        var popup = game.Find<QuestRewardWindowController>();
        Assert.Equal("QUEST COMPLETE", popup.view.titleText.Value);
        Assert.NotEmpty(popup.RewardItems);
        Assert.All(popup.RewardItems, item => Assert.True(item.ActiveSelf && item.GetComponent<Canvas>()!.Enabled));
        // The message stays in the list while the popup is open and goes only on collecting, so an
        // uncollected chest is not lost.
        Assert.Single(game.Player.Messages.List);

        game.Click("QuestRewardWindow/Panel/CollectButton");
        game.Run(0.5);
        Assert.Empty(game.Player.Messages.List);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void The_rewards_land_in_a_centred_row_and_a_sold_trinket_is_left_out()
    {
        var kept = "";
        // The callback has run by the time the method returns, so the id is set when the reward
        // below is built.
        using var game = InBattleWithQuest(counter: 0, prepare: start => kept = start.AddTrinket(TrinketShape.Up, set: "Ember").Id);
        var reward = new ChestReward
        {
            Gold = 1500,
            HC = 3,
            Crystal = 1500,
            TrinketId = ["sold-long-ago", kept],
            ChestDef = game.Session.World.Chests["QuestChestWood"],
        };
        var collected = 0;
        var popup = QuestRewardWindowController.Show(new QuestRewardWindowParam(reward, () => collected++, null));
        game.Run(2);

        var amounts = popup.RewardItems.Select(item => item.GetComponent<RewardItem>()!.counter.Value);
        // Gold is shortened and crystals are not, though both are 1500. The last "1" is the
        // trinket that was kept.
        Assert.Equal(["1.5K", "3", "1500", "1"], amounts);
        // Four items 180 apart, centred on 0: (i - 1.5) * 180 gives -270, -90, 90 and 270. A fifth
        // item for the sold trinket would shift them all.
        Assert.Equal([-270f, -90f, 90f, 270f], popup.RewardItems.Select(item => item.Transform.AnchoredPosition.X));
        Assert.NotNull(popup.RewardItems[3].GetComponentInChildren<TrinketItem>());
        game.Click("QuestRewardWindow/Panel/CollectButton");
        Assert.Equal(1, collected);
    }

    [Fact]
    public void The_chip_tells_when_quests_open_and_counts_down_to_the_next_one()
    {
        using var early = GameDriver.InBattle();
        early.Click(QuestPanelLayout.ChestButtonName);
        early.Run(0.5);
        var panel = early.Find<QuestPanel>();
        Assert.Equal(QuestPanel.QuestState.NotAvailable, panel.State);
        Assert.Equal("QUESTS OPEN AT STAGE 6", panel.openPanelText.Value);

        // Clears the seeded quest together with the counter and the timer, so that the pick below
        // starts from nothing and leads to the cooldown.
        using var game = InBattleWithQuest(counter: 0, prepare: start =>
        {
            start.Player.Quests.List = [];
            start.Player.Quests.QuestSlotCounter = 0;
            start.Player.Quests.CooldownTimer = null;
        });
        game.Session.Actions.PickNextQuest();
        var cooling = game.Find<QuestPanel>();
        game.Click(QuestPanelLayout.ChestButtonName);
        game.Run(1.1);
        Assert.Equal(QuestPanel.QuestState.Cooldown, cooling.State);
        Assert.StartsWith("NEXT QUEST IN ", cooling.openPanelText.Value);
    }

    [Fact]
    public void The_quest_card_of_the_gifts_tab_claims_a_done_quest_and_tells_of_its_chest()
    {
        // Already at 40 of 40, so the card offers the claim at once in place of the progress bar.
        using var game = InBattleWithQuest(counter: 40);
        game.Click(TabNames.Gifts);
        game.Run(0.5);
        var card = game.Find<CurrentQuestPanel>();
        Assert.Equal("SEND 40 FOES PACKING", card.questDesc.Value);
        Assert.True(card.claimButton.SceneObject.ActiveInHierarchy);
        Assert.False(card.questProgressBar.ActiveSelf);

        game.Click(CurrentQuestPanel.ChestButtonName);
        game.Run(0.5);
        var world = game.Session.World;
        var chest = world.Chests[world.Quests["Foes_Few"].ChestId];
        Assert.Equal(Root.Resolve<IText>().GetText(chest.Name), game.Find<ChestInfoWindowController>().view.chestName.Value);
        // Closed first, so that the chest's popup does not stand over the claim button.
        game.Find<ChestInfoWindowController>().HandleClose();
        game.Run(0.5);

        game.Click(CurrentQuestPanel.ClaimButtonName);
        Assert.DoesNotContain(game.Player.Quests.List, quest => quest.QuestId == "Foes_Few");
        Assert.Contains(game.Player.Messages.List, message => message.Type == MessageType.QuestChest);
        game.Run(1.1);
        // Either a next quest is there already or the cooldown runs. Both are right, and the card
        // has to agree with the player's list.
        if (game.Player.Quests.List.Count > 0)
        {
            Assert.Equal(game.Player.Quests.List[0].QuestId, card.QuestId);
            Assert.True(card.questAvailablePanel.ActiveSelf);
        }
        else
        {
            Assert.Null(card.QuestId);
            Assert.StartsWith("NEXT QUEST IN ", card.questAvailableFromText.Value);
        }

        using var early = GameDriver.InBattle();
        Assert.Equal("QUESTS OPEN AT STAGE 6", early.Find<CurrentQuestPanel>().questAvailableFromText.Value);
    }

    /// <summary>
    /// The callback runs last, so it can replace the fight and the quest set here. The popups are
    /// set before any time is run in the test, so a chest claimed later finds them.
    /// </summary>
    private static GameDriver InBattleWithQuest(int counter, Action<FixturePlayer>? prepare = null)
    {
        var game = GameDriver.InBattle(start =>
        {
            // Quests are open from the best stage reached; the fight itself is an easy one.
            start.GoToFight(start.World.Fights.FindIndex(fight => fight.Stage == 9));
            start.Player.Progress.Fight = start.World.Fights.FindIndex(fight => fight.Stage == 1);
            start.Player.Quests.List = [new QuestInstance { QuestId = "Foes_Few", Counter = counter, Total = 40 }];
            prepare?.Invoke(start);
        });
        game.Session.Messenger.Popups = new ChestPopups();
        game.Run(0.5);
        return game;
    }

    /// <summary>The queue's side of the chest popup, as the game's table of reward popups has it. Gifts are taken unseen.</summary>
    private sealed class ChestPopups : IRewardPopups
    {
        /// <summary>
        /// Both flags stay false, telling the queue that nothing else is on show.
        /// </summary>
        public bool IsBossOutroPlaying => false;

        public bool IsRudaRewardOpen => false;

        /// <summary>
        /// A chest opens its window and hands over both callbacks, so it is confirmed only when the
        /// player collects. Other rewards are confirmed at once and cannot hold up the chest.
        /// </summary>
        public void Show(object reward, Action onConfirm, Action onDestroy)
        {
            if (reward is ChestReward chest)
            {
                QuestRewardWindowController.Show(new QuestRewardWindowParam(chest, onConfirm, onDestroy));
            }
            else
            {
                onConfirm();
            }
        }
    }
}
