/*
 * Exercises skills piece by piece: what makes them fire (button, loop, trigger, chance), what
 * their actions do, which conditions gate them, and how lasting health buffs carry through
 * purchases and new battles. Learn sets up a skill from a definition and its actions, while
 * Perform takes actions alone. Firings are counted through the gold that Coin pays, read from Gold
 * or Host.GoldReports. An action may land on a later tick than its cause, which is why a Tick or
 * Run often stands between the two.
 */
using Lanternfall.Workbench;
using Ruda.Battle;
using Ruda.Data;
using SkillAction = Ruda.Data.SkillDefinition.SkillAction;
using static System.FormattableString;

namespace Lanternfall.Game.Tests;

public sealed class SkillTests : BattleTest
{
    /// <summary>Pays 1 gold a firing, which makes firings easy to count.</summary>
    private static SkillAction Coin => new() { Type = "Reward", Subtype = "Fight", ActionValue = 1 };

    [Fact]
    public void An_active_skill_fires_when_pressed_ready_and_standing_at_its_current_level()
    {
        StartArena();
        ISkillActivator? button = null;
        Events.SkillActivatorCreated += args => button = args.SkillActivator;
        var skill = Learn(
            new() { CooldownEnabled = true, Cooldown = 10, CooldownIncrement = -1 },
            new SkillAction { Type = "Reward", Subtype = "Enemy", ActionValue = 20, ActionValueIncrement = 40 });

        double PressAfter(double seconds)
        {
            Run(seconds);
            button!.ActivateSkill();
            Tick();
            return Gold;
        }

        // 20 percent of an enemy's 25 gold.
        Assert.Equal(5, PressAfter(0));
        // At level 3 the action is worth 20 + 2 x 40 = 100 percent and the cooldown is 10 - 2 = 8.
        // The cooldown already running keeps its 10 seconds, so the press after 9 gives nothing,
        // the next pays 25, and only then do 8 seconds suffice.
        skill.Upgrade = 3;
        Assert.Equal([5, 30, 55], [PressAfter(9), PressAfter(1), PressAfter(8)]);
        SetHp(Hero, 0);
        Assert.Equal(55, PressAfter(8));
        // Standing up again must not release the press made while the hero was down.
        SetHp(Hero, 1);
        Tick();
        Assert.Equal(55, Gold);
    }

    [Fact]
    public void An_active_skills_cooldown_is_reported_every_tick_also_while_it_is_ready()
    {
        StartArena();
        ISkillActivator? button = null;
        List<string> shown = [];
        Events.SkillActivatorCreated += args => button = args.SkillActivator;
        Events.SkillCooldownChanged += args => shown.Add(Invariant($"{args.UnitId} {args.Cooldown}/{args.TotalCooldown}"));
        Events.SkillActivated += args => shown.Add($"{args.SkillOwnerId} {args.SkillId}");
        Learn(new() { CooldownEnabled = true, Cooldown = 0.25f }, Coin);
        Tick();
        button!.ActivateSkill();
        Tick(4);
        // In the tick of the press the report precedes the firing, so the new cooldown first shows
        // at 0.125, one step into its 0.25.
        Assert.Equal(
            ["Brannock 0/0.25", "Brannock 0/0.25", "Brannock Test", "Brannock 0.125/0.25", "Brannock 0/0.25", "Brannock 0/0.25"], shown);
    }

    [Theory]
    [InlineData("Attack", 2, 3)]
    [InlineData("Hit", 3, 4)]
    [InlineData("Time", 1, 2)]
    public void A_loop_fires_every_so_many_of_its_own_heros_attacks_hits_or_seconds(string kind, int count, int firings)
    {
        // Weaker enemies, since the hero takes twelve blows here and at the usual 10 each would
        // fall.
        StartArena(heroes: 2, world: world => world.Fights[0].EnemyDPS = 4);
        Learn(new() { LoopingEnabled = true, LoopingType = kind, LoopingCounter = count }, Coin);
        // Six rounds give the hero 6 attacks, 6 / 2 = 3, and 12 blows taken from two enemies, 12 /
        // 3 = 4. The other hero's attacks must not count.
        for (var round = 0; round < 6; round++)
        {
            Attack(Heroes[0], Heroes[1], Enemies[0], Enemies[1]);
            Tick(2);
        }

        Assert.Equal(firings, Gold);
    }

