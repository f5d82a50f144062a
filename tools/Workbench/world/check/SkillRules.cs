/*
 * Checks the hero skill trees and the skill definitions that they point to, and reports each
 * broken rule through the Site of its place. Check first goes hero by hero: it compares tree
 * layouts, has CheckTree test the tree itself, then has CheckSkill test the hero's skills, with
 * the enabled actions passed on to SkillActionRules. A second loop goes over the definitions,
 * whichever trees hold them, for texts and pictures. Triggers and Loops serve both as lists of
 * permitted names and as the numbers behind ListsBrought. Nothing is kept between calls.
 */
using System.Text.RegularExpressions;
using Ruda.Data;

namespace Lanternfall.Workbench;

/// <summary>Skill trees, what fires each skill, and skill descriptions.</summary>
internal static partial class SkillRules
{
    private const int FewestNodes = 5;

    /// <summary>Each trigger with the number of entity lists that it brings along.</summary>
    private static readonly Dictionary<string, int> Triggers = new()
    {
        ["ActiveSkillActivated"] = 0,
        ["CriticalAttack"] = 0,
        ["Killed"] = 0,
        ["KillerBlow"] = 0,
        ["BuffFinished"] = 0,
        ["CounterAttack"] = 0,
        ["Dodge"] = 0,
        ["Attack"] = 1,
        ["AttackSingle"] = 1,
        ["StatusApplied"] = 1,
        ["EnemySpawned"] = 1,
        ["Hit"] = 2,
    };

    /// <summary>
    /// Read like Triggers: the loop type with the number of entity lists that one firing brings. A
    /// key added here is at once accepted by CheckSkill and counted by ListsBrought.
    /// </summary>
    private static readonly Dictionary<string, int> Loops = new() { ["Time"] = 0, ["Attack"] = 1, ["Hit"] = 2 };

    public static void Check(World world, Site site)
    {
        // The first tree sets the layout for the others. Without trees this is null, which does no
        // harm because the loop below then has nothing to compare.
        var layout = world.UnitSkillTrees.Values.Select(LayoutOf).FirstOrDefault();
        foreach (var (hero, tree) in world.UnitSkillTrees)
        {
            var at = site[nameof(world.UnitSkillTrees)][hero];
            at.OneOf(hero, "hero", world.Units.Keys);
            at.Require(LayoutOf(tree) == layout, "all trees share one layout, so their positions and edges must agree");
            CheckTree(world, tree, at);

            // SkillsOf drops ids that have no definition, so the checks below can rely on real
            // skills; CheckTree has already reported the missing ones.
            var skills = world.SkillsOf(hero).ToList();
            at.Require(skills.Count(skill => skill.CooldownEnabled) <= 1, "a hero has one active skill at most");
            var owners = skills.SelectMany(skill => skill.Actions).Select(action => action.OriginalOwner);
            string[] tags = ["", hero, .. skills.Select(skill => skill.Id), .. owners];
            skills.ForEach(skill => CheckSkill(skill, hero, tags, site[nameof(world.UnitSkillDefinitions)][skill.Id]));
        }

        foreach (var (skill, at) in site[nameof(world.UnitSkillDefinitions)].Each(world.UnitSkillDefinitions, skill => skill.Id))
        {
            // CheckSkill runs only for skills found through a hero's tree, so a definition outside
            // every tree would otherwise go through with its numbers unchecked.
            at.Require(world.UnitSkillTrees.Values.Any(tree => tree.Exists(node => node.SkillId == skill.Id)), "is in no tree");
            CheckTexts(skill, at);
            at.Picture(skill.Id);
        }
    }

    /// <summary>
    /// An unknown hero gives an empty sequence, and a node whose skill has no definition is left
    /// out, since OfType passes over null. A skill that stands in two nodes comes out twice.
    /// </summary>
    public static IEnumerable<SkillDefinition> SkillsOf(this World world, string hero) => world.UnitSkillTrees.GetValueOrDefault(hero, [])
        .Select(node => world.UnitSkillDefinitions.GetValueOrDefault(node.SkillId))
        .OfType<SkillDefinition>();

