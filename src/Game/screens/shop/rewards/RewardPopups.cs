using Ruda.Data;
using Ruda.User;
using Ruda.Vis;
using Vt;

namespace Ruda.Ui;

/// <summary>Opens the popup for each kind of reward that the message queue hands over.</summary>
public sealed class RewardPopups : IRewardPopups
{
    private readonly Dictionary<Type, Action<object, Action, Action>> popups = new()
    {
        [typeof(Gift)] = (reward, onConfirm, onDestroy) =>
            GiftRewardWindowController.Show(new GiftRewardWindowParam((Gift)reward, onConfirm, onDestroy)),
        [typeof(RudaReward)] = (reward, onConfirm, onDestroy) =>
            RudaRewardWindowController.Show(new RudaRewardWindowParameter((RudaReward)reward, onConfirm, onDestroy)),
        [typeof(ChestReward)] = (reward, onConfirm, onDestroy) =>
            QuestRewardWindowController.Show(new QuestRewardWindowParam((ChestReward)reward, onConfirm, onDestroy)),
    };

    public bool IsBossOutroPlaying => BattleVisual.Instance.IsAlive() && BattleVisual.Instance.State.PlayingBossOutro;

    public bool IsRudaRewardOpen => RudaRewardWindowController.Instance.IsAlive();

    public void Show(object reward, Action onConfirm, Action onDestroy)
    {
        if (popups.TryGetValue(reward.GetType(), out var show))
        {
            show(reward, onConfirm, onDestroy);
            return;
        }

        // Left pending in the profile, to be shown by a game that has the popup; the queue must not wait for it meanwhile.
        Log.Warning($"No popup shows a reward of type {reward.GetType().Name}; it stays pending.");
        onDestroy();
    }
}
