/*
 * Checks that whoever can pick a quest can also finish it, listing failures as faults on the Site.
 * Check first demands one quest that is open to everyone, then walks the quests. CheckCondition
 * validates the condition values, and IsReachable then reads the same conditions as the facts
 * known about the player, weighing them and the world's data against the goal.
 */
using Ruda.Data;
using static Ruda.Data.Quest.QuestConditionName;

namespace Lanternfall.Workbench;

/// <summary>Quests. A player cannot drop one, so each must be possible to finish whenever it can be picked.</summary>
internal static class QuestRules
{
    public static void Check(World world, Site site)
    {
        var quests = site[nameof(world.Quests)];
        // A quest without conditions counts as open too, since TrueForAll holds on an empty list.
        quests.Require(
            world.Quests.Values.Any(quest => quest.Active && quest.Conditions.TrueForAll(condition => condition.Name == NoCondition)),
            "one active quest must be open at all times");
        foreach (var (quest, at) in quests.Each(world.Quests, quest => quest.Id))
        {
            at.OneOf(quest.ChestId, "quest chest", world.Chests.Keys.Where(id => world.Chests[id].Type == ChestType.Quest));
            at.Text(quest.Description, quest.ValueY.Length > 0 ? ["VALUE1", "VALUE2"] : ["VALUE1"]);
            at.Require(quest.Weight > 0, "needs a Weight");
            quest.Conditions.ForEach(condition => CheckCondition(world, condition, at));
            // IsReachable runs only once ValueX has parsed to a positive goal, so a bad number
            // does not bring a second fault about reachability.
            if (at.Require(int.TryParse(quest.ValueX, out var goal) && goal > 0, "ValueX must be a whole number above 0"))
            {
                at.Require(IsReachable(world, quest, goal), "can be picked by a player who cannot finish it");
            }
        }
    }

    private static void CheckCondition(World world, Quest.Condition condition, Site at)
    {
        if (condition.Name is IsHeroInTeam or IsHeroUnlocked)
        {
            at.OneOf(condition.Value1, "hero", world.Units.Keys);
        }

        // Other condition names give an empty array, for which All is true, so they pass.
        string[] numbers = condition.Name switch
        {
            CurrentStageGreaterOrEqual or CurrentStageLess => [condition.Value1, condition.Value2],
            MaxReachStageGreaterOrEqual or MaxReachStageLess => [condition.Value1],
            _ => [],
        };
        at.Require(numbers.All(number => int.TryParse(number, out _)), $"{condition.Name} needs whole numbers");
    }

    /// <summary>
    /// The highest lower bound wins: bounds of 20 and 30 prove that stage 30 was reached. The Less
    /// conditions are upper bounds and prove nothing here. A value that is no number counts as 0,
    /// as CheckCondition has already reported it.
    /// </summary>
    private static int LeastStageReached(Quest quest) => quest.Conditions
        .Where(condition => condition.Name is MaxReachStageGreaterOrEqual or CurrentStageGreaterOrEqual)
        .Select(condition => int.TryParse(condition.Value1, out var stage) ? stage : 0)
        .DefaultIfEmpty(0)
        .Max();

    private static bool IsReachable(World world, Quest quest, int goal)
    {
        var heroes = quest.Conditions
            .Where(condition => condition.Name is IsHeroInTeam or IsHeroUnlocked)
            .Select(condition => condition.Value1)
            .ToList();
        // Level goals must be below the length of at least one level list: with 10 entries, 9
        // passes and 10 fails. Quest types without a case count as reachable.
        return quest.Type switch
        {
            QuestType.Kill_x_enemies_with_hero_y => heroes.Contains(quest.ValueY),
            QuestType.Use_active_skills_x_times_with_hero_y =>
                heroes.Contains(quest.ValueY) && world.SkillsOf(quest.ValueY).Any(skill => skill.CooldownEnabled),
            QuestType.Poison_x_enemies => Inflicts("Poison"),
            QuestType.Stun_x_enemies => Inflicts("Stun"),
            QuestType.Raise_hero_to_level_x => world.UnitProgression.Exists(levels => goal < levels.Count),
            QuestType.Raise_spell_to_level_x => world.SliderSpellsProgression.Values.Any(levels => goal < levels.Count),
            QuestType.Reach_stage_x => world.HasStage(goal),
            QuestType.Tap_x_times_flying_chest => world.Fairies.Values.Any(moth => IsOpen(moth.ActiveFromFight)),
            QuestType.Cast_charged_spell_x_times => IsOpen(world.Settings.ChargedSpellUnlockFight),
            _ => true,
        };

        // A fight is open to a player who has been past its stage, whatever fight of its stage a lost boss sent them back to.
        bool IsOpen(int fight) => fight >= 0 && fight < world.Fights.Count && LeastStageReached(quest) > world.Fights[fight].Stage;

        // Only heroes named by the conditions count, so a quest that names none fails here,
        // whoever else in the world inflicts the status.
        bool Inflicts(string status) => heroes.SelectMany(world.SkillsOf)
            .Any(skill => skill.Actions.Exists(action => action is { ActionEnabled: true, Type: "Status" } && action.Subtype == status));
    }
}
