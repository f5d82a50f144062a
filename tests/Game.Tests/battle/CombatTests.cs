/*
 * Checks the arithmetic of single hits and the rules of statuses and targeting against exact
 * numbers. A test opens an arena through the inherited helpers, changing the world first where
 * needed, gives units buffs or statuses, lets them attack, and then reads the recorded hits,
 * health or event texts. StartArena has to come first, because the units used afterwards stand in
 * the battle it starts. The last tests call TargetingProcessor directly and compare whole tables
 * of cases.
 */
using Lanternfall.Workbench;
using Ruda.Battle;
using Ruda.Data;
using static Ruda.Battle.BuffComponent.Type;

namespace Lanternfall.Game.Tests;

public sealed class CombatTests : BattleTest
{
    [Fact]
    public void A_hit_combines_critical_split_buffs_element_and_defence_and_rounds_to_a_tenth()
    {
        // Striking all four enemies divides the blow by 4, and the ice target brings the element
        // multiplier of 2 asserted below.
        StartArena(world: world =>
        {
            world.Units["Brannock"].Targeting = TargetingType.All;
            world.Enemies["Gloom"].Element = ElementType.Ice;
        });
        Buff(Hero, CriticalHit, 100);
        // Damage and CriticalDamage add up to one factor of 1.5; multiplied apart they would give
        // 1.2 x 1.3 = 1.56.
        Buff(Hero, Damage, 20);
        Buff(Hero, CriticalDamage, 30);
        Buff(Hero, DamageMultiplied, 1.5);
        Buff(Enemy, Defence, 7);
        BattleEvents.EnemyHpChangedArgs bar = default;
        // Later events overwrite earlier ones, so bar ends with the state after all four hits:
        // 4000 - 3.2 - 3 x 22.5 = 3929.3.
        Events.EnemyHpChanged += args => bar = args;
        Attack(Hero);

        // 10 x 2 / 4 x 1.5 x 1.5 x 2, and a seventh of that for the first.
        Assert.Equal([3.2, 22.5, 22.5, 22.5], Hits.Select(hit => hit.Damage));
        Assert.Equal((2f, 996.8, 1000d), (Hits[0].ElementMultiplier, Hits[0].Hp, Hits[0].TotalHp));
        Assert.Equal((3929.3, 4000d), (Math.Round(bar.CurrentHp, 1), bar.TotalHp));
    }

    /// <summary>
    /// An interval of one second gives 8 attacks in 8 seconds, and 100 percent more speed gives 16.
    /// A stun of 3.9 seconds leaves room for just 4 whole intervals.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8)]
    [InlineData(100, 0, 16)]
    [InlineData(0, 3.9f, 4)]
    public void Attacks_come_at_their_interval_faster_with_speed_and_not_while_stunned(double speed, float stun, int attacks)
    {
        StartArena();
        var started = 0;
        Events.UnitAttackStarted += _ => started++;
        Buff(Hero, AttackSpeed, speed);
        if (stun > 0)
        {
            new StunComponent { Timer = stun }.GiveTo(Hero);
        }

        (RegularAttack(Hero).Enabled, RegularAttack(Hero).TimeToHit) = (true, 1f);
        Run(8);
        Assert.Equal((attacks, attacks), (started, Hits.Count));
    }

    [Fact]
    public void Counter_reflection_shield_and_dodge_all_answer_one_hit()
    {
        StartArena();
        List<string> answers = [];
        Events.CounterAttack += args => answers.Add($"counter {args.DamageDealt}");
        Events.ReflectedAttack += args => answers.Add($"reflect {args.Damage}");
        Events.ShieldedAttack += _ => answers.Add("shield");
        Events.DodgedAttack += _ => answers.Add("dodge");
        Array.ForEach([CounterAttackChance, Reflect, Dodge], type => Buff(Hero, type, 100));
        new ShieldComponent { Timer = 1 }.GiveTo(Hero);
        Attack(Enemy);
        Assert.Equal(["counter 15", "reflect 10", "shield", "dodge"], answers);
        // The blow costs the hero nothing, yet counter and reflection still go out: 1000 - 15 - 10
        // = 975.
        Assert.Equal((100, 975), (Hero.GetHp(), Enemy.GetHp()));
    }

