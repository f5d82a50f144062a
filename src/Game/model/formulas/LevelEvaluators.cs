/*
 * Computes attack, health, spell effect and level-up cost from level tables. HeroEvaluator and
 * SpellEvaluator turn the param, owned or not, into a LevelPlace, and their subclasses read a stat
 * or a cost from it. The "next" formulas differ from the current ones only in using AfterNextStep.
 * Modifiers are applied afterwards by SimpleEvaluator, so the values here are base values.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle.Eval;

/// <summary>A place in a level table: a level, counted from 1, and the steps already taken toward the next.</summary>
public readonly struct LevelPlace<T>(List<T> table, int level, int steps)
    where T : ISteppedLevel
{
    /// <summary>
    /// As levels count from 1, table[level] is the next level's row, which holds the price of
    /// reaching it: Cost 500 with a step of 20 percent costs 100. At the table's last level there
    /// is no such row and the index throws.
    /// </summary>
    public double NextStepCost => table[level].Cost * table[level].PercentagesList[steps] / 100;

    /// <summary>
    /// Keeps the level even if this step completes it, so Value then interpolates with the next
    /// row's percentage for that step and needs that row to exist.
    /// </summary>
    public LevelPlace<T> AfterNextStep => new(table, level, steps + 1);

    /// <summary>The level's stat times <paramref name="scale"/>, moved toward the next level's by the steps taken.</summary>
    public double Value(Func<T, double> stat, double scale = 1)
    {
        // At level 3 with 2 steps, a stat of 100 in table[2] and 200 in table[3], and
        // AbsolutePercentage[1] at 40, the value is 100 + (200 - 100) * 40 / 100 = 140. With no
        // steps the next row is not read, so the last level works.
        var value = stat(table[level - 1]) * scale;
        return steps > 0 ? value + (((stat(table[level]) * scale) - value) * table[level].AbsolutePercentage[steps - 1] / 100) : value;
    }
}

/// <summary>A formula about one hero, owned or not.</summary>
public abstract class HeroEvaluator(Context context, SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    /// <summary>
    /// DPS times the interval gives the damage of one attack: DPS 20, interval 1.5 and a stat
    /// multiplier of 2 give 60. The static lambda captures nothing, so no delegate is allocated per
    /// call.
    /// </summary>
    protected static double Attack(UnitDefinition hero, LevelPlace<UnitLevel> place) =>
        place.Value(static level => level.DPS, hero.AttackInterval) * hero.DamageStatMultiplier;

    protected static double TotalHp(UnitDefinition hero, LevelPlace<UnitLevel> place) =>
        place.Value(static level => level.HP) * hero.HealthStatMultiplier;

    protected sealed override double EvaluateBaseValue(object? param)
    {
        // An owned hero brings its own definition, while the other kind is looked up by UnitId;
        // both find their level table by UnlockOrder. A param of neither class, or null, throws in
        // Param.As.
        if (param is UnitInstanceParameters { Unit: var unit })
        {
            return BaseValue(unit.Definition, new(World.UnitProgression[unit.UnlockOrder], unit.Level, unit.SubLevel));
        }

        var hero = Param.As<UnitGeneralParameters>(param);
        return BaseValue(World.Units[hero.UnitId], new(World.UnitProgression[hero.UnlockOrder], hero.Level, hero.SubLevel));
    }

    protected abstract double BaseValue(UnitDefinition hero, LevelPlace<UnitLevel> place);
}

public sealed class UnitAttackEvaluator(Context context, params SimpleModificator[] modifiers) : HeroEvaluator(context, modifiers)
{
    protected override double BaseValue(UnitDefinition hero, LevelPlace<UnitLevel> place) => Attack(hero, place);
}

public sealed class UnitNextAttackEvaluator(Context context, params SimpleModificator[] modifiers) : HeroEvaluator(context, modifiers)
{
    protected override double BaseValue(UnitDefinition hero, LevelPlace<UnitLevel> place) => Attack(hero, place.AfterNextStep);
}

public sealed class UnitTotalHpEvaluator(Context context, params SimpleModificator[] modifiers) : HeroEvaluator(context, modifiers)
{
    protected override double BaseValue(UnitDefinition hero, LevelPlace<UnitLevel> place) => TotalHp(hero, place);
}

public sealed class UnitNextTotalHpEvaluator(Context context, params SimpleModificator[] modifiers) : HeroEvaluator(context, modifiers)
{
    protected override double BaseValue(UnitDefinition hero, LevelPlace<UnitLevel> place) => TotalHp(hero, place.AfterNextStep);
}

public sealed class UnitLevelUpCostEvaluator(Context context, params SimpleModificator[] modifiers) : HeroEvaluator(context, modifiers)
{
    /// <summary>
    /// The hero's definition plays no part in the price; only the table chosen by its UnlockOrder
    /// does.
    /// </summary>
    protected override double BaseValue(UnitDefinition hero, LevelPlace<UnitLevel> place) => place.NextStepCost;
}

/// <summary>A formula about one spell, owned or not.</summary>
public abstract class SpellEvaluator(Context context, SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected LevelPlace<SliderSpellLevel> PlaceOf(object? param)
    {
        if (param is SpellInstance owned)
        {
            return new(owned.Definition.Progression, owned.Level, owned.SubLevel);
        }

        var spell = Param.As<SpellGeneralParameters>(param);
        return new(World.SliderSpells[spell.SpellId].Progression, spell.Level, spell.SubLevel);
    }
}

/// <summary>
/// Serves attack and heal spells alike; they differ only in the modifiers that Evaluator.Setup
/// passes.
/// </summary>
public sealed class SpellEffectEvaluator(Context context, params SimpleModificator[] modifiers) : SpellEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => PlaceOf(param).Value(static level => level.EffectValue);
}

public sealed class SpellLevelUpCostEvaluator(Context context, params SimpleModificator[] modifiers) : SpellEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => PlaceOf(param).NextStepCost;
}
