/*
 * Looks up the heroes and spells in use and turns them into figures such as team damage, health,
 * spell effects and mana. The lookups come in pairs: one returns null when nothing matches, and
 * the GetRequired one builds on it and throws. The figures come from Evaluator, which receives the
 * instance or a parameter object wrapped around it, and the team totals add up one evaluation per
 * hero.
 */
using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.User;

// Heroes, spells and mana.
public sealed partial class Helper
{
    /// <summary>
    /// Searches the current team, not the unlocked heroes, so null does not mean that the hero is
    /// still locked.
    /// </summary>
    public UnitInstance? GetPlayerUnit(string id) => Player.Team.Units.FindWith(id, static (hero, id) => hero.Id == id);

    public UnitInstance GetRequiredPlayerUnit(string id) =>
        GetPlayerUnit(id) ?? throw new UnitNotFoundException($"Unit {id}not found in player team, but required");

    /// <summary>
    /// "In player" means equipped: the search behind it covers EquippedSpells.
    /// </summary>
    public SpellInstance GetRequiredPlayerSpell(string spellId) =>
        GetPlayerSpell(spellId) ?? throw new UnitNotFoundException($"Spell {spellId} not found in player, but required");

    /// <summary>
    /// Gives the first equipped spell marked as selected, or null when none is.
    /// </summary>
    public SpellInstance? GetSelectedSliderSpell() => Player.Spells.EquippedSpells.Find(static spell => spell.Selected);

    public bool IsUnitKnockeOut(string unitId) => IsUnitKnockeOut(GetRequiredPlayerUnit(unitId));

    public bool IsUnitKnockeOut(UnitInstance unit) => unit.HP <= 0;

    /// <summary>
    /// Adds each hero's attack divided by its attack interval: 30 attack every 1.5 gives 20. An
    /// empty team gives 0, and the fight type is passed on because it is part of the attack's
    /// parameters.
    /// </summary>
    public double ComputeTeamDPS(FightType fightType)
    {
        var sum = 0.0;
        foreach (var hero in Player.Team.Units)
        {
            var attack = Evaluator.GetValue(EvaluatedType.UnitAttack, new UnitInstanceParameters(hero, fightType));
            sum += attack / hero.Definition.AttackInterval;
        }

        return sum;
    }

    public double ComputeTeamHP()
    {
        var sum = 0.0;
        foreach (var hero in Player.Team.Units)
        {
            sum += Evaluator.GetValue(EvaluatedType.UnitTotalHp, new UnitInstanceParameters(hero));
        }

        return sum;
    }

    /// <summary>
    /// Takes the level from the spell itself; the other overload builds parameters for a given
    /// level and sub-level, so it needs no spell instance.
    /// </summary>
    public double GetSpellEffectAmount(SpellInstance spell) => EvaluateSpellEffect(World.SliderSpells[spell.Id].Type, spell);

    public double GetSpellEffectAmount(SliderSpellDefiniton spellDef, int level, int subLevel) =>
        EvaluateSpellEffect(spellDef.Type, new SpellGeneralParameters(spellDef.Id, level, subLevel));

    public float GetCurrentMana() => (float)Evaluator.GetValue(EvaluatedType.CurrentMana);

    public float GetMaxMana() => (float)Evaluator.GetValue(EvaluatedType.MaxMana);

    /// <summary>
    /// The logarithm is of the counter plus 1, so a combo of 0 gives log 1 = 0 and a multiplier of
    /// 0.5. With a base of 10, a combo of 9 gives 1 + 0.5 = 1.5.
    /// </summary>
    public float GetComboMultiplier(int comboCounter) => (float)Math.Log(comboCounter + 1, World.Settings.SliderAttackLogBase) + 0.5f;

    /// <summary>How many steps were bought for the spell in all.</summary>
    public int GetGlobalLevelIndex(SpellInstance instance) =>
        CountSteps(instance.Definition.Progression, 1, instance.Level) + instance.SubLevel;

    /// <summary>How many steps were bought for the hero since it joined.</summary>
    public int GetGlobalLevelIndex(UnitInstance instance) =>
        CountSteps(instance.Progression, World.UnitSlots[instance.UnlockOrder].InitialLevel, instance.Level) + instance.SubLevel;

    /// <summary>
    /// Adds up the steps of the completed levels, with fromLevel included and toLevel left out.
    /// From 1 to 3 with 5 steps in each row gives 10, to which the callers add SubLevel for the
    /// level under way. If toLevel is not above fromLevel, the result is 0.
    /// </summary>
    private static int CountSteps(IReadOnlyList<ISteppedLevel> table, int fromLevel, int toLevel)
    {
        var steps = 0;
        for (var level = fromLevel; level < toLevel; level++)
        {
            steps += table[level].PercentagesList.Count;
        }

        return steps;
    }

    private SpellInstance? GetPlayerSpell(string id) => Player.Spells.EquippedSpells.FindWith(id, static (spell, id) => spell.Id == id);

    private double EvaluateSpellEffect(string type, object spell)
    {
        switch (type)
        {
            case "Attack":
                return Evaluator.GetValue(EvaluatedType.AttackSpellEffect, spell);
            case "Heal":
                return Evaluator.GetValue(EvaluatedType.HealSpellEffect, spell);
            default:
                // The 0 below is what callers get if the assertion lets execution go on.
                Dbg.Get().Assert(false, $"Unknown spell type {type}");
                return 0;
        }
    }
}
