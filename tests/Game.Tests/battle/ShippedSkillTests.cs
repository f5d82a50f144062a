/*
 * Plays the shipped game data in headless battles at 30 ticks a second, looking for skill actions
 * that never do anything and for outcomes that the seed does not settle. IdleActions sets up a
 * battle for one skill at one level and registers an EffectWatch, which starts with the skill's
 * actions and drops those it sees working. What is still listed when time runs out is reported.
 * Play turns a seeded battle into a list of hits that can be compared.
 */
using Lanternfall.Workbench;
using Ruda.Battle;
using Ruda.Data;
using Ruda.User;

namespace Lanternfall.Game.Tests;

/// <summary>The shipped heroes in real fights.</summary>
public sealed class ShippedSkillTests
{
    private const int TicksPerSecond = 30;
    private const float Step = 1f / TicksPerSecond;

    // Some skills need a poisoned foe, and so a poisoner in the team.
    private const string Poisoner = "Nettle";

    public static TheoryData<string> Heroes => [.. GameDriver.ShippedWorld().Units.Keys];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Every_action_of_every_skill_takes_effect_at_the_first_and_the_top_level(string hero)
    {
        var world = GameDriver.ShippedWorld();
        // Gathered across the whole tree before asserting, so one failure names all the idle
        // actions.
        var idle = world.UnitSkillTrees[hero]
            .SelectMany(node => new[] { 1, node.SkillDefinition.UpgradesCount }.SelectMany(level => IdleActions(world, hero, node, level)))
            .ToList();
        Assert.Empty(idle);
    }

    [Fact]
    public void The_same_seed_plays_the_same_battle_whatever_the_visuals_draw()
    {
        var world = GameDriver.ShippedWorld();
        var first = Play(world, seed: 1, visualDraws: 0);
        // Two nearly empty battles would be equal without proving anything.
        Assert.True(first.Count > 500);
        // The three visual bytes drawn each tick must not shift the dice that the fight uses.
        Assert.Equal(first, Play(world, seed: 1, visualDraws: 3));
        Assert.NotEqual(first, Play(world, seed: 2, visualDraws: 0));
    }

    private static List<string> Play(World world, int seed, int visualDraws)
    {
        using var game = new GameDriver(seed: seed).WithSession(Sparring.FullTeam(world));
        List<string> hits = [];
        List<ISkillActivator> buttons = [];
        var battle = game.StartHeadlessBattle(
            subscribe: events => events.SkillActivatorCreated += args => buttons.Add(args.SkillActivator));
        battle.Actions.UnitHit += hit => hits.Add($"{hit.Attacker.Id} {hit.Target.Id} {hit.Damage}");
        for (var tick = 0; tick < 120 * TicksPerSecond; tick++)
        {
            Dice.Visuals.NextBytes(new byte[visualDraws]);
            // Pressed at each tick, so a skill fires as soon as it is ready.
            buttons.ForEach(button => button.ActivateSkill());
            battle.Update(Step, Step);
        }

        battle.Quit();
        return hits;
    }

    private static List<string> IdleActions(World world, string heroId, SkillTreeNode tested, int level)
    {
        // Distinct keeps the poisoner from being listed twice when it is the hero under test. The
        // tested hero comes first and is read as PlayerUnits[0] below.
        var start = Sparring.Team(world, new[] { heroId, Poisoner }.Distinct());
        if (heroId != Poisoner)
        {
            start.AddSkill(Poisoner, "Skill_1");
        }

        using var game = new GameDriver().WithSession(start);
        List<ISkillActivator> buttons = [];
        var battle = game.StartHeadlessBattle(
            subscribe: events => events.SkillActivatorCreated += args => buttons.Add(args.SkillActivator));
        var hero = battle.UnitManager.PlayerUnits[0];
        BattleEntity Learn(SkillTreeNode node, int upgrade) =>
            battle.UnitManager.SkillFactory.CreateSkill(new SkillInstance { SkillId = node.SkillId, Upgrade = upgrade, Node = node }, hero);

        // The tested skill first, so that it runs first. The rest of the tree supplies what it builds on.
        var watch = new EffectWatch(Learn(tested, level));
        EntitySystem.RegisterSystem(watch);
        world.UnitSkillTrees[heroId].FindAll(node => node != tested).ForEach(node => Learn(node, 1));
        // Learn hands its instance to the factory; this lists the skill in the player's team data
        // too, at the same level.
        game.Player.Team.Units[0].Skills.Add(new SkillInstance { SkillId = tested.SkillId, Upgrade = level, Node = tested });

        for (var tick = 0; tick < 600 * TicksPerSecond && watch.Idle.Count > 0; tick++)
        {
            if (tick % (5 * TicksPerSecond) == 0)
            {
                // Half health at each fifth second keeps the team standing and leaves room for a
                // heal to gain something.
                battle.UnitManager.PlayerUnits.ForEach(unit => unit.Hp!.SetHp(unit.Hp.GetTotalHp() / 2));
                buttons.ForEach(button => button.ActivateSkill());
            }

            battle.Update(Step, Step);
        }

        battle.Quit();
        return watch.Idle.ConvertAll(action => $"{action.UId} at level {level}");
    }

