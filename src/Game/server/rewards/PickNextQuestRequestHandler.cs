using Ruda.User;

namespace Ruda.Server;

/// <summary>Starts a quest when none is held. The slot is spent only when it is claimed.</summary>
public sealed class PickNextQuestRequestHandler(RequestContext context) : QuestHandler<PickNextQuestRequest>(context)
{
    protected override string? Validate(PickNextQuestRequest request)
    {
        if (Quests.List.Count > 0)
        {
            return "Cannot pick next quest, there is already one in progress";
        }

        return Helper.Quests.GetAvailableQuestCounter() <= 0 ? "Cannot pick next quest no slot available" : null;
    }

    protected override LocalServerResponse Perform(PickNextQuestRequest request)
    {
        if (QuestStart.Next(Helper, Player) is { } picked)
        {
            AddQuestsBlock(picked);
        }

        return Ok();
    }
}
