using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Starts the player's next quest.</summary>
internal static class QuestStart
{
    /// <returns>The record of the quest that now runs, or null when none could be picked.</returns>
    public static QuestPicked? Next(Helper helper, Player player)
    {
        if (helper.Quests.PickNextQuest() is not { } quest)
        {
            return null;
        }

        var instance = helper.Quests.CreateQuestInstance(quest);
        player.Quests.List.Add(instance);
        player.Quests.LastQuestType = quest.Type.ToString();
        return new QuestPicked(instance.QuestId);
    }
}