    /// <summary>How many entity lists every firing of the skill is sure to bring.</summary>
    public static int ListsBrought(SkillDefinition skill)
    {
        // A disabled source counts as int.MaxValue so that it cannot lower the minimum: trigger
        // Hit alone gives 2, and Hit with an Attack loop gives 1, because either may fire the
        // skill. An unknown type counts as 0. Active and passive skills return 0 outright; without
        // that, a passive one would yield int.MaxValue.
        var byTrigger = skill.TriggerEnabled ? Triggers.GetValueOrDefault(skill.TriggerType) : int.MaxValue;
        var byLoop = skill.LoopingEnabled ? Loops.GetValueOrDefault(skill.LoopingType) : int.MaxValue;
        return skill.CooldownEnabled || IsPassive(skill) ? 0 : Math.Min(byTrigger, byLoop);
    }

    public static bool IsPassive(SkillDefinition skill) => !skill.CooldownEnabled && !skill.TriggerEnabled && !skill.LoopingEnabled;

    /// <summary>A scaled value at the skill's first and last level, which bound all the levels between.</summary>
    public static double[] Extremes(SkillDefinition skill, double value, double increment) =>
        [value, value + increment * (skill.UpgradesCount - 1)];

    /// <summary>
    /// Turns a tree into a text that can be compared. Nodes and their requirements are both sorted,
    /// so their order in the data does not matter, and skill ids are left out, so heroes may differ
    /// in those. A node A_1 without requirements and a node A_2 that needs it give
    /// "A_1&lt;;A_2&lt;A_1".
    /// </summary>
    private static string LayoutOf(List<SkillTreeNode> tree) =>
        string.Join(';', tree.Select(node => $"{node.SkillPositionId}<{string.Join(',', node.RequiredSkillsList.Order())}").Order());

    private static void CheckTree(World world, List<SkillTreeNode> tree, Site site)
    {
        site.Require(tree.Count >= FewestNodes, "needs five nodes or more");
        site.Distinct(tree.Select(node => node.SkillId));
        site.Distinct(tree.Select(node => node.SkillPositionId));

        // Grows the set of positions that can be unlocked, one per turn, until no further node has
        // all its requirements in it. Nodes without requirements enter first, as any set contains
        // the empty one. If B needs A while C and D need each other, the set ends as A and B, and
        // C and D are faulted below. Each turn adds a new position, so the loop ends.
        var reached = new HashSet<string>();
        while (tree.Find(node => !reached.Contains(node.SkillPositionId) && reached.IsSupersetOf(node.RequiredSkillsList)) is { } next)
        {
            reached.Add(next.SkillPositionId);
        }

        foreach (var node in tree)
        {
            var at = site[node.SkillPositionId];
            at.Require(node.SkillPositionId.Contains('_'), "a position id needs a \"_\"");
            at.Require(reached.Contains(node.SkillPositionId), "cannot be reached: it needs an unknown position, or lies on a cycle");
            at.OneOf(node.SkillId, "skill", world.UnitSkillDefinitions.Keys);
        }
    }

