/*
 * Checks trinket buffs, the buff assigned to each shape, the level table of each rarity, and the
 * sets. Check drives these, and CheckTemplate stands apart for callers that hold a template for
 * giving trinkets. Buffs and set bonuses differ in shape but meet in CheckConditionOf and
 * CheckEffect, which decide whether a condition can ever hold and whether a value helps. IsFactor
 * underlies both the choice of slot buffs and the least useful value.
 */
using Ruda.Battle;
using Ruda.Data;
using static Ruda.Data.TrinketBuff;

namespace Lanternfall.Workbench;

/// <summary>Trinket buffs, sets and levels, and the templates that chests draw trinkets from.</summary>
internal static class TrinketRules
{
    /// <summary>
    /// The enum values drive the loops, so a new rarity at once needs a level table, a picture,
    /// values in each buff and a weight in each template.
    /// </summary>
    private static readonly TrinketRarity[] Rarities = Enum.GetValues<TrinketRarity>();
    private static readonly TrinketShape[] Shapes = Enum.GetValues<TrinketShape>();

    public static void Check(World world, Site site)
    {
        var buffs = world.TrinketBuffs.List;
        site[nameof(world.TrinketBuffs)].Distinct(buffs.Select(buff => buff.Id));
        buffs.ForEach(buff => CheckBuff(buff, site[nameof(world.TrinketBuffs)][buff.Id]));

        // The hero's panel shows the first four buffs, each as a product of factors.
        var mainBuffs = buffs.Take(Shapes.Length).Where(buff => IsFactor(buff.Type)).Select(buff => buff.Id).ToList();
        foreach (var shape in Shapes)
        {
            var at = site[nameof(world.TrinketSlotSettings)][shape];
            // The candidates depend on list order: a buff counts only while it stands among the
            // first entries and is a factor, so moving buffs about can break a slot.
            at.OneOf(world.TrinketSlotSettings.GetValueOrDefault(shape, ""), "factor among the first four buffs", mainBuffs);
            at.NameOf(shape);
        }

        foreach (var rarity in Rarities)
        {
            var at = site[nameof(world.TrinketProgression)][rarity];
            var levels = world.TrinketProgression.Rarities.GetValueOrDefault(rarity, []);
            // A rarity without a table is read as empty and is caught by this count; the percent
            // rule below holds of an empty list and adds no second fault.
            at.Require(levels.Count == world.Settings.MaxTrinketLevel, "needs MaxTrinketLevel rows");
            at.Require(levels.TrueForAll(level => level.LevelUpChance is >= 1 and <= 100), "LevelUpChance is a percent");
            at.NameOf(rarity);
            at.Picture($"{rarity}_Up");
        }

        site[nameof(world.TrinketSets)].Distinct(world.TrinketSets.Sets.Select(set => set.Id));
        world.TrinketSets.Sets.ForEach(set => CheckSet(set, site[nameof(world.TrinketSets)][set.Id]));
    }

    public static void CheckTemplate(World world, TrinketTemplate? template, Site at)
    {
        if (template is null)
        {
            at.Fault("gives trinkets, so it needs a TrinketTemplate");
            return;
        }

        var sets = world.TrinketSets.Sets;
        // Only the sum must be above 0, so single weights may be 0: with five rarities, 0, 0, 1,
        // 0, 0 passes.
        at.Require(template.RarityWeights.Count == Rarities.Length && template.RarityWeights.Sum() > 0, "needs five rarity weights");
        // The template picks its set in one of two ways, and only the fields of the way in use are
        // checked.
        if (template.UseRandomTrinketSet)
        {
            at.Require(
                template.TrinketSetWeights.Count == sets.Count && template.TrinketSetWeights.Sum() > 0,
                "needs a weight for each set");
        }
        else
        {
            at.OneOf(template.Set, "set", sets.Select(set => set.Id));
        }
    }

