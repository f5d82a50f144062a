/*
 * Feeds stored rewards to the popups from the scheduler's updates. The constructor queues what the
 * profile already holds and then subscribes, so later messages join the same queue. An update
 * moves each message that may be shown from messageToProcess to visibleMessages; the popup's
 * callbacks take it out again, and collecting it also confirms it to the session.
 */
using System.Text.Json;
using Ruda.Data;
using Ruda.User;
using Vt.Sl;

namespace Ruda;

/// <summary>Queues the profile's reward messages, shows each when the moment is right, and confirms it once it is collected.</summary>
public sealed class Messenger
{
    private const string BattleStateId = "battle";

    private readonly SessionEvents sessionEvents;
    private readonly ISessionActions sessionActions;
    private readonly IScheduler scheduler;
    private readonly Dictionary<MessageType, Kind> kinds;

    // Messages are told apart by identity: two chests of one kind have the same id.
    private readonly List<Message> messageToProcess = [];
    private readonly List<Message> visibleMessages = [];
    /// <summary>
    /// Nothing is shown until SetPaused(false) is called.
    /// </summary>
    private bool paused = true;

    public Messenger(SessionEvents events, ISessionActions actions, Player player, IScheduler scheduler)
    {
        sessionEvents = events;
        sessionActions = actions;
        this.scheduler = scheduler;
        // A type needs an entry here to be shown: the class its data is read into, and a condition
        // checked on top of the battle state. A shop chest may open over other popups.
        kinds = new()
        {
            [MessageType.Gift] = new(typeof(Gift), popups => IsIdle && !popups.IsBossOutroPlaying && !popups.IsRudaRewardOpen),
            [MessageType.RudaReward] = new(typeof(RudaReward), _ => IsIdle),
            [MessageType.TimeSkipReward] = new(typeof(RudaReward), _ => IsIdle),
            [MessageType.QuestChest] = new(typeof(ChestReward), popups => IsIdle && !popups.IsBossOutroPlaying),
            [MessageType.ShopChest] = new(typeof(ChestReward), _ => true),
        };

        player.Messages.List.ForEach(AddMessage);
        events.MessagesReceived += OnMessageReceived;
        scheduler.RegisteredUpdates += UpdateMessages;
    }

    /// <summary>Without screens, as in a headless run, the messages just wait.</summary>
    public IRewardPopups? Popups { get; set; }

    private bool IsIdle => visibleMessages.Count == 0;

    public void SetPaused(bool paused) => this.paused = paused;

    public void Unregister()
    {
        // Both subscriptions hold a reference to this object, so they must end when it is no
        // longer used.
        scheduler.RegisteredUpdates -= UpdateMessages;
        sessionEvents.MessagesReceived -= OnMessageReceived;
    }

    private void OnMessageReceived(MessagesArgs args) => args.Messages.ForEach(AddMessage);

    private void AddMessage(Message message)
    {
        if (!messageToProcess.Contains(message) && !visibleMessages.Contains(message))
        {
            // Idle earnings go to the front of the queue, ahead of gifts and chests that wait for
            // the screen to be free.
            messageToProcess.Insert(message.Type == MessageType.RudaReward ? 0 : messageToProcess.Count, message);
        }
    }

    private void UpdateMessages(float dt)
    {
        if (paused || dt <= 0f || Popups is not { } popups)
        {
            return;
        }

        // By index, because confirming a message may queue others.
        var index = 0;
        // Removing a message brings the next one to the same index, so the index grows only past
        // messages that must wait. Once one is shown IsIdle turns false, which holds back the rest
        // except shop chests.
        while (index < messageToProcess.Count)
        {
            var message = messageToProcess[index];
            if (CanProcessMesssage(message, popups))
            {
                messageToProcess.RemoveAt(index);
                ProcessMessage(message, popups);
            }
            else
            {
                index++;
            }
        }
    }

    private bool CanProcessMesssage(Message message, IRewardPopups popups)
    {
        if (kinds.TryGetValue(message.Type, out var kind))
        {
            return Root.Instance.States.CurrentState?.Id == BattleStateId && kind.CanShow(popups);
        }

        // Returning true sends an unknown type on to ProcessMessage, where ReadReward gives null
        // and the message is confirmed unseen instead of staying queued.
        Dbg.Get().Assert(false, $"Cannot check if message can be processed - missing condition entry for message type: {message.Type}");
        return true;
    }

    private void ProcessMessage(Message message, IRewardPopups popups)
    {
        if (ReadReward(message) is not { } reward)
        {
            sessionActions.ConfirmMessage(message.Id);
            return;
        }

        // Added before Show, so that the message already counts as visible if the popup calls back
        // at once.
        visibleMessages.Add(message);
        popups.Show(reward, Confirm, Forget);

        // May run twice for one popup, on collecting and on closing; the second removal finds
        // nothing. Closing without collecting confirms nothing.
        void Forget() => visibleMessages.Remove(message);

        void Confirm()
        {
            Forget();
            sessionActions.ConfirmMessage(message.Id);
        }
    }

    private object? ReadReward(Message message)
    {
        // Data that is not valid JSON for the type becomes null, which makes the caller confirm
        // the message without a popup.
        try
        {
            return kinds.TryGetValue(message.Type, out var kind) ? Utils.DefaultJsonSerializer.FromJson(message.Data, kind.Reward) : null;
        }
        catch (JsonException fault)
        {
            Log.Warning($"Cannon parse message type: {message.Type} with data: {message.Data} - "
                + $"message not shown and confirmed automaticaly exception: {fault.Message}");
            return null;
        }
    }

    private sealed record Kind(Type Reward, Func<IRewardPopups, bool> CanShow);
}