    private static void CheckSkill(SkillDefinition skill, string hero, string[] tags, Site at)
    {
        at.Require(skill.Id != "Intimidate", "the battle gives this id a free firing");
        at.Require(skill.UpgradesCount >= 1, "UpgradesCount must be at least 1");
        at.Require(skill.Actions.Exists(action => action.ActionEnabled), "has no enabled action");
        // The value changes evenly with the level, so testing both ends is enough. A cooldown of
        // 10 with an increment of -2 ends at 2 with five levels and passes; with six it ends at 0
        // and fails.
        at.Require(
            !skill.CooldownEnabled || Extremes(skill, skill.Cooldown, skill.CooldownIncrement).Min() > 0,
            "its cooldown must stay above 0");
        at.Require(
            !skill.ChanceEnabled || Extremes(skill, skill.ChanceValue, skill.ChanceValueIncrement).All(chance => chance is > 0 and <= 100),
            "its chance must stay above 0 and within 100");
        if (skill.TriggerEnabled)
        {
            at.OneOf(skill.TriggerType, "trigger", Triggers.Keys);
            at.OneOf(skill.TriggerTag, $"tag among {hero}'s id, skills and actions", tags);
            // Only StatusApplied may name a status as its subtype; for the other triggers the list
            // holds nothing but the blank entry.
            var subtypes = skill.TriggerType == "StatusApplied" ? SkillActionRules.Statuses : [];
            at.OneOf(skill.TriggerSubtype, "trigger subtype", subtypes.Append(""));
        }

        if (skill.LoopingEnabled)
        {
            at.OneOf(skill.LoopingType, "loop", Loops.Keys);
            at.Require(Extremes(skill, skill.LoopingCounter, skill.LoopingCounterIncrement).Min() >= 1, "its loop must stay at 1 or more");
        }

        foreach (var (action, row) in at.Each(skill.Actions).Where(entry => entry.Item.ActionEnabled))
        {
            new SkillActionRules(skill, action, hero, row).Check(tags);
        }
    }

    private static void CheckTexts(SkillDefinition skill, Site at)
    {
        at.Text(skill.Name);
        var description = at.Text($"{skill.Name}_DESC", PlaceholdersOf(skill));
        // Cuts each bracketed increment and then looks for the word in what is left.
        // "{ActionValue1} (+{ActionValueIncrement1})" passes, while the same text without
        // parentheses still contains it and fails.
        at.Require(
            !BracketedIncrement().Replace(description, "").Contains("increment", StringComparison.OrdinalIgnoreCase),
            "an increment must stand in parentheses of its own, which are cut at the first and last level");
    }

    private static IEnumerable<string> PlaceholdersOf(SkillDefinition skill)
    {
        (bool IsGiven, string Name)[] own =
        [
            (skill.CooldownEnabled, "Cooldown"),
            (skill.CooldownEnabled, "CooldownIncrement"),
            (skill.ChanceEnabled, "ChanceValue"),
            (skill.ChanceEnabled, "ChanceValueIncrement"),
            (skill.LoopingEnabled, "LoopingCounter"),
            (skill.LoopingEnabled, "LoopingCounterIncrement"),
        ];
        // Placeholders are numbered by the action's place in the full list, counted from 1.
        // Disabled actions are filtered out after the numbering, so with the first one disabled
        // the second still uses ActionValue2.
        var ofActions = skill.Actions.SelectMany((action, index) => new (bool IsGiven, string Value, string Increment)[]
        {
            (true, "ActionValue", "ActionValueIncrement"),
            (action.CountValue != 0, "CountValue", "CountValueIncrement"),
            (action.Duration > 0, "Duration", "DurationIncrement"),
            (action.UsageCounter > 0, "UsageCounter", "UsageCounterIncrement"),
            (action.Condition.Length > 0 && action.ConditionValue != 0, "ConditionValue", "ConditionIncrement"),
        }.Where(pair => action.ActionEnabled && pair.IsGiven)
            .SelectMany(pair => new[] { $"{pair.Value}{index + 1}", $"{pair.Increment}{index + 1}" }));
        return own.Where(entry => entry.IsGiven).Select(entry => entry.Name).Concat(ofActions);
    }

    /// <summary>
    /// Matches one pair of parentheses with an increment placeholder inside and no further
    /// parentheses between them, so a nested group is not cut as a whole.
    /// </summary>
    [GeneratedRegex(@"\([^()]*\{\w+Increment\d*\}[^()]*\)")]
    private static partial Regex BracketedIncrement();
}
