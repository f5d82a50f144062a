using Lanternfall.Workbench;
using Ruda;
using Ruda.Battle;
using Ruda.Data;
using Ruda.User;
using SkillAction = Ruda.Data.SkillDefinition.SkillAction;

namespace Lanternfall.Game.Tests;

/// <summary>A battle without views on the real session, ticked by hand in steps that floats hold exactly.</summary>
public abstract class BattleTest : IDisposable
{
    protected const float Step = 0.125f;

    protected GameDriver Game { get; } = new();
    protected RecordingHost Host { get; } = new();
    protected Battle Battle { get; private set; } = new();
    protected List<BattleEvents.UnitHitArgs> Hits { get; } = [];

    protected BattleEvents Events => Battle.Actions;
    protected Player Player => Game.Player;
    protected ISessionActions Actions => Game.Session.Actions;
    protected double Gold => Player.Account.Resources.Gold;
    protected List<RuntimeUnit> Heroes => Battle.UnitManager.PlayerUnits;
    protected List<RuntimeUnit> Enemies => Battle.UnitManager.EnemyUnits;
    protected RuntimeUnit Hero => Heroes[0];
    protected RuntimeUnit Enemy => Enemies[0];

    public void Dispose()
    {
        Battle.Quit();
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T System<T>() where T : EntitySystem => Assert.IsType<T>(EntitySystem.GetSystem<T>());

    protected static BuffComponent Buff(BattleEntity unit, BuffComponent.Type type, double value) =>
        EntitySystem.AddComponent(unit, new BuffComponent(type, () => value));

    protected static void SetHp(BattleEntity unit, double hp) => unit.Hp!.SetHp(hp);

    protected static SkillDefinition On(string trigger, string tag = "") =>
        new() { TriggerEnabled = true, TriggerType = trigger, TriggerTag = tag };

    protected void Start(Action<FixturePlayer>? player = null, Action<World>? world = null, Action<BattleEvents>? subscribe = null)
    {
        var start = new FixturePlayer(FixtureWorld.Create(world));
        player?.Invoke(start);
        Battle = Game.WithSession(start).StartHeadlessBattle(Host, subscribe);
        Events.UnitHit += Hits.Add;
    }

    /// <summary>
    /// Four enemies of 1000 hit points and 10 attack stand in their slots, facing Brannock (100 hit points, 10 attack) and, if asked for,
    /// Fennel (100, 60) and Marisol (600, 15). Nobody attacks unless told to.
    /// </summary>
    protected void StartArena(int heroes = 1, Action<FixturePlayer>? player = null, Action<World>? world = null)
    {
        Start(
            start =>
            {
                Array.ForEach(new[] { FixtureWorld.Fennel, FixtureWorld.Marisol }[..(heroes - 1)], id => start.AddHero(id));
                player?.Invoke(start);
            },
            arena =>
            {
                (arena.Fights[0].BossHP, arena.Fights[0].EnemyDPS) = (4000, 40);
                world?.Invoke(arena);
            });
        StandStill();
    }

    /// <summary>Leaves the battle and comes into a new arena on the same profile, as from the menu, after a rekindling or time away.</summary>
    protected void EnterAgain()
    {
        Battle.Quit();
        Battle = Game.StartHeadlessBattle(Host);
        Events.UnitHit += Hits.Add;
        StandStill();
    }

    protected static AttackingComponent RegularAttack(BattleEntity unit) => unit.GetComponent<AttackingComponent>()!;

    // The enemies walk into their slots, and then nobody attacks.
    private void StandStill()
    {
        System<AttackingSystem>().DisabledEntities.Add(BattleEntityType.Unit);
        Run(4);
        Heroes.Concat(Enemies).ToList().ForEach(unit => RegularAttack(unit).Enabled = false);
        System<AttackingSystem>().DisabledEntities.Clear();
    }

    protected void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Battle.Update(Step, Step);
        }
    }

    protected void Run(double seconds) => Tick((int)(seconds / Step));

    /// <summary>One tick in which these units make their regular attack.</summary>
    protected void Attack(params BattleEntity[] units)
    {
        var attacks = units.Select(RegularAttack).ToList();
        attacks.ForEach(attack => (attack.Enabled, attack.TimeToHit) = (true, 0f));
        Tick();
        attacks.ForEach(attack => attack.Enabled = false);
    }

    /// <summary>Gives the first hero a skill at level 1.</summary>
    protected SkillInstance Learn(SkillDefinition definition, params SkillAction[] actions)
    {
        definition.Actions = [.. actions];
        definition.Actions.ForEach(action => action.ActionEnabled = action.Type != "");
        var skill = new SkillInstance { SkillId = "Test", Upgrade = 1, Node = new SkillTreeNode { SkillDefinition = definition } };
        Battle.UnitManager.SkillFactory.CreateSkill(skill, Hero);
        return skill;
    }

    /// <summary>One tick in which the first hero performs these actions.</summary>
    protected void Perform(params SkillAction[] actions)
    {
        Learn(new SkillDefinition(), actions);
        Tick();
    }

    protected sealed class RecordingHost : HeadlessBattleHost
    {
        public List<(string Source, double Amount)> GoldReports { get; } = [];

        public (Action Close, Action WatchAd)? Offer { get; private set; }

        public override void ReportGoldReward(string source, double amount) => GoldReports.Add((source, amount));

        public override void OfferFairyReward(Ruda.Server.Local.FairyRewardCollected reward, Action onClose, Action onWatchAd) =>
            Offer = (onClose, onWatchAd);
    }
}
