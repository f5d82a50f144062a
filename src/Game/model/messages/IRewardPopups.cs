using Ruda.Data;
using Ruda.User;

namespace Ruda;

/// <summary>The screens' side of the message queue.</summary>
public interface IRewardPopups
{
    bool IsBossOutroPlaying { get; }

    bool IsRudaRewardOpen { get; }

    /// <param name="reward">A <see cref="Gift"/>, a <see cref="RudaReward"/> or a <see cref="ChestReward"/>.</param>
    /// <param name="onConfirm">To be called when the player collects.</param>
    /// <param name="onDestroy">To be called when the popup is gone, collected or not.</param>
    void Show(object reward, Action onConfirm, Action onDestroy);
}