    [Theory]
    [InlineData("Attack", "", 3)]
    [InlineData("Attack", "Fennel", 1)]
    [InlineData("AttackSingle", "Fennel", 4)]
    [InlineData("CriticalAttack", "", 1)]
    [InlineData("Hit", "", 5)]
    [InlineData("Hit", "Brannock", 0)]
    [InlineData("Dodge", "Brannock", 1)]
    [InlineData("KillerBlow", "Fennel", 1)]
    [InlineData("KillerBlow", "Brannock", 0)]
    [InlineData("Killed", "", 1)]
    [InlineData("StatusApplied", "Mist", 2)]
    [InlineData("BuffFinished", "Flash", 1)]
    public void A_trigger_fires_the_skills_whose_type_and_tag_match(string trigger, string tag, int firings)
    {
        // Fennel strikes all four enemies, so one Attack holds four AttackSingle.
        StartArena(heroes: 2, world: world => world.Units["Fennel"].Targeting = TargetingType.All);
        Learn(On(trigger, tag), Coin);
        // The dodge takes the enemy's blow out of the hits: Brannock lands 1 and Fennel 4, which
        // makes 5 for an empty tag and 0 for Brannock as the one hit.
        Buff(Hero, BuffComponent.Type.Dodge, 100);
        Buff(Hero, BuffComponent.Type.CriticalHit, 100);
        // One health left, for a kill that falls to Fennel, as Brannock strikes another enemy.
        SetHp(Enemies[3], 1);
        Attack(Heroes[0], Heroes[1], Enemy);
        Perform(
            new() { Type = "Status", Subtype = "Invisible", Duration = 1, TargetType = "All", TargetAllies = true, OriginalOwner = "Mist" },
            new() { Type = "Buff", Subtype = "Damage", Duration = 1, OriginalOwner = "Flash" });
        Run(2);
        // Only skill rewards are counted, because the killed enemy reports gold as well.
        Assert.Equal(firings, Host.GoldReports.Count(report => report.Source == "skill"));
    }

    [Fact]
    public void A_time_loop_that_comes_due_absorbs_the_firings_before_it_in_its_tick_but_not_those_after()
    {
        StartArena();
        ISkillActivator? button = null;
        Events.SkillActivatorCreated += args => button = args.SkillActivator;
        var everything = new SkillDefinition
        {
            CooldownEnabled = true,
            Cooldown = 10,
            LoopingEnabled = true,
            LoopingType = "Time",
            LoopingCounter = 1,
            TriggerEnabled = true,
            TriggerType = "ActiveSkillActivated",
            TriggerTag = "Test",
        };
        Learn(everything, Coin);
        // Seven steps of 0.125 stop just short of the loop's second, so the press and the loop
        // fall in the same eighth tick.
        Tick(7);
        button!.ActivateSkill();
        Tick();

        // The press and the loop are one firing; the trigger that the press raised is a second.
        Assert.Equal(2, Gold);
    }

    [Fact]
    public void The_chance_is_rolled_for_each_action_apart()
    {
        StartArena();
        // Without a LoopingCounter the time loop comes due at each tick.
        var everyTick = new SkillDefinition { LoopingEnabled = true, LoopingType = "Time", ChanceEnabled = true, ChanceValue = 30 };
        Learn(everyTick, Coin, Coin);
        var perTick = Enumerable.Range(0, 1000).Select(_ =>
        {
            Host.GoldReports.Clear();
            Tick();
            return Host.GoldReports.Count;
        }).ToList();
        // Two separate rolls at 0.3 give exactly one coin in 2 x 0.3 x 0.7 = 42 percent of ticks
        // and both in 9 percent. A shared roll would never give just one.
        Assert.InRange(perTick.Count(count => count == 1), 370, 470);
        Assert.InRange(perTick.Count(count => count == 2), 60, 120);
    }

    [Theory]
    [InlineData("Attack", "MostHp", 3, 1)]
    [InlineData("OneAttackForEachUnit", "MostHp", 2, 4)]
    public void Extra_attacks_come_half_a_second_apart_and_are_not_divided(string type, string targeting, int attacks, int targets)
    {
        StartArena(heroes: 3);
        // The fallen hero makes no attack, so OneAttackForEachUnit gives 2 rather than 3.
        SetHp(Heroes[1], 0);
        Perform(new SkillAction { Type = type, TargetType = targeting, ActionValue = 2, CountValue = 3 });
        for (var due = 1; due <= 4; due++)
        {
            Run(0.5);
            // Each blow is the base 10 doubled, and stays 20 even when four enemies are struck,
            // where a regular attack would be split.
            Assert.Equal(Enumerable.Repeat(20d, Math.Min(due, attacks) * targets), Hits.Select(hit => hit.Damage));
        }

        Assert.Single(EntitySystem.GetAllComponents<AttackingComponent>(Hero));
    }

