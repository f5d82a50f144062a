using Ruda.Data;
using Ruda.Server;
using Ruda.Server.Local;

namespace Ruda;

/// <summary>What an operation's callback receives. A refused request leaves the typed result empty.</summary>
public abstract class ActionResponse
{
    /// <summary>One of <see cref="LocalServerResponseCode"/>.</summary>
    public int Code { get; set; }

    public string? Error { get; set; }

    public bool IsOk => Code == LocalServerResponseCode.Ok;
}

public sealed class EmptyResponse : ActionResponse;

public sealed class ReturnFromRudaResponse(RudaReward? reward, long awayTime) : ActionResponse
{
    public RudaReward? Reward { get; } = reward;

    /// <summary>The time away, in milliseconds.</summary>
    public long RudaTime { get; } = awayTime;
}

public sealed class CollectFairyResponse(FairyRewardCollected? reward) : ActionResponse
{
    public FairyRewardCollected? Reward { get; } = reward;
}