    /// <summary>
    /// Only heroes have skills, so a hero is never stunned or poisoned: such a condition holds only on the foe that a buff is asked
    /// about, and only damage and poison ask with a foe (defence asks with its attacker, who is not stunned while it strikes).
    /// </summary>
    public static void CheckFoeCondition(BuffComponent.Type type, BattleCondition condition, string target, Site at)
    {
        if (condition is not (BattleCondition.IsStunned or BattleCondition.IsPoisoned or BattleCondition.IsStunnedOrPoisoned))
        {
            return;
        }

        at.Require(target == "Target", $"{condition} is never true of a hero: it needs the ConditionTarget Target");
        at.Require(
            type is BuffComponent.Type.Damage or BuffComponent.Type.DamageMultiplied or BuffComponent.Type.CriticalDamage
                or BuffComponent.Type.PoisonAttack or BuffComponent.Type.Defence,
            $"{type} buffs are asked without a foe, so {condition} is never true");
    }

    private static void CheckConditionOf(TrinketBuff type, BattleCondition condition, string target, Site at)
    {
        at.OneOf(target, "condition target", ["", "Owner", "Target"]);
        // The condition rules are written for component types, so a component is built just to
        // learn its BuffType; the constant 1 only fills the value argument. Where the factory
        // returns null there is no type to judge, and the foe check is skipped.
        if (TrinketFactory.CreateBuffComponentFor(type, () => 1, condition, target, "") is { } buff)
        {
            CheckFoeCondition(buff.BuffType, condition, target, at);
        }
    }

    /// <summary>
    /// These types count as factors on a buff, but CheckSet refuses them as set bonuses.
    /// </summary>
    private static bool ActsThroughFormulas(TrinketBuff type) => type is GeneralDamage or Hp or StageGold or FlyingChestGold;

    /// <summary>
    /// Tells what value leaves things unchanged: 1 for a factor, 0 for the rest. CheckEffect
    /// demands more than that.
    /// </summary>
    private static bool IsFactor(TrinketBuff type) => ActsThroughFormulas(type) || type is DefenseBuff or MultipliedDamageBuff;

    private static void CheckBuff(TrinketBuffDef buff, Site site)
    {
        site.Text(buff.Name);
        site.Text(buff.Desc);
        site.Require(buff.ValueText.Contains("{VALUE}"), "ValueText is literal text with {VALUE}");
        site.Require(buff.Weight > 0, "needs a Weight");
        CheckConditionOf(buff.Type, buff.Condition, buff.ConditionTarget, site);
        foreach (var rarity in Rarities)
        {
            // Reports the missing rarity and moves on, so the other rarities are still checked and
            // range is not used unset.
            if (!buff.Rarities.TryGetValue(rarity, out var range))
            {
                site.Fault($"has no {rarity} values");
                continue;
            }

            // The bounds must differ: a range from 2 to 2 fails even with a valid step.
            site[rarity].Require(range.MaxBaseValue > range.MinBaseValue && range.ValueStep > 0, "needs a range of values and a step");
            site[rarity].Require(range.MinBaseValueWeight > 0 && range.MaxBaseValueWeight > 0, "needs weights above 0");
            // Testing the lower bound is enough, as the rule above wants the upper one to be
            // greater.
            CheckEffect(buff.Type, buff.Condition, range.MinBaseValue, site[rarity]);
        }
    }

    private static void CheckSet(TrinketSetDefinition set, Site site)
    {
        site.Text(set.Name);
        site.NameOf(set.Id);
        site.Picture($"TrinketSet_{set.Id}");
        site.Require(set.XSetList.Count == 2, "needs two bonuses");
        foreach (var (bonus, at) in site.Each(set.XSetList))
        {
            at.Text(bonus.Desc, "VALUE");
            at.Require(!ActsThroughFormulas(bonus.Type), $"{bonus.Type} does nothing as a set bonus");
            CheckConditionOf(bonus.Type, bonus.Condition, bonus.ConditionTarget, at);
            CheckEffect(bonus.Type, bonus.Condition, bonus.Value, at);
        }
    }

    private static void CheckEffect(TrinketBuff type, BattleCondition condition, double value, Site at)
    {
        at.Require(type != MultipliedTotalHpBuff, "MultipliedTotalHpBuff does nothing");
        at.Require(condition != BattleCondition.HpLess, "HpLess is never true on a trinket");
        // A GeneralDamage of 1.05 helps and one of 1 does not, while a type that is no factor
        // already helps at 0.05.
        at.Require(value > (IsFactor(type) ? 1 : 0), $"a value of {value} does not help as {type}");
    }
}