    [Fact]
    public void Skill_damage_takes_the_heros_buffs_but_skips_defences_and_triggers()
    {
        StartArena();
        Learn(On("Hit"), Coin);
        Buff(Hero, BuffComponent.Type.Damage, 20);
        Buff(Enemy, BuffComponent.Type.Defence, 2);
        new ShieldComponent { Timer = 9 }.GiveTo(Enemy);
        Perform(new SkillAction { Type = "Damage", TargetType = "Nearest", ActionValue = 250 });
        Tick();
        // 10 x 2.5 x 1.2 = 30 gets through. A defence of 2 would have halved it, the shield would
        // have stopped it, and the trigger on Hit would have paid a coin.
        Assert.Equal((970, 0), (Enemy.GetHp(), Gold));
    }

    [Fact]
    public void Counters_return_the_blow_after_defence_as_an_action_and_before_it_as_a_status()
    {
        StartArena();
        Buff(Hero, BuffComponent.Type.Defence, 2);
        Learn(On("Hit", Hero.Id), new SkillAction { Type = "CounterAttack", ActionValue = 60, UseTarget2FromTrigger = true });
        Learn(On("CounterAttack", "Riposte"), Coin);
        Perform(new SkillAction { Type = "Status", Subtype = "CounterAttack", ActionValue = 200, Duration = 5, OriginalOwner = "Riposte" });
        Attack(Enemies[2]);
        // The status answers with the attack itself, from the full blow: 10 plus 200 percent is
        // 30.
        Assert.Equal(970, Enemies[2].GetHp());
        Tick();
        // The action follows a tick later, from the 5 left after defence: 5 plus 60 percent is 8.
        // The one coin shows that only the status counter raised the Riposte trigger.
        Assert.Equal((962, 1), (Enemies[2].GetHp(), Gold));
    }

    [Fact]
    public void The_growing_bonus_counts_for_the_attack_that_raised_it_and_starts_over()
    {
        StartArena();
        Learn(On("Attack", Hero.Id), new SkillAction { Type = "IncreaseDamageEachAttack", ActionValue = 10, CountValue = 2 });
        RegularAttack(Hero).Enabled = true;
        Run(5);
        // Steps of 10 percent on a base of 10: after two steps the bonus falls back to nothing.
        Assert.Equal([10, 11, 12, 10, 11], Hits.Select(hit => hit.Damage));
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(99, 159)]
    [InlineData(0, 0)]
    public void A_gated_heal_measures_against_the_buffed_total(double before, double after)
    {
        StartArena();
        Buff(Hero, BuffComponent.Type.TotalHp, 100);
        // Lets the growth of the total reach the hero's health first; otherwise it would be added
        // on top of the value set next.
        Tick();
        SetHp(Hero, before);
        Perform(new SkillAction { Type = "Heal", ActionValue = 30, Condition = "HpLess", ConditionValue = 50 });
        Tick();
        // The total is 200, so 100 is exactly half and not less, while 99 gains 30 percent of 200,
        // which is 60. A fallen hero gains nothing.
        Assert.Equal(after, Hero.GetHp());
    }

    [Fact]
    public void A_lasting_health_buff_adds_its_growth_once_to_a_standing_hero_and_nothing_to_a_fallen_one()
    {
        StartArena(heroes: 2);
        var fennel = Heroes[1];
        SetHp(Hero, 50);
        SetHp(fennel, 0);
        // The buff reads this variable anew, so changing it below changes a buff already in place.
        var percent = 20d;
        Heroes.ForEach(hero => EntitySystem.AddComponent(hero, new BuffComponent(BuffComponent.Type.TotalHp, () => percent)));
        Tick();
        Assert.Equal((70d, 0d), (Hero.GetHp(), fennel.GetHp()));

        percent = 30;
        Tick(2);
        Assert.Equal(80d, Hero.GetHp());

        // Falling back and growing again, as a trinket taken off and put on, gives nothing the second time.
        percent = 10;
        Tick();
        percent = 35;
        // Only the rise over the highest value so far counts: 35 - 30 = 5.
        Tick();
        Assert.Equal(85d, Hero.GetHp());

        // A revival gives what it gives, and the buff adds nothing to it.
        SetHp(fennel, 100);
        Tick();
        Assert.Equal((85d, 100d), (Hero.GetHp(), fennel.GetHp()));
    }