    [Fact]
    public void A_chance_is_held_to_its_cap()
    {
        StartArena(world: world => world.Settings.MaxDodgeChance = 25);
        Buff(Hero, Dodge, 100);
        // With the cap about 250 of 1000 rolls succeed, with a deviation of about 14. An ignored
        // cap would give 1000.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => BuffUtils.WillDodgeHit(Hero, Hero.Buffs)), 200, 300);
    }

    [Fact]
    public void An_exchange_between_two_that_always_answer_comes_to_an_end()
    {
        StartArena();
        foreach (var unit in new[] { Hero, Enemy })
        {
            Buff(unit, CounterAttackChance, 100);
            Buff(unit, Reflect, 100);
        }

        Attack(Hero);
        Assert.Equal(1 << HitSystem.MaxExchangeDepth, Hits.Count);
    }

    [Fact]
    public void Poison_from_a_hit_bites_at_once_and_then_each_second_and_a_stun_wears_off()
    {
        StartArena();
        List<string> changes = [];
        Events.PoisonStatusChanged += args => changes.Add($"poison {args.Started}");
        Events.StunStatusChanged += args => changes.Add($"stun {args.Started}");
        // Kept so that both chances can be taken away after the one attack; otherwise a later hit
        // could start a fresh poison or stun.
        var chances = new[] { Buff(Hero, PoisonAttack, 100), Buff(Hero, StunChance, 100) };
        Attack(Hero);
        Array.ForEach(chances, buff => EntitySystem.RemoveComponent(Hero, buff));
        Run(5);
        Assert.Equal([10, 100, 100, 100], Hits.Select(hit => hit.Damage));
        Assert.Equal(["poison True", "stun True", "stun False", "poison False"], changes);
    }

    [Fact]
    public void A_second_status_merges_into_the_first_by_its_own_rule()
    {
        StartArena(heroes: 2);
        var announced = 0;
        Events.StunStatusChanged += _ => announced++;
        foreach (var (seconds, hero) in new[] { (5, Heroes[0]), (2, Heroes[1]) })
        {
            new StunComponent { Timer = seconds }.GiveTo(Enemy);
            new InvisibleComponent { Timer = seconds }.GiveTo(Enemy);
            new PoisonComponent(hero, seconds, 10 - seconds).GiveTo(Enemy);
            new TauntComponent(hero).GiveTo(Enemy);
        }

        var poison = Enemy.GetComponent<PoisonComponent>()!;
        // The rounds gave 5 and then 2 seconds. Stun stays at 5, invisibility adds up to 7, and
        // poison keeps 5.
        Assert.Equal([5f, 7f, 5f], EntitySystem.GetAllComponents<TimedStatusComponent>(Enemy).Select(status => status.Timer));
        // Poison takes the higher percentage, 8 over 5, but keeps its first source, and the second
        // stun is not announced.
        Assert.Equal((8d, Hero, 1), (poison.PercentageOfTotalHP, poison.Source, announced));
        Assert.Same(Hero, Enemy.GetComponent<TauntComponent>()!.ForcedTarget);
    }

    [Fact]
    public void An_infection_passes_its_number_of_hits_on_to_the_neighbour()
    {
        StartArena();
        Perform(new SkillDefinition.SkillAction
        {
            Type = "Status",
            Subtype = "Infection",
            TargetType = "All",
            ActionValue = 0.5,
            UsageCounter = 2,
        });
        Attack(Hero);
        Attack(Hero);
        Attack(Hero);
        // Three blows of 10 leave 970. The first two pass on half, 2 x 5, and the third passes
        // nothing. The neighbour is infected too, yet what it receives travels no further.
        Assert.Equal([970, 990, 1000, 1000], Enemies.Select(enemy => enemy.GetHp()));
    }

