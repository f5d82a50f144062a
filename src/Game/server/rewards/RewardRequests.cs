using Ruda.Server.Local;

namespace Ruda.Server;

public sealed class PickNextQuestRequest : ActionRequest;

public sealed class UpdateQuestProgressRequest(string questId, int counter, int total) : ActionRequest
{
    public string QuestId { get; } = questId;
    public int Counter { get; } = counter;
    public int Total { get; } = total;
}

public sealed class ClaimQuestRequest(string questId) : ActionRequest
{
    public string QuestId { get; } = questId;
}

public sealed class CollectFairyRequest(string fairyId, bool confirmOnly, bool succ) : ActionRequest
{
    public string FairyId { get; } = fairyId;

    /// <summary>Settles a reward that was held back for an ad, instead of drawing one.</summary>
    public bool ConfirmOnly { get; } = confirmOnly;

    /// <summary>The ad was watched to its end.</summary>
    public bool Succ { get; } = succ;

    protected override ActionResponse CustomCreateResponse(object? data) => new CollectFairyResponse((FairyRewardCollected?)data);
}

public sealed class ConfirmMessageRequest(string messageId) : ActionRequest
{
    public string MessageId { get; } = messageId;
}