    [Fact]
    public void Coming_into_a_battle_again_heals_no_wound_but_a_skill_or_level_bought_in_it_adds_the_health_it_grows_by()
    {
        // Brannock's first skill: half as much health again, a quarter more at each rank.
        StartArena(
            player: start => (start.Hero().HP, start.Hero().SkillPoints, start.AddSkill(FixtureWorld.Brannock, "Skill_1").Upgrade) = (120, 1, 1),
            world: world => world.UnitSkillDefinitions["Skill_Brannock_1"] = new SkillDefinition
            {
                Id = "Skill_Brannock_1",
                UpgradesCount = 3,
                Actions = [new() { ActionEnabled = true, Type = "Buff", Subtype = "TotalHp", ActionValue = 50, ActionValueIncrement = 25 }],
            });
        Assert.Equal((120d, 150d), (Hero.GetHp(), BuffUtils.GetTotalHpAfterApplyingBuff(Hero)));

        EnterAgain();
        Assert.Equal(120d, Hero.GetHp());

        // Rank 2 raises the bonus to 75 percent, and health and total both grow by the same 25.
        Actions.InvestSkillPoint(FixtureWorld.Brannock, "Skill_1");
        Run(1);
        Assert.Equal((145d, 175d), (Hero.GetHp(), BuffUtils.GetTotalHpAfterApplyingBuff(Hero)));

        // The first step of a level adds 10 to the unbuffed 100, and 17.5 with the buff.
        Actions.AddCoins(1000);
        Actions.LevelUpUnit(FixtureWorld.Brannock);
        Run(1);
        Assert.Equal((162.5d, 192.5d), (Hero.GetHp(), BuffUtils.GetTotalHpAfterApplyingBuff(Hero)));

        EnterAgain();
        Assert.Equal(162.5d, Hero.GetHp());
    }

    [Theory]
    [InlineData(120, 144)]
    [InlineData(150, 180)]
    public void A_trinket_put_on_or_off_under_a_lasting_health_buff_keeps_the_heros_share_in_and_across_battles(double hp, double worn)
    {
        // Half as much health again from a skill; the trinket adds a fifth to the unbuffed 100.
        StartArena(
            player: start =>
            {
                (start.Hero().HP, start.Wallet.Crystals) = (hp, 1000);
                start.AddSkill(FixtureWorld.Brannock, "Skill_1");
                start.AddTrinket(TrinketShape.Down, value: 1.2);
            },
            world: world => world.UnitSkillDefinitions["Skill_Brannock_1"] = new SkillDefinition
            {
                Id = "Skill_Brannock_1",
                Actions = [new() { ActionEnabled = true, Type = "Buff", Subtype = "TotalHp", ActionValue = 50 }],
            });
        for (var round = 0; round < 2; round++)
        {
            Actions.EquipTrinket("trinket1", FixtureWorld.Brannock);
            Run(1);
            // The buff works on the total with the trinket, 120 x 1.5 = 180. What is kept is the
            // share: 120 of 150 is 80 percent, and 80 percent of 180 is 144.
            Assert.Equal((worn, 180d), (Hero.GetHp(), BuffUtils.GetTotalHpAfterApplyingBuff(Hero)));
            Actions.UnEquipTrinket("trinket1");
            Run(1);
            Assert.Equal(hp, Hero.GetHp());
            EnterAgain();
            Assert.Equal(hp, Hero.GetHp());
        }
    }

    [Theory]
    [InlineData(120, 225)]
    [InlineData(150, 225)]
    [InlineData(0, 150)]
    public void A_health_upgrade_bought_under_a_lasting_health_buff_fills_a_standing_hero_to_the_buffed_total(double hp, double after)
    {
        // Half as much health again from a skill; the upgrade takes the unbuffed 100 to 150. A fallen hero gets what a revival gives.
        StartArena(
            heroes: 2,
            player: start =>
            {
                (start.Hero().HP, start.Wallet.Gold) = (hp, 1000);
                start.AddSkill(FixtureWorld.Brannock, "Skill_1");
            },
            world: world => world.UnitSkillDefinitions["Skill_Brannock_1"] = new SkillDefinition
            {
                Id = "Skill_Brannock_1",
                Actions = [new() { ActionEnabled = true, Type = "Buff", Subtype = "TotalHp", ActionValue = 50 }],
            });
        Actions.BuyGeneralUpgrade("HeroHPIncrease");
        Run(1);
        // A standing hero is filled to 150 x 1.5 = 225. The fallen one comes back at the unbuffed
        // 150, the same as the second hero, who has no buff.
        Assert.Equal((after, 150d), (Hero.GetHp(), Heroes[1].GetHp()));
        EnterAgain();
        Assert.Equal(after, Hero.GetHp());
    }

