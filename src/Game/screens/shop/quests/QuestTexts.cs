/*
 * Fills a quest's description with its values, passed to the text service as a flat list of
 * alternating names and values. An empty value is left out together with its name.
 */
using Ruda.Data;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>What a quest asks, in the player's words.</summary>
public static class QuestTexts
{
    public static string GetText(string questId)
    {
        var quest = Root.Instance.Session.World.Quests[questId];
        var values = new List<string>();
        if (!string.IsNullOrEmpty(quest.ValueX))
        {
            values.AddRange(["VALUE1", quest.ValueX]);
        }

        if (!string.IsNullOrEmpty(quest.ValueY))
        {
            // For these two types ValueY is a unit's id and is turned into its name; otherwise it
            // goes in unchanged.
            var perHero = quest.Type is QuestType.Kill_x_enemies_with_hero_y or QuestType.Use_active_skills_x_times_with_hero_y;
            values.AddRange(["VALUE2", perHero ? TextUtils.GetUnitName(quest.ValueY) : quest.ValueY]);
        }

        return Root.Resolve<IText>().GetText(quest.Description, [.. values]);
    }
}
