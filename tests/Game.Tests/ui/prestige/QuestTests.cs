using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Ui;
using Ruda.User;

namespace Lanternfall.Game.Tests;

/// <summary>The quest chip and the chest a quest brings, in a running battle on the shipped world.</summary>
public sealed class QuestTests
{
    [Fact]
    public void A_quest_is_finished_in_battle_claimed_and_its_chest_collected()
    {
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
        Assert.DoesNotContain(game.Player.Quests.List, quest => quest.QuestId == "Foes_Few");
        game.RunUntil(() => game.IsShown("QuestRewardWindow"), limitSeconds: 5);
        game.Run(2);
        var popup = game.Find<QuestRewardWindowController>();
        Assert.Equal("QUEST COMPLETE", popup.view.titleText.Value);
        Assert.NotEmpty(popup.RewardItems);
        Assert.All(popup.RewardItems, item => Assert.True(item.ActiveSelf));
        Assert.Single(game.Player.Messages.List);

        game.Click("QuestRewardWindow/Panel/CollectButton");
        game.Run(0.5);
        Assert.Empty(game.Player.Messages.List);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void The_rewards_land_in_a_centred_row_and_a_sold_trinket_is_left_out()
    {
        using var game = InBattleWithQuest(counter: 0);
        var reward = new ChestReward
        {
            Gold = 1500,
            HC = 3,
            Crystal = 1500,
            TrinketId = ["sold-long-ago"],
            ChestDef = game.Session.World.Chests["QuestChestWood"],
        };
        var collected = 0;
        var popup = QuestRewardWindowController.Show(new QuestRewardWindowParam(reward, () => collected++, null));
        game.Run(2);

        var amounts = popup.RewardItems.Select(item => item.GetComponent<QuestRewardItem>()!.counter.Value);
        Assert.Equal(["1.5K", "3", "1500"], amounts);
        Assert.Equal([-180f, 0f, 180f], popup.RewardItems.Select(item => item.Transform.AnchoredPosition.X));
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
        public bool IsBossOutroPlaying => false;

        public bool IsRudaRewardOpen => false;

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