    [Fact]
    public void A_skills_heal_names_the_healed_as_its_source_and_its_hero_as_the_healer()
    {
        StartArena(heroes: 2);
        var healed = new List<BattleEvents.EntityHealedArgs>();
        Battle.Actions.EntityHealed += healed.Add;
        SetHp(Heroes[1], 10);
        Perform(new SkillAction { Type = "Heal", ActionValue = 30, TargetType = "LeastHpButAlive", TargetAllies = true });
        Tick();
        var heal = Assert.Single(healed);
        Assert.Equal((Heroes[1], Heroes[1], Hero, 30d), (heal.Source, heal.Target, heal.Healer, heal.HPGained));
    }

    [Fact]
    public void A_heal_does_not_stand_up_a_hero_that_fell_before_it_landed()
    {
        StartArena();
        SetHp(Hero, 5);
        // Learned before the blow, so the heal is already on its way when the hero loses the last
        // 5 health.
        Learn(new(), new SkillAction { Type = "Heal", ActionValue = 50 });
        Attack(Enemy);
        Tick();
        Assert.Equal(0, Hero.GetHp());
    }

    [Fact]
    public void Conditions_read_statuses_elements_and_the_effects_of_other_actions()
    {
        StartArena();
        // The effects are looked up below by ids made of the skill's id and the action's position,
        // counted from 1. The first action is empty and leaves no component behind.
        Perform(
            new(),
            new() { Type = "Buff", Subtype = "Damage", OriginalOwner = "Rage" },
            new() { Type = "Status", Subtype = "Stun", Duration = 1 });
        (BattleCondition Condition, string Text, bool Passes)[] cases =
        [
            (BattleCondition.ExistComponent, "Test_action_3", true),
            (BattleCondition.ExistComponent, "Test_action_1", false),
            (BattleCondition.ExistDamageBuff, "Rage", true),
            (BattleCondition.ExistDamageBuff, "Calm", false),
            (BattleCondition.IsElement, "Fire", true),
            (BattleCondition.IsElement, "Water", false),
            (BattleCondition.IsStunned, "", true),
            (BattleCondition.IsStunnedOrPoisoned, "", true),
            (BattleCondition.IsPoisoned, "", false),
            (BattleCondition.BuffHasOriginalOwner, "anything", true),
        ];
        Assert.Equal(cases, cases.Select(test => test with { Passes = Conditioner.Resolve(Hero, test.Condition, 0, test.Text) }));
    }

    [Theory]
    [InlineData("HpLess", "")]
    [InlineData("IsElement", "Generic")]
    public void A_condition_on_an_enemy_that_the_trigger_killed_fails(string condition, string text)
    {
        StartArena();
        // Coin builds a new action on each read, so these changes touch no other test.
        var gated = Coin;
        (gated.ActionValue, gated.Condition, gated.ConditionTarget, gated.ConditionStringValue) = (50, condition, "Target1", text);
        Learn(On("Hit"), new SkillAction { Type = "Damage", UseTarget1FromTrigger = true }, gated);
        SetHp(Enemy, 15);
        Attack(Hero);
        Attack(Hero);
        Tick();
        // The first hit leaves 5 of the 15 health and the gated reward is paid. The second kills,
        // and the gate on Target1 then stays shut, so there is one skill report for two hits.
        Assert.Equal([("skill", 50), ("killed_dummy", 25)], Host.GoldReports);
    }

    [Fact]
    public void Triggers_that_name_the_enemies_of_an_abandoned_fight_do_nothing()
    {
        StartArena(player: player => player.GoToFight(2));
        Learn(
            On("Hit", Hero.Id),
            new() { Type = "CounterAttack", UseTarget2FromTrigger = true },
            new() { Type = "Damage", ActionValue = 100, UseTarget2FromTrigger = true },
            new() { Type = "Status", Subtype = "Poison", Duration = 3, UseTarget2FromTrigger = true });
        var boss = Enemy;
        Attack(boss);
        // The fight is dropped between the boss's blow and the actions it triggered, which then
        // point at a destroyed unit.
        Battle.LeaveBattle();
        Run(1);
        Assert.True(boss.Destroyed);
        // A late poison would show up here, and a late counter or damage in the hits below.
        Assert.Empty(boss.Components);
        Assert.Single(Hits);
    }
}
