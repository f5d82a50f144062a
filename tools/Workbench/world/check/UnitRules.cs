/*
 * Checks heroes, enemies, the default team, and the unit slots with their level tables. Heroes and
 * enemies share CheckAttack for timing and targeting. CheckTargeting and CheckLevels are open to
 * other rules, and SpellRules uses both, so they must stay free of anything that holds for units
 * only.
 */
using Ruda.Data;

namespace Lanternfall.Workbench;

/// <summary>Heroes, enemies, team slots and level tables.</summary>
internal static class UnitRules
{
    private const int TeamSize = 5;

    public static void Check(World world, Site site)
    {
        foreach (var (hero, at) in site[nameof(world.Units)].Each(world.Units, hero => hero.Id))
        {
            CheckHero(world, hero, at);
        }

        foreach (var (enemy, at) in site[nameof(world.Enemies)].Each(world.Enemies, enemy => enemy.Id))
        {
            CheckAttack(enemy.AttackInterval, enemy.AttackAnimationDelay, enemy.Targeting, enemy.TargetingParam, at);
            at.Require(enemy.RelativeHP >= 1 && enemy.RelativeDPS >= 1, "RelativeHP and RelativeDPS must be at least 1");
            // A hero's Name goes through Text, but an enemy's does not, so a name that looks like
            // a text key is refused.
            at.Require(enemy.Name.Length > 0 && !enemy.Name.StartsWith("STR_"), "its Name is shown as it stands");
            at.Picture(enemy.Id);
        }

        // These share one space of ids in battle with the numbered enemies and the boss.
        string[] ids = [.. world.Units.Keys, .. world.SliderSpells.Keys, .. world.Fairies.Keys];
        site["Ids"].Distinct(ids);
        // Any id that parses as an int is refused, so "12" and "-3" fail while "Elf12" passes.
        Array.ForEach(ids, id => site["Ids"].Require(id != "Boss" && !int.TryParse(id, out _), $"{id} is taken by an enemy"));

        var team = site[nameof(world.DefaultTeam)];
        team.Require(world.DefaultTeam.Count == 1, "needs exactly one hero");
        world.DefaultTeam.ForEach(hero => team.OneOf(hero.Id, "hero", world.Units.Keys));
        CheckSlots(world, site);
    }

    /// <summary>
    /// Only the two modes named here need a count; for the others 0 is accepted.
    /// </summary>
    public static void CheckTargeting(TargetingType targeting, int count, Site at) =>
        at.Require(
            count > 0 || targeting is not (TargetingType.RandomMore or TargetingType.RandomInRow),
            $"{targeting} needs a TargetingParam");

    public static void CheckLevels(IReadOnlyList<ISteppedLevel> levels, Site site)
    {
        site.Require(levels.Count >= 2, "needs two levels or more");
        foreach (var (level, at) in site.Each(levels))
        {
            // Steps of 20, 30 and 50 pass; 0, 50 and 50 add up but fail on the 0. The sum must be
            // tested first: an empty list sums to 0 and stops there, whereas Min would throw on
            // it.
            at.Require(level.PercentagesList.Sum() == 100 && level.PercentagesList.Min() > 0, "its steps must be above 0 and sum to 100");
            // Infinity is above 0, so it takes the second test to refuse it.
            at.Require(level.Cost > 0 && double.IsFinite(level.Cost), "needs a finite Cost above 0");
        }
    }

    private static void CheckHero(World world, UnitDefinition hero, Site at)
    {
        CheckAttack(hero.AttackInterval, hero.AttackAnimationDelay, hero.Targeting, hero.TargetingParam, at);
        at.Require(hero.DamageStatMultiplier > 0 && hero.HealthStatMultiplier > 0, "needs damage and health multipliers above 0");
        // The list pattern does not match null, so a missing entry fails just like one that has
        // upgrades in it.
        at.Require(world.UnitsUpgradesChain.GetValueOrDefault(hero.Id) is [], "needs an empty entry in UnitUpgradeChains");
        at.Require(world.UnitSkillTrees.ContainsKey(hero.Id), "has no skill tree");
        at.NameOf(hero.Id);
        at.Text(hero.Name);
        at.Text(hero.DescriptionText);
        at.Text(hero.StoryText);
        at.Picture(hero.Visual);
        if (hero.Arrow.Length > 0)
        {
            at.Picture(hero.Arrow);
        }
    }

    private static void CheckAttack(float interval, float delay, TargetingType targeting, int targetCount, Site at)
    {
        // The delay may equal the interval: at an interval of 1, a delay of 1 passes and 1.1
        // fails.
        at.Require(delay > 0 && delay <= interval, "AttackAnimationDelay must be above 0 and within AttackInterval");
        at.Require(targeting != TargetingType.Owner, "would attack itself");
        CheckTargeting(targeting, targetCount, at);
    }

    private static void CheckSlots(World world, Site site)
    {
        var slots = site[nameof(world.UnitSlots)];
        slots.Require(
            world.UnitSlots.Count == TeamSize && world.UnitProgression.Count == TeamSize,
            "needs five slots and a level table for each");
        // Zip stops at the shorter list, so unequal counts, reported above, cannot throw here; the
        // surplus rows go unchecked until the counts agree.
        foreach (var (index, (slot, levels)) in world.UnitSlots.Zip(world.UnitProgression).Index())
        {
            slots[index].Require(slot.Index == index, "Index must be its position");
            // Levels count from 1 and the last row is no valid start: a table of 10 rows allows 1
            // to 9.
            slots[index].Require(slot.InitialLevel >= 1 && slot.InitialLevel < levels.Count, "InitialLevel is outside its table");
            slots[index].Require(index > 0 || slot.InitialLevel == 1, "the first hero starts at level 1");
            CheckLevels(levels, site[nameof(world.UnitProgression)][index]);
        }
    }
}
