using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Ruda.Data;
using Ruda.Experiments;
using Ruda.Server;
using Ruda.Services;
using Ruda.Sfx;
using Ruda.User;
using Vt;
using Vt.Data;
using Vt.ResModule;
using Vt.Sl;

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