    [Fact]
    public void A_taunt_outranks_invisibility_and_lasts_until_the_taunter_falls()
    {
        StartArena(heroes: 3);
        new InvisibleComponent { Timer = 9 }.GiveTo(Heroes[0]);
        new InvisibleComponent { Timer = 9 }.GiveTo(Heroes[2]);
        new TauntComponent(Heroes[2]).GiveTo(Enemy);
        // Ten health is one enemy blow, so the taunter falls at the first attack. Only Fennel is
        // then both standing and visible.
        SetHp(Heroes[2], 10);
        Attack(Enemy);
        Attack(Enemy);
        Assert.Equal(["Marisol", "Fennel"], Hits.Select(hit => hit.Target.Id));
    }

    [Fact]
    public void Each_targeting_rule_chooses_among_the_first_five_living_candidates()
    {
        // In the table below unit 0 is dead and unit 6 is the sixth one alive, so neither may be
        // chosen despite their extreme figures.
        StartArena();
        (double Hp, double Total, float X)[] stats =
            [(0, 999, 0), (50, 60, 9), (80, 400, 8), (90, 100, 7), (90, 500, 6), (70, 90, 2), (1, 9, 1)];
        var targetables = stats.Select((stat, i) =>
        {
            var unit = new BattleEntity { Id = $"{i}", Side = UnitSide.Enemy };
            EntitySystem.AddComponent(unit, new EnemyHPComponent(stat.Hp, stat.Total));
            EntitySystem.AddComponent(unit, new PositionComponent { Position = new(stat.X, 0) });
            return EntitySystem.AddComponent(unit, new TargetableComponent());
        }).ToList();
        // Lifts the total of unit 2 from 400 to 600. That makes it the strongest, ahead of 500,
        // and the least healthy by share: 80/600 = 0.13 against 90/500 = 0.18. Unbuffed, unit 4
        // would win both.
        Buff(targetables[2].Owner, TotalHp, 50);

        // Repeats a rule and joins its distinct outcomes, so a fixed rule yields one string and a
        // random one its range. Ids within an outcome are not sorted, which pins their order too.
        string Draws(TargetingType rule, int param) => string.Join(' ', Enumerable.Range(0, 100)
            .Select(_ => string.Concat(TargetingProcessor.GetTargets(Hero, targetables, rule, false, param).Select(unit => unit.Id)))
            .Distinct().Order());

        (TargetingType Rule, int Param, string Outcomes)[] cases =
        [
            (TargetingType.All, 0, "12345"),
            (TargetingType.Owner, 0, "Brannock"),
            (TargetingType.MostHp, 0, "3"),
            (TargetingType.LeastHp, 0, "2"),
            (TargetingType.LeastHpButAlive, 0, "2"),
            (TargetingType.Strongest, 0, "2"),
            (TargetingType.Weakest, 0, "1"),
            (TargetingType.Nearest, 0, "5"),
            (TargetingType.RandomInRow, 3, "123 234 345"),
            (TargetingType.RandomInRow, 7, "12345"),
            (TargetingType.RandomMore, 4, "1234 1235 1245 1345 2345"),
        ];
        Assert.Equal(cases, cases.Select(test => test with { Outcomes = Draws(test.Rule, test.Param) }));
    }

    [Fact]
    public void The_neighbour_of_an_infected_unit_is_the_closest_of_its_side_and_the_first_of_two_as_close()
    {
        StartArena(heroes: 3);
        List<TargetableComponent> Places(params int[] heroes) => [.. heroes.Select(i => Heroes[i].GetComponent<TargetableComponent>()!)];

        (int Source, int[] Order, string? Neighbour)[] cases =
        [
            (1, [2, 0, 1], FixtureWorld.Marisol),
            (1, [0, 2, 1], FixtureWorld.Brannock),
            (0, [2, 1, 0], FixtureWorld.Fennel),
            (0, [0], null),
        ];
        // The copy keeps the same Order array, which tuples compare by reference, so only
        // Neighbour can differ.
        Assert.Equal(cases, cases.Select(test =>
            test with { Neighbour = TargetingProcessor.GetContiguousAlly(Heroes[test.Source], Places(test.Order))?.Id }));
    }
}
