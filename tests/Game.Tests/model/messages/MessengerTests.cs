/*
 * Checks when the session's Messenger turns saved messages into reward popups, and when a message
 * leaves the player's list. Load saves the messages, enters a named state and hands over
 * FakePopups, after which each Game.Step gives the messenger a chance to show something. The fake
 * only records what it is asked to show, along with the confirm and destroy callbacks, so a test
 * decides when a popup is collected or closed.
 */
using Ruda;
using Ruda.Data;
using Ruda.User;
using Vt;

namespace Lanternfall.Game.Tests;

public sealed class MessengerTests : ServerTest
{
    private readonly FakePopups popups = new();

    [Fact]
    public void Saved_messages_wait_for_the_battle_and_the_unpause_and_go_only_when_collected()
    {
        Load("menu", Gift(), Gift());
        Game.Step(3);
        // Pausing before the battle begins separates the two conditions: from here on, only the
        // pause holds the messages back.
        Game.Session.Messenger.SetPaused(true);
        Root.Instance.States.Trigger("game");
        Game.Step(3);
        Assert.Empty(popups.Shown);

        Game.Session.Messenger.SetPaused(false);
        // These messages are already in the list, so receiving them again must not add to it.
        Events.FireMessagesReceived([.. Player.Messages.List]);
        Game.Step(3);
        // Closing a popup without confirming leaves its message saved, and another popup opens on
        // the next step.
        Assert.Single(popups.Shown).Destroy();
        Game.Step();
        Assert.Equal(2, Player.Messages.List.Count);

        popups.Shown[1].Confirm();
        Game.Step(3);
        // Confirming removes one message, and the other does not open within these three steps.
        Assert.Equal((2, 1), (popups.Shown.Count, Player.Messages.List.Count));
    }

    [Fact]
    public void The_latest_idle_reward_comes_first_and_only_a_shop_chest_opens_on_top()
    {
        // The newest idle reward is shown ahead of the gift saved before it. The shop chest opens
        // although that popup was never closed, while the gift and the quest chest keep waiting.
        Load("battle", Gift(), Chest(MessageType.QuestChest), Idle(1), Idle(2), Chest(MessageType.ShopChest));

        Game.Step(3);

        Assert.Collection(
            popups.Shown,
            first => Assert.Equal(2, Assert.IsType<RudaReward>(first.Reward).FightsJumped),
            second => Assert.IsType<ChestReward>(second.Reward));
    }

    [Fact]
    public void Gifts_and_quest_chests_wait_out_the_boss_outro_and_gifts_the_idle_popup_too()
    {
        (popups.IsBossOutroPlaying, popups.IsRudaRewardOpen) = (true, true);
        Load("battle", Gift(), Chest(MessageType.QuestChest));
        Game.Step(3);
        Assert.Empty(popups.Shown);

        // With the outro over, only the idle popup is left to hold things back. It stops the gift
        // but not the quest chest.
        popups.IsBossOutroPlaying = false;
        Game.Step();
        popups.Shown[0].Confirm();
        Game.Step(3);
        Assert.IsType<ChestReward>(Assert.Single(popups.Shown).Reward);

        popups.IsRudaRewardOpen = false;
        Game.Step();
        Assert.IsType<Gift>(popups.Shown[1].Reward);
    }

    [Fact]
    public void A_message_that_cannot_be_shown_is_confirmed_unseen()
    {
        // One message has broken JSON and the other a type number without a popup. Both leave the
        // list, so they cannot come up again.
        Load("battle", new Message { Id = "junk", Data = "[" }, new Message { Id = "odd", Type = (MessageType)7, Data = "{}" });

        Game.Step();

        Assert.Equal((0, 0), (popups.Shown.Count, Player.Messages.List.Count));
    }

    private static Message Gift() => RewardMessages.Create(MessageType.Gift, "gift", new Gift());

    private static Message Chest(MessageType type) => RewardMessages.Create(type, $"{type}", new ChestReward());

    private static Message Idle(int fights) =>
        RewardMessages.Create(MessageType.RudaReward, $"{fights}", new RudaReward { FightsJumped = fights });

    private void Load(string stateId, params Message[] saved)
    {
        // The messages are saved before the session starts, so the messenger finds them as stored
        // ones.
        Start(player => player.Player.Messages.List.AddRange(saved));
        var states = (AppStateManager)Root.Instance.States;
        var state = new NamedState(stateId);
        // The "game" trigger leads to the battle, which lets a test start elsewhere and move there
        // later.
        states.AddTransition(state, "game", new NamedState("battle"));
        states.Enter(state);
        // The popups are handed over before unpausing, so the messenger has somewhere to show its
        // first message.
        Game.Session.Messenger.Popups = popups;
        Game.Session.Messenger.SetPaused(false);
    }

    private sealed class NamedState(string id) : AppState
    {
        public override string Id => id;
    }

    private sealed class FakePopups : IRewardPopups
    {
        public List<(object Reward, Action Confirm, Action Destroy)> Shown { get; } = [];

        public bool IsBossOutroPlaying { get; set; }

        public bool IsRudaRewardOpen { get; set; }

        public void Show(object reward, Action onConfirm, Action onDestroy) => Shown.Add((reward, onConfirm, onDestroy));
    }
}
