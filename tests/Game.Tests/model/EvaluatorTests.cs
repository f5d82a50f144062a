/*
 * Pins the numbers that the evaluator yields for a fixture player, from unit attack to mana and
 * prices, and how upgrades, trinkets and timers change them. The tests arrange state through
 * Fixture, Player and World, then read a number through Value, which hands a kind and its
 * parameter to Helper.Evaluator, or through a Helper method. ParameterOf picks the parameter that
 * the table test needs for a kind. The clock moves when Wait is called, so results that depend on
 * elapsed seconds come out exact.
 */
using Ruda;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.User;
using static Lanternfall.Workbench.FixtureWorld;
using static Ruda.Battle.Eval.EvaluatedType;

namespace Lanternfall.Game.Tests;

public class EvaluatorTests : ModelTest
{
    /// <summary>
    /// GoldFromFairy combines two groups of factors: the 1.5 * 1.5 * 2 that fight gold also gets,
    /// and a further 1.5 * 1.25 * 2, so 600 becomes 10125.
    /// </summary>
    [Theory]
    [InlineData(UnitAttack, 33, 33 * 2.5 * 1.5 * 2)]
    [InlineData(UnitAttackNext, 40, 40 * 2.5 * 1.5 * 2)]
    [InlineData(NotOwnedUnitAttack, 33, 33 * 2.5 * 1.25)]
    [InlineData(UnitTotalHp, 330, 330 * 1.5 * 1.5 * 2)]
    [InlineData(UnitTotalHpNext, 400, 400 * 1.5 * 1.5 * 2)]
    [InlineData(KilledEnemyGold, 50, 50 * 1.5 * 1.5 * 2)]
    [InlineData(GoldFromFight, 200, 200 * 1.5 * 1.5 * 2)]
    [InlineData(GoldFromFairy, 600, 600 * (1.5 * 1.5 * 2) * (1.5 * 1.25 * 2))]
    [InlineData(BossTimer, 30, 37.5)]
    [InlineData(EnemyHp, 200, 150)]
    [InlineData(EnemyDps, 2, 1.5)]
    [InlineData(GeneralUpgradeCost, 100, 75)]
    [InlineData(UnitUpgradeCost, 50, 37.5)]
    [InlineData(PrestigeGemsReward, 10, 12.5)]
    [InlineData(ManaRefillSpeed, 2, 2 * 1.5 * 1.25)]
    [InlineData(MaxMana, 100, 100 * 1.5 * 1.25)]
    [InlineData(CurrentMana, 30, 47.5)]
    [InlineData(AttackSpellEffect, 42, 42 * 1.5 * 1.25)]
    [InlineData(HealSpellEffect, 42, 42)]
    [InlineData(UnitLevelUpCost, 210, 157.5)]
    [InlineData(SpellLevelUpCost, 40, 30)]
    public void Every_kind_has_its_value_bare_and_with_every_upgrade_and_makes_no_garbage(EvaluatedType type, double bare, double upgraded)
    {
        (Fixture.Hero().Level, Fixture.Hero().SubLevel) = (3, 2);
        // Mana is worked out from the time passed: 10 stored plus 10 s at 2 per second gives 30.
        // After the upgrades the same ten seconds count at the new speed of 3.75, which gives
        // 47.5.
        Player.Mana.Value = 10;
        Wait(10);
        var param = ParameterOf(type);
        Assert.Equal(bare, Value(type, param), 9);

        Player.GeneralUpgrades.AddRange(Helper.GetNextGeneralUpgrades().Select(upgrade => upgrade.Id));
        Player.TimerUpgrades.Add("StrengthPotion");
        Fixture.AddPrestigeUpgrades(World.PrestigeUpgrades.Select(upgrade => upgrade.Id));
        Array.ForEach(Enum.GetValues<TrinketShape>(), shape => Fixture.AddTrinket(shape, value: 2, wornBy: Brannock));
        Assert.Equal(upgraded, Value(type, param), 9);

        // The calls above have already run this path, and param exists, so one-time setup is not
        // counted. The counter belongs to the current thread, which keeps parallel tests out of
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Value(type, param);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Shares_add_within_a_priority_factors_multiply_and_flat_amounts_come_last()
    {
        var result = new ModificatorResult();
        result.Add(0.1, UpgradeModificator.Multiplication, 0);
        result.Add(0.1, UpgradeModificator.Multiplication, 0);
        result.Add(0.5, UpgradeModificator.Multiplication, 1);
        result.Add(9, UpgradeModificator.Multiplication, 2);
        result.Add(5, UpgradeModificator.Addition, 0);
        result.Add(2, UpgradeModificator.ExpMultiplication, 1);
        // Priority 0 gives 1 + 0.1 + 0.1 = 1.2 and priority 1 gives 1.5, so 100 * 1.2 * 1.5 * 2 +
        // 5 = 365. The 9 at priority 2 leaves no trace in the total.
        Assert.Equal(365, result.GetModifiedValue(100), 9);
        result.Add(0, UpgradeModificator.ExpMultiplication, 1);
        // A factor of 0 does not wipe out the value: the earlier 2 stops counting, and 100 * 1.2 *
        // 1.5 + 5 remains.
        Assert.Equal(185, result.GetModifiedValue(100), 9);
    }

    [Fact]
    public void Prestige_upgrades_reach_only_their_own_numbers()
    {
        Fixture.AddPrestigeUpgrades(
            "Prestige_DecreaseBossEnemyHP", "Prestige_DecreaseNormalEnemyDps", "Prestige_GoldFromTrinkets", "Prestige_SpellAttackIncrease");
        var (wave, boss) = (new FightParam(World.Fights[0]), new FightParam(World.Fights[2]));
        Assert.Equal((100, 150), (Value(EnemyHp, wave), Value(EnemyHp, boss)));
        Assert.Equal((0.75, 1), (Value(EnemyDps, wave), Value(EnemyDps, boss)));
        Assert.Equal((25, 200), (Value(KilledEnemyGold, wave), Value(KilledEnemyGold, boss)));
        Assert.Equal(20, Helper.GetSpellEffectAmount(World.SliderSpells[Lightning], level: 1, subLevel: 0));

        // Wave gold stayed at 25 above because nobody wore a trinket yet. Now the trinkets of both
        // heroes multiply, 2 * 1.5, and the prestige upgrade brings the further 1.25.
        Fixture.AddHero(Fennel);
        Fixture.AddTrinket(TrinketShape.Left, value: 2, wornBy: Brannock);
        Fixture.AddTrinket(TrinketShape.Left, value: 1.5, wornBy: Fennel);
        Assert.Equal(100 * 2 * 1.5 * 1.25, Value(GoldFromFight, wave));
    }

    [Fact]
    public void A_hero_can_be_previewed_unowned_and_before_there_is_a_profile()
    {
        var fennel = new UnitGeneralParameters(Fennel, level: 2, subLevel: 1, unlockOrder: 1, FightType.Normal);
        Assert.Equal(42 * 2 * 1.5, Value(NotOwnedUnitAttack, fennel), 9);
        Assert.Equal(420 * 0.5, new Helper(() => null, () => World).Evaluator.GetValue(UnitTotalHp, fennel), 9);
        // UnitAttack needs the instance parameters of an owned hero, as ParameterOf builds them;
        // general parameters fail the cast.
        Assert.Throws<InvalidCastException>(() => Value(UnitAttack, fennel));
    }

    [Fact]
    public void Mana_refills_four_times_as_fast_under_a_hyper_potion_and_stops_at_the_maximum()
    {
        Player.Mana.Value = 0;
        Player.Timers["HyperPotion"] =
            new Timer { UseAbsoluteTime = true, StartTimeStamp = TimeUtils.CreateTimeStamp(), Duration = 60_000 };
        Wait(5);
        // The normal speed of 2 becomes 8 per second, so 5 s give 40.
        Assert.Equal(40, Helper.GetCurrentMana());
        Wait(55);
        // The potion's 60,000 ms are now used up, so the speed is back to 2, and the mana is held
        // at 100.
        Assert.Equal((2, 100), (Value(ManaRefillSpeed), Helper.GetCurrentMana()));
    }

    [Fact]
    public void An_owned_upgrade_is_followed_through_a_changed_world_and_fails_once_it_is_gone()
    {
        Player.GeneralUpgrades.Add("MaxManaIncrease");
        Assert.Equal(150, Helper.GetMaxMana());
        // Reversing moves the upgrade to another position, so a remembered index alone would find
        // the wrong one.
        World.GeneralUpgrades.Reverse();
        Assert.Equal(150, Helper.GetMaxMana());
        World.GeneralUpgrades.Clear();
        Assert.Contains("MaxManaIncrease", Assert.Throws<KeyNotFoundException>(() => Helper.GetMaxMana()).Message);
    }

    private double Value(EvaluatedType type, object? param = null) => Helper.Evaluator.GetValue(type, param);

    /// <summary>
    /// The first arm compares enum values, so it depends on the order in which EvaluatedType
    /// declares its kinds.
    /// </summary>
    private object? ParameterOf(EvaluatedType type) => type switch
    {
        <= UnitTotalHpNext or UnitLevelUpCost => new UnitInstanceParameters(Fixture.Hero()),
        KilledEnemyGold or GoldFromFight or EnemyHp or EnemyDps or PrestigeGemsReward => new FightParam(World.Fights[3]),
        GoldFromFairy => new GoldFromFairyEvaluator.Parameter(FightIndex: 3, MaxFightIndex: 17, Multiplier: 2),
        GeneralUpgradeCost => World.GeneralUpgrades[0],
        UnitUpgradeCost => World.UnitsUpgradesChain[Brannock][0],
        AttackSpellEffect or HealSpellEffect or SpellLevelUpCost => new SpellGeneralParameters(Lightning, level: 2, subLevel: 1),
        _ => null,
    };
}
