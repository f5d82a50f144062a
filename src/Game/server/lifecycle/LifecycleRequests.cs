/*
 * Carries the input for starting, resetting, returning to and prestiging a game, and for finished
 * timers. Some requests pass save flags to the base class; the others leave its defaults.
 */
using Ruda.Data;

namespace Ruda.Server;

public sealed class StartGameRequest : ActionRequest;

public sealed class ResetGameRequest() : ActionRequest(saveDb: true, saveRemotely: true);

public sealed class ReturnFromRudaRequest(TimeUtils.TimeStamp suspendTimeStamp, long timeInPassive)
    : ActionRequest(saveDb: true, saveRemotely: true)
{
    public TimeUtils.TimeStamp SuspendTimeStamp { get; } = suspendTimeStamp;

    /// <summary>The time away, in milliseconds.</summary>
    public long TimeInPassive { get; } = timeInPassive;

    /// <summary>
    /// The handler passes the reward as plain data. Null is let through, but an object of another
    /// type makes the cast throw.
    /// </summary>
    protected override ActionResponse CustomCreateResponse(object? data) => new ReturnFromRudaResponse((RudaReward?)data, TimeInPassive);
}

public sealed class TimerFinishedRequest(string timerId) : ActionRequest
{
    public string TimerId { get; } = timerId;
}

public sealed class PrestigeRequest(bool doubled) : ActionRequest
{
    /// <summary>
    /// Doubles the gem reward, at the price of DoublePrestigeCost in HC.
    /// </summary>
    public bool Doubled { get; } = doubled;
}

public sealed class BuyPrestigeUpgradeRequest(string prestigeUpgradeId) : ActionRequest(saveDb: true, saveRemotely: true)
{
    public string PrestigeUpgradeId { get; } = prestigeUpgradeId;
}
