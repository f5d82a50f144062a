/*
 * Gives quest handlers one way to check, fetch and report held quests. RefuseUnlessHeld belongs in
 * validation, before HeldQuest is called.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>What the quest requests share.</summary>
public abstract class QuestHandler<TRequest>(RequestContext context) : RulesHandler<TRequest>(context)
    where TRequest : ActionRequest
{
    protected Quests Quests => Player.Quests;

    protected string? RefuseUnlessHeld(string questId)
    {
        if (!World.Quests.ContainsKey(questId))
        {
            return $"No quest definiton exists for quest with id {questId}";
        }

        return Quests.List.Exists(quest => quest.QuestId == questId) ? null : $"No quest instance exists for quest {questId}";
    }

    /// <summary>
    /// Throws when the quest is not held.
    /// </summary>
    protected QuestInstance HeldQuest(string questId) => Quests.List.First(quest => quest.QuestId == questId);

    /// <summary>
    /// Passes the live list, so later changes in the same request show in this block too.
    /// </summary>
    protected void AddQuestsBlock(ResponseDataChanges change) => Blocks.Add(BlockKey.Quests, Quests.List, change);
}