    /// <summary>Strikes each action of a skill off its list once it has seen the action change something.</summary>
    private sealed class EffectWatch : EntitySystem
    {
        private readonly List<EntityComponent> components;
        private readonly Dictionary<BuffComponent, float> buffTimers = [];

        public EffectWatch(BattleEntity skill)
        {
            components = Track<EntityComponent>();
            Idle = GetAllComponents<SkillActionComponent>(skill);
            // A skill without actions would otherwise pass with nothing checked.
            Assert.NotEmpty(Idle);
            Events.UnitHit += hit => SeeRunning("Damage", hit.Damage);
            Events.CounterAttack += counter => SeeRunning("CounterAttack", counter.DamageDealt);
        }

        public List<SkillActionComponent> Idle { get; }

        public override void Update(float dt)
        {
            Idle.RemoveAll(action => action.Type == "RudaBuff" && Context.Helper.Skills.GetRudaBuffSum(action.SubType) > 0);
            foreach (var buff in components.OfType<BuffComponent>())
            {
                See(buff, Counts(buff));
                // A buff not met before defaults to the largest float and so cannot count as
                // grown. After that, a timer that went from 3 to 5 between two updates has been
                // extended.
                if (buff.Timer > buffTimers.GetValueOrDefault(buff, float.MaxValue))
                {
                    Idle.RemoveAll(action => action.Type == "IncreaseBuffDuration" && action.ConditionStringValue == buff.OriginalOwner);
                }

                buffTimers[buff] = buff.Timer;
            }
        }

        /// <summary>
        /// Judged on removal, when the totals are final: whether an attack started, how much was
        /// healed, what a reward was worth, whether a counted buff was used up.
        /// </summary>
        protected override bool RemoveRegisteredComponent(EntityComponent component)
        {
            See(component, component switch
            {
                AttackingComponent attack => attack is { AttackStarted: true, DamageMultiplier: > 0 },
                RecoverComponent recover => recover.HpGained > 0,
                RewardComponent reward => reward.Value > 0,
                BuffComponent buff => buff is { IsCountLimited: true, UsageCounter: <= 0 } && Counts(buff),
                _ => false,
            });
            return base.RemoveRegisteredComponent(component);
        }

        /// <summary>
        /// Judged on arrival by who receives it: harm must land on an enemy, a boon on a hero. The
        /// named statuses stand before TimedStatusComponent because stun and poison are timed too,
        /// and a stun on a hero must not pass as a boon.
        /// </summary>
        protected override void AddRegistedComponent(EntityComponent component)
        {
            See(component, component switch
            {
                PoisonComponent poison => poison is { Timer: > 0, PercentageOfTotalHP: > 0, Owner.Side: UnitSide.Enemy },
                InfectionComponent infection => infection is { Counter: > 0, DamageMultiplier: > 0, Owner.Side: UnitSide.Enemy },
                StunComponent stun => stun is { Timer: > 0, Owner.Side: UnitSide.Enemy },
                TauntComponent taunt => taunt.Owner.Side == UnitSide.Enemy,
                TimedStatusComponent boon => boon is { Timer: > 0, Owner.Side: UnitSide.Player },
                _ => false,
            });
            base.AddRegistedComponent(component);
        }

        /// <summary>
        /// True when the buff alone moves the result away from (0, 1) against some enemy. With use:
        /// false the question does not spend a limited use.
        /// </summary>
        private static bool Counts(BuffComponent buff) => Context.Battle.UnitManager.EnemyUnits.Exists(
            enemy => BuffResolver.GetBuffModificator(buff.Owner, enemy, [buff], buff.BuffType, use: false) != new BuffResolverResult(0, 1));

        private void See(EntityComponent effect, bool works) => Idle.RemoveAll(action => works && action.UId == effect.UId);

        /// <summary>
        /// Matches by type and by being triggered just now, where See matches by id.
        /// </summary>
        private void SeeRunning(string type, double damage) =>
            Idle.RemoveAll(action => action.Type == type && action.CanBeTriggered > 0 && damage > 0);
    }
}
