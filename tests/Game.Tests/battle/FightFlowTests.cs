/*
 * Follows whole fights through the battle's events: spawning, winning, losing to the boss timer,
 * grinding, and changes to the team in mid-fight. Tests append short texts to log and compare the
 * sequence, so the order of events is under test along with their content. Record subscribes to
 * the fight events and is handed to Start, since the first of them are raised while the battle
 * starts. The WinFight helper brings down the enemies, while Battle.WinFight asks the battle
 * itself for the win.
 */
using Lanternfall.Workbench;
using Ruda.Battle;
using static System.FormattableString;

namespace Lanternfall.Game.Tests;

public sealed class FightFlowTests : BattleTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void A_battle_announces_heroes_and_fairies_then_the_fight_and_then_its_enemies()
    {
        Start(subscribe: events =>
        {
            Record(events);
            events.UnitCreated += args => log.Add(args.RuntimeUnit.Id);
            events.FairyCreated += args => log.Add(args.BattleEntity.Id);
            events.BattleStarted += _ => log.Add("battle");
        });
        Assert.Equal(["Brannock", "MothGold", "battle", "started 0", "0", "1", "2", "3"], log);
    }

    [Fact]
    public void Dummies_share_the_fight_by_their_weights()
    {
        Start(world: world =>
        {
            (world.Enemies["Hollowbark"].RelativeHP, world.Enemies["Hollowbark"].AttackInterval) = (3, 2);
            world.Fights[0].DummyVisualList = ["Gloom", "Hollowbark"];
            world.Fights[0].DummyDropRateList = [50, 50];
            (world.Fights[0].DummyCount, world.Fights[0].EnemyDPS) = (20, 40);
        });
        var kinds = Enemies.ToLookup(enemy => ((RuntimeEnemyUnit)enemy).Visual);
        // However the even draw mixes the two kinds, the health of the fight is only divided:
        // Hollowbark gets three shares to Gloom's one and the sum stays 100.
        Assert.Equal(100, Enemies.Sum(enemy => enemy.GetHp()), 6);
        Assert.Equal(3 * kinds["Gloom"].First().GetHp(), kinds["Hollowbark"].First().GetHp(), 6);
        // 40 damage a second among 20 dummies is 2 each, and an interval of 2 seconds makes each
        // blow 4.
        Assert.Equal(4, AttackValueResolverComponent.AttackOf(kinds["Hollowbark"].First()), 6);
    }

    [Theory]
    [InlineData(0, 2, "0 1 2 3 4")]
    [InlineData(2, 2, "5 0 1 2 3")]
    [InlineData(3, 3, "0 1 2 3 4")]
    public void After_the_pause_five_enemies_take_their_slots_and_the_next_takes_the_first_that_is_freed(int fight, int pause, string slots)
    {
        Start(player => player.GoToFight(fight), world => world.Fights[fight].DummyCount = 7);
        Events.EntitySpawned += args => log.Add($"{args.SpawnIndex}");
        Run(pause);
        Assert.Empty(log);
        Tick();
        Assert.Equal(slots, string.Join(' ', log));

        SetHp(Enemies[2], 0);
        Tick(2);
        // The third enemy to enter is the one that fell, and the sixth takes its slot: 1 in fight
        // 2, where the order began 5 0 1.
        Assert.Equal(log[2], Assert.Single(log.Skip(5)));
    }

    [Fact]
    public void An_enemy_can_be_hit_from_half_way_and_attacks_once_it_has_arrived()
    {
        Start();
        Run(2);
        Events.EntityPositionChanged += args =>
        {
            if (args.Entity == Enemy)
            {
                log.Add(Invariant($"{args.Position:F1} {Enemy.Has<TargetableComponent>()} {RegularAttack(Enemy).Enabled}"));
            }
        };
        Run(1);
        Assert.Equal(["3.6 False False", "2.7 True False", "1.8 True False", "1.0 True True"], log);
    }

    [Fact]
    public void A_lost_boss_leads_to_grinding_until_the_player_tries_again()
    {
        Start(player => player.GoToFight(5), subscribe: Record);
        Battle.Overriders.BossTimerPaused = true;
        Run(1);
        Battle.Overriders.BossTimerPaused = false;
        // One step short of the limit. The paused second before does not count, so the loss must
        // come on the very next tick.
        Run(30 - Step);
        Assert.Equal(["started 5"], log);
        Tick();
        // During grinding this adds nothing to the log.
        Battle.LeaveBattle();
        WinFight();
        Battle.LeaveGrindingFight();
        WinFight();
        Assert.Equal(["started 5", "lost 5", "grinding 4", "won 4", "grinding 4", "started 5", "won 5", "started 6"], log);
        // Four dummies at 50 and the boss at 400 make the 600 below.
        Assert.Equal([.. Enumerable.Repeat(("killed_dummy", 50d), 4), ("killed_boss", 400)], Host.GoldReports);
        Assert.Equal(600, Gold);
    }

    [Fact]
    public void The_boss_timer_is_reported_every_frame_while_paused_and_one_of_no_time_loses_at_once()
    {
        Start(player => player.GoToFight(5), subscribe: Record);
        Events.BossTimerChanged += args => log.Add(Invariant($"{args.ActualTime}/{args.TotalTime}"));
        Battle.Overriders.BossTimerPaused = true;
        Tick(2);
        Battle.Overriders.BossTimerPaused = false;
        Tick();
        // A paused tick reports an unchanged time, and the first running one takes off the step of
        // 0.125.
        Assert.Equal(["started 5", "30/30", "30/30", "29.875/30"], log);

        log.Clear();
        Battle.Quit();
        Start(player => player.GoToFight(5), world => world.Settings.BossFightTimeLimit = 0, Record);
        // Start opened a new battle, so the timer handler has to be subscribed again.
        Events.BossTimerChanged += args => log.Add(Invariant($"{args.ActualTime}/{args.TotalTime}"));
        Tick();
        Assert.Equal(["started 5", "0/0", "lost 5", "grinding 4"], log);
    }

    [Fact]
    public void The_boss_timer_belongs_to_the_fight_on_the_field_whatever_the_progress_says_and_a_win_asked_for_moves_the_field_on()
    {
        Start(player => player.GoToFight(4), subscribe: Record);

        // The progress reaches the boss while its wave still stands: no boss fight to lose yet.
        Actions.FightFinished(4);
        Run(2);
        Assert.Equal(["started 4"], log);
        Assert.Equal((5, false), (Player.Progress.Fight, Player.Progress.Grinding));

        log.Clear();
        Battle.Quit();
        Start(player => player.GoToFight(4), subscribe: Record);
        Battle.WinFight();
        Run(2);
        // No tick follows, so the win and the start of fight 6 have to happen inside this call.
        Battle.WinFight();
        Assert.Equal(["started 4", "won 4", "started 5", "won 5", "started 6"], log);
        Assert.Equal((6, false), (Player.Progress.Fight, Player.Progress.Grinding));
    }

    [Fact]
    public void The_battle_is_finished_on_winning_the_last_fight_which_then_repeats()
    {
        Start(player => player.GoToFight(16), subscribe: Record);
        WinFight();
        WinFight();
        WinFight();
        Assert.Equal(["started 16", "won 16", "started 17", "won 17", "finished", "started 17", "won 17", "finished", "started 17"], log);
    }

    [Fact]
    public void A_handler_may_quit_the_battle_in_the_middle_of_a_tick()
    {
        Start(subscribe: Record);
        // Quits while the tick that pays for the fallen enemies is still running. The win of fight
        // 0 must not be announced after that, and the static context must be gone.
        Events.RewardDropped += _ => Battle.Quit();
        WinFight();
        Tick();
        Assert.Equal(["started 0"], log);
        Assert.Throws<InvalidOperationException>(() => EntitySystem.Context);
    }

    [Fact]
    public void A_fallen_hero_is_reported_once_and_returns_invulnerable()
    {
        StartArena();
        Game.RunTimers();
        Events.PlayerUnitKnockedOut += hero => log.Add(hero.Id);
        SetHp(Hero, 5);
        Attack(Enemy);
        // The fallen hero cannot strike and the enemy finds no one to hit, so the hit count stays
        // at one.
        Attack(Hero, Enemy);
        Assert.Equal(["Brannock"], log);
        Assert.Single(Hits);

        Game.Run(10.5);
        // The hero is back at full health and this blow takes nothing; two seconds later the same
        // blow takes 10.
        Attack(Enemy);
        Assert.Equal(100, Hero.GetHp());
        Run(2);
        Attack(Enemy);
        Assert.Equal(90, Hero.GetHp());
    }

    [Fact]
    public void A_hero_and_a_skill_bought_during_a_fight_take_part_at_once()
    {
        StartArena(player: player =>
        {
            player.UnlockHero(FixtureWorld.Fennel);
            player.Player.Team.Slots[1].Unlocked = true;
            player.Hero().SkillPoints = 2;
        });
        List<ISkillActivator> buttons = [];
        Events.SkillActivatorCreated += args => buttons.Add(args.SkillActivator);
        Actions.InvestSkillPoint(Hero.Id, "Skill_1");
        // The second point raises the same skill, so there is still a single button.
        Actions.InvestSkillPoint(Hero.Id, "Skill_1");
        Assert.Single(buttons).ActivateSkill();
        Tick();
        Assert.Equal([22.5, 22.5, 22.5, 22.5], Hits.Select(hit => hit.Damage));

        Actions.EquipUnit(FixtureWorld.Fennel, 1);
        Assert.True(Heroes[1].Has<InvicibilityComponent>());
        Run(2);
        // Index 4 is the first hit after the skill's four.
        Assert.Equal(60, Hits[4].Damage);
    }

    [Fact]
    public void A_tick_in_which_nothing_happens_makes_no_garbage()
    {
        StartArena(heroes: 3, player => player.AddSkill(FixtureWorld.Brannock, "Skill_1"));
        Buff(Hero, BuffComponent.Type.AttackSpeed, 10);
        // Empty handlers, so that raising these events is measured too.
        Events.SkillCooldownChanged += _ => { };
        Events.BuffStateUpdate += _ => { };

        // The attacks keep looking for someone to hit.
        Enemies.ForEach(enemy => new InvisibleComponent { Timer = 1000 }.GiveTo(enemy));
        Heroes.ForEach(hero => RegularAttack(hero).Enabled = true);
        // A warm-up: buffers that grow and code that is compiled on first use are done with before
        // counting starts. The counter covers this thread alone.
        Run(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void WinFight()
    {
        Enemies.ForEach(enemy => SetHp(enemy, 0));
        // The tick is what lets the battle see the fallen enemies.
        Tick();
    }

    private void Record(BattleEvents events)
    {
        events.FightStarted += args => log.Add($"{(args.Grinding ? "grinding" : "started")} {args.FightIndex}");
        events.FightFinished += args => log.Add($"won {args.FightIndex}");
        events.FightLost += index => log.Add($"lost {index}");
        events.BattleFinished += () => log.Add("finished");
    }
}
