/*
 * Writes the slot and level sheets, counting slots and levels from 0, so the first row takes a
 * curve's First value. Rows builds one table per hero slot, spell or trinket rarity, and Of or
 * Named joins these into a sheet. Attack spells reuse the cost and damage curves of the heroes.
 */
using Ruda.Data;
using static Lanternfall.Workbench.Table;

namespace Lanternfall.Workbench;

/// <summary>Writes the slots and the levels of heroes, spells and trinkets.</summary>
internal static class LevelTables
{
    public static Table HeroSlots(HeroCurves heroes) =>
        Of(heroes.Slots.Select((slot, index) => new { Index = index, slot.InitialLevel, slot.Cost }));

    /// <summary>
    /// The outer list is by slot, the inner one by level. Cost is the same in every slot, while
    /// damage, and health with it, grows by GainPerSlot from one slot to the next.
    /// </summary>
    public static Table HeroLevels(HeroCurves heroes) => Of(heroes.Slots.Select((_, slot) => Rows(heroes.Levels, level =>
    {
        var damage = heroes.Damage.At(level) * Math.Pow(heroes.GainPerSlot, slot);
        return new
        {
            Cost = Tidy(heroes.Cost.At(level)),
            DPS = Tidy(damage),
            HP = Tidy(damage * heroes.HealthPerDamage),
            PercentagesList = heroes.Steps,
        };
    })));

    public static Table SpellSlots(SpellCurves spells) =>
        Of(spells.SlotCosts.Select((cost, index) =>
            new { Index = index, Cost = cost, DefaultSpell = index == 0 ? spells.Default : null }));

    public static Table SpellLevels(SpellCurves spells, HeroCurves heroes)
    {
        var heal = spells.Heal;
        var attacks = spells.Attacks.Select(spell =>
            (spell.Key, Rows(heroes.Levels, level => Row(heroes.Cost.At(level), heroes.Damage.At(level) * spell.Value))));
        // Healing grows by a fixed step, not by a ratio: First 5 and Step 2 give 11 at level 3.
        return Named(attacks.Append((heal.Id, Rows(heal.Levels, level => Row(heal.Cost.At(level), heal.First + heal.Step * level)))));

        object Row(double cost, double effect) => new { Cost = Tidy(cost), EffectValue = Tidy(effect), PercentagesList = heroes.Steps };
    }

    public static Table TrinketLevels(TrinketCurves trinkets) =>
        Named(("Rarities", Named(Enum.GetValues<TrinketRarity>().Select(rarity => (rarity.ToString(), TrinketLevels(trinkets, rarity))))));

    private static Table TrinketLevels(TrinketCurves trinkets, TrinketRarity rarity)
    {
        // The chance falls in a straight line from 100 to LastChance, so 5 levels ending at 20
        // read 100, 80, 60, 40, 20. The sale price is the cost of level 0 plus a share of the
        // costs of the levels below: with costs 10 and 20 and Refund 0.5, level 2 sells for 10 +
        // 15 = 25.
        return Rows(trinkets.Levels, level => new
        {
            LevelUpCost = Cost(level),
            LevelUpChance = Math.Round(double.Lerp(100, trinkets.LastChance, level / (trinkets.Levels - 1.0))),
            SellCrystals = Whole(Cost(0) + trinkets.Refund * Enumerable.Range(0, level).Sum(Cost)),
        });

        // The enum's numeric value is the exponent, so renumbering TrinketRarity changes prices.
        long Cost(int level) => Whole(trinkets.Cost.At(level) * Math.Pow(trinkets.GainPerRarity, (int)rarity));
    }

    private static Table Rows(int count, Func<int, object> row) => Of(Enumerable.Range(0, count).Select(row));
}
