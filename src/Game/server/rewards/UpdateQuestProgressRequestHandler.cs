/*
 * Overwrites a held quest's counter and total with the numbers in the request. Perform looks the
 * quest up again without a check, so it relies on Validate.
 */
using Ruda.Server.Local;

namespace Ruda.Server;

/// <summary>Stores the progress that the client's quest system has counted.</summary>
public sealed class UpdateQuestProgressRequestHandler(RequestContext context) : QuestHandler<UpdateQuestProgressRequest>(context)
{
    protected override string? Validate(UpdateQuestProgressRequest request)
    {
        var id = request.QuestId;
        // The Total tested is the stored one, not the request's, and HeldQuest is reached only
        // after RefuseUnlessHeld gives no reason.
        return RefuseUnlessHeld(id)
            ?? (HeldQuest(id).Total <= 0 ? $"Cannot update progress. quest Total is equal or less then zero {id}" : null);
    }

    protected override LocalServerResponse Perform(UpdateQuestProgressRequest request)
    {
        var quest = HeldQuest(request.QuestId);
        quest.Counter = request.Counter;
        quest.Total = request.Total;
        AddQuestsBlock(new QuestProgressUpdated(quest.QuestId));
        return Ok();
    }
}
