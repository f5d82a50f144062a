/*
 * Owns the lists of views and runs the timed scenes around a fight. AwakeMe makes the lists and
 * finds the session's world and player; Init must follow, as it attaches the event handlers and
 * makes the heroes' views. An enemy's view starts in enemyUnits, moves to dyingEntities when it is
 * killed or its fight is left, and drops out when it raises DyingFinished. Openings, endings and
 * transitions are routines that wait between steps, so each must allow for events that arrive
 * meanwhile. State tells others which of these scenes is running.
 */
using System.Collections;
using Ruda.Battle;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Gesture;
using Ruda.Sfx;
using Ruda.User;
using Vt;

namespace Ruda.Vis;

/// <summary>
/// The battle as it is seen. It keeps a view for each hero, enemy and moth, and turns the battle's events into what the player sees:
/// placing, bars, knock-outs, blows, deaths, banners and the circle that hides a change of stage. It never changes the battle.
/// </summary>
public sealed partial class BattleVisual : MonoGod
{
    /// <summary>
    /// Seconds between showing the boss's defeat and starting the circle transition.
    /// </summary>
    public const float BossDefeatedHold = 2f;
    public const float TimeInBlackAfterBoss = 1.2f;
    /// <summary>
    /// Seconds the enemies stay on screen after a lost fight before the circle transition starts.
    /// </summary>
    public const float BossTimeLeftHold = 1.5f;
    /// <summary>
    /// Seconds before each of the three steps in SetEvolvedUnitsRoutine, so the increase text comes
    /// 1.5 seconds after the start.
    /// </summary>
    public const float EvolutionStep = 0.5f;

    public required VisualFactory factory;
    public required EffectManager effects;
    public required Environment env;
    public required SpellVisual spellVisual;
    public required SpellLauncher spellLauncher;
    /// <summary>
    /// Filled by On, one detach step per attached handler, and emptied in DestroyMe.
    /// </summary>
    private readonly List<Action> unsubscribers = [];
    private List<Visual> playerUnits = [];
    private List<Visual> fairies = [];
    private List<Visual> enemyUnits = [];
    /// <summary>
    /// Views that have left the living lists but are still on the scene. FindVisual does not look
    /// here, so battle events no longer reach them.
    /// </summary>
    private List<Visual> dyingEntities = [];
    private SessionEvents? events;
    private BattleEvents? battleEvents;
    private GameUiController? gameUi;
    private TimerSystem? timerSystem;
    private World world = null!;
    private Player player = null!;
    private bool firstBattleAfterLoad;
    private Routine? fightStartedRoutine;
    /// <summary>
    /// Kept with fightStartedRoutine so that an opening cut short can still be completed with its
    /// own arguments. The routine clears both when it ends by itself.
    /// </summary>
    private BattleEvents.FightStartedArgs? lastFightStartedArgs;

    public static BattleVisual Instance { get; private set; } = null!;

    public Events Actions { get; private set; } = null!;

    public InternalState State { get; private set; } = null!;

    public IReadOnlyList<Visual> PlayerUnits => playerUnits;

    public IReadOnlyList<Visual> EnemyUnits => enemyUnits;

    public IReadOnlyList<Visual> Fairies => fairies;

    public IReadOnlyList<Visual> DyingEntities => dyingEntities;

    private static Helper Helper => Root.Instance.Session.Helper;

    /// <summary>
    /// Call once, after AwakeMe. A second call would attach every handler twice, so each effect
    /// would play double.
    /// </summary>
    public void Init(BattleEvents battleEvents, SessionEvents events, List<UnitInstance> units, TimerSystem timerSystem)
    {
        this.battleEvents = battleEvents;
        this.events = events;
        this.timerSystem = timerSystem;
        Subscribe(timerSystem, events, battleEvents);
        InitPlayerUnits(units);
    }

    /// <summary>
    /// Searches heroes, then enemies, then fairies, and returns the first match, so ids must be
    /// unique across the three lists.
    /// </summary>
    public Visual? FindVisual(string unitId) =>
        playerUnits.Find(view => view.Id == unitId) ?? enemyUnits.Find(view => view.Id == unitId) ?? fairies.Find(view => view.Id == unitId);

    public Visual? FindRequiredVisual(string unitId)
    {
        var view = FindVisual(unitId);
        Dbg.Get().Assert(view is not null, "No such visual with id " + unitId + " exists");
        return view;
    }

    public Visual? FindPlayerVisual(string unitId) => playerUnits.Find(view => view.Id == unitId);

    /// <summary>
    /// Stops at the first list that held the view. Fairies are not searched, so for a fairy the
    /// result is false.
    /// </summary>
    public bool RemoveVisual(Visual view) => playerUnits.Remove(view) || enemyUnits.Remove(view);

    protected override void AwakeMe()
    {
        State = new InternalState();
        Instance = this;
        Actions = new Events();
        (playerUnits, fairies, enemyUnits, dyingEntities) = ([], [], [], []);
        gameUi = Stage.Current.Find<GameUiController>();
        world = Root.Instance.Session.World;
        player = Root.Instance.Session.Player;
        // Must follow the making of the lists, because the context is given these list objects.
        // Change the lists in place afterwards; assigning a new one to a field would not reach the
        // spell visual.
        spellVisual.Init(new SpellVisual.SpellContext(effects, playerUnits, enemyUnits, dyingEntities));
    }

    protected override void DestroyMe()
    {
        // The event sources can outlive this object, and without this they would go on calling
        // handlers of a destroyed view.
        foreach (var unsubscribe in unsubscribers)
        {
            unsubscribe();
        }

        unsubscribers.Clear();
    }

    /// <summary>
    /// Makes views from the saved heroes before the battle creates its own units. HandleUnitCreated
    /// later finds them by id and adds the bar, position and strike delay.
    /// </summary>
    private void InitPlayerUnits(List<UnitInstance> units)
    {
        Dbg.Get().Assert(playerUnits.Count == 0, "There are existing player units!!");
        foreach (var unit in units)
        {
            playerUnits.Add(factory.CreateTeamUnit(unit));
        }

        env.AddUnits(playerUnits);
    }

    private T? Component<T>(Visual view, string id, bool required = false)
        where T : class => view.Components.FindComponent<T>(id, required);

    private void SetHeroHp(Visual view, UnitInstance unit)
    {
        // The total is evaluated anew on each call, so upgrades count. With 150 health against a
        // total of 120 the clamp gives a full bar, and a total of zero gives an empty one.
        var total = Helper.Evaluator.GetValue(EvaluatedType.UnitTotalHp, new UnitInstanceParameters(unit));
        // A lasting buff's health lies beyond the total, so a whole hero under one must not overflow the bar.
        Component<HpBarComponent>(view, ComponentConst.HpBar)?.SetHpProgress(total > 0 ? Math.Clamp(unit.HP / total, 0, 1) : 0);
    }

    private static void BindPosition(Visual view, BattleEntity entity)
    {
        if (view.Components.FindComponent<PositionComponent>(ComponentConst.PositionComponent) is { } position)
        {
            // Two types share this name: the view's component is handed the battle's, and so
            // follows the entity's place from then on.
            position.PositionUpdater = entity.GetComponent<Battle.PositionComponent>();
        }
    }

    private static void SetStrike(Visual view, BattleEntity entity)
    {
        if (view.Components.FindComponent<AttackComponent>(ComponentConst.AttackComponent) is { } attack
            && entity.GetComponent<AttackingComponent>() is { } attacking)
        {
            // Takes the delay from the battle's own attack data, so the view's strike and the
            // battle's hit use the same figure. If either side lacks its component, nothing is
            // set.
            attack.StrikeDelay = attacking.AttackAnimationDelay;
        }
    }

    private void HandleUnitCreated(BattleEvents.RuntimeUnitCreatedArgs args)
    {
        var unit = args.RuntimeUnit;
        // Units split here: an enemy goes to CreateEnemy, a player's unit with an instance goes on
        // below, and anything else is ignored.
        if (unit.Side != UnitSide.Player && unit is RuntimeEnemyUnit enemy)
        {
            CreateEnemy(enemy);
            return;
        }

        if (unit is not RuntimePlayerUnit { UnitInstance: { } instance } hero)
        {
            return;
        }

        var view = FindPlayerVisual(hero.Id);
        // A hero from Init already has a view and keeps it; only one who joins later gets a new
        // view here.
        if (view is null)
        {
            view = factory.CreateTeamUnit(instance);
            playerUnits.Add(view);
            env.AddNewUnit(view);
        }

        view.Components.PostInit();
        SetHeroHp(view, instance);
        BindPosition(view, hero);
        SetStrike(view, hero);
        // A hero created while the potion is active missed TimerStarted, so the look is put on
        // here for this view alone. The lookup relies on the potion's timer being keyed by its
        // type's name.
        if (player.Timers.ContainsKey(nameof(TimerType.StrengthPotion)))
        {
            StartRoutine(SetEvolvedUnitsRoutine(nameof(TimerType.StrengthPotion), [view]));
        }

        SoundPlayer.SetNumberOfHeroes();
    }

    private void CreateEnemy(RuntimeEnemyUnit enemy)
    {
        Visual view;
        if (enemy.Boss)
        {
            view = factory.CreateBoss(enemy.Visual);
            view.SceneObject.Name = "boss";
            env.AddBoss(view);
            enemyUnits.Add(view);
        }
        else
        {
            view = factory.CreateDummy(enemy.Visual);
            view.SceneObject.Name = enemy.Id;
            enemyUnits.Add(view);
            env.AddDummy(view);
            view.Components.PostInit();
        }

        // The view clears DyingFinished after raising it, so a reused view does not gather old
        // handlers.
        view.DyingFinished += finished => dyingEntities.Remove(finished);
        // The factory is given only the enemy's look, so the id is set here. Until then no lookup
        // by id can find the view.
        view.Id = enemy.Id;
        Component<HpBarComponent>(view, ComponentConst.HpBar)?.SetElementIcon(factory.LoadIcon("Element" + enemy.Definition.Element));

        BindPosition(view, enemy);
        SetStrike(view, enemy);
    }

    private void HandleFightStarted(BattleEvents.FightStartedArgs args)
    {
        // A new fight can begin during the previous opening. That routine is stopped, and its
        // closing interface step is done here, so each DoPreInitForNewFight still gets its
        // DoPostInitForNewFight.
        if (fightStartedRoutine is { IsRunning: true } running && lastFightStartedArgs is { } last)
        {
            running.Stop();
            gameUi?.DoPostInitForNewFight(last);
        }

        lastFightStartedArgs = args;
        fightStartedRoutine = StartRoutine(HandleFightStartedRoutine(args, () => (fightStartedRoutine, lastFightStartedArgs) = (null, null)));
    }

    private IEnumerator HandleFightStartedRoutine(BattleEvents.FightStartedArgs args, Action completed)
    {
        var boss = args.Fight.FightType != FightType.Normal;
        SoundPlayer.SetBattleMusic(boss);
        // Raised for normal fights as well, despite the name, and lowered only when the opening
        // has run to its end.
        State.PlayingBossIntro = true;
        gameUi?.DoPreInitForNewFight(args);
        // Two pauses of one second put the boss's name at 1 second and the interface's last step
        // at 2. For the first fight after a load both are zero.
        yield return Wait.Seconds(firstBattleAfterLoad ? 0f : 1f);

        if (boss)
        {
            effects.ShowBossFightIntro(args.EnemyDefinition.Name);
        }

        yield return Wait.Seconds(firstBattleAfterLoad ? 0f : 1f);
        gameUi?.DoPostInitForNewFight(args);
        firstBattleAfterLoad = false;
        completed();
        State.PlayingBossIntro = false;
    }

    // A fight won with enemies still standing, as the developers' win does, takes them off the field: the battle has already
    // let them go, and no blow will ever kill them.
    private void HandleFightFinished(BattleEvents.FightFinishedArgs args)
    {
        // Loops over a copy, because Fall removes each view from enemyUnits.
        foreach (var view in enemyUnits.ToList())
        {
            Fall(view);
        }

        StartRoutine(HandleFightFinishedRoutine(args));
    }

    private IEnumerator HandleFightFinishedRoutine(BattleEvents.FightFinishedArgs args)
    {
        State.PlayingBossOutro = true;
        // A normal fight has no ending scene, so the flag drops again before any wait.
        if (args.Fight.FightType == FightType.Normal)
        {
            State.PlayingBossOutro = false;
            yield break;
        }

        effects.ShowBossDefeated(Helper.GetProgressionInfo(args.FightIndex).StageIndex);
        yield return Wait.Seconds(BossDefeatedHold);

        // After the ladder's last fight there is no next one to read, nor a stage to announce.
        var next = Math.Min(args.FightIndex + 1, world.Fights.Count - 1);
        // With 10 fights, winning index 8 gives next 9 and true. Winning index 9 gives next 9
        // again and false, so the same background is loaded and no stage is announced.
        var hasNext = next > args.FightIndex;
        // The background changes inside the callback, so the circle covers the swap. The flag
        // below falls only once the whole transition is over.
        yield return env.PlayCircleTransitionEffect(
            () =>
            {
                env.SetEnvironment(factory.LoadEnvironmentBg(next));
                if (hasNext)
                {
                    effects.ShowNextStageIntro(Helper.GetProgressionInfo(next).StageIndex);
                }
            },
            TimeInBlackAfterBoss);
        State.PlayingBossOutro = false;
    }

    private void HandleFightLost(int fightIndex) => StartRoutine(HandleBossFightLostRoutine(fightIndex));

    private void HandleGrindingFightLeft(int fightIndex) => StartRoutine(HandleGrindingFightCanceledRoutine(fightIndex));

    private IEnumerator HandleBossFightLostRoutine(int fightIndex)
    {
        gameUi?.HandleFightLostOrCanceled(fightIndex);
        dyingEntities.AddRange(enemyUnits);
        // Copied before the clear, since LeaveFight needs these views after the wait. They leave
        // enemyUnits now, so the next fight's enemies do not mix with them.
        var leaving = enemyUnits.ToList();
        enemyUnits.Clear();
        effects.ShowBossTimeLeft();
        yield return Wait.Seconds(BossTimeLeftHold);

        // Shows the fight before the lost one: index 5 gives 4, and index 0 stays at 0.
        StartRoutine(env.PlayCircleTransitionEffect(() => LeaveFight(leaving, Math.Max(fightIndex - 1, 0)), 0f));
        yield return null;
    }

    private IEnumerator HandleGrindingFightCanceledRoutine(int fightIndex)
    {
        var leaving = enemyUnits.ToList();
        enemyUnits.Clear();
        dyingEntities.AddRange(leaving);
        foreach (var view in leaving)
        {
            // The enemies stay visible until the transition removes them, so their behaviour is
            // stopped here first.
            Component<DummyComponent>(view, ComponentConst.Dummy)?.StopBehaving();
        }

        gameUi?.HandleFightLostOrCanceled(fightIndex);
        // Goes one fight forward, but not past the last: with 10 fights, index 3 gives 4 and index
        // 9 stays at 9.
        StartRoutine(env.PlayCircleTransitionEffect(() => LeaveFight(leaving, Math.Min(fightIndex + 1, world.Fights.Count - 1)), 0f));
        yield return null;
    }

    private void LeaveFight(List<Visual> leaving, int fightShown)
    {
        foreach (var view in leaving)
        {
            // A view may have finished dying during the wait, and must not be disposed of twice.
            if (view.IsAlive())
            {
                view.DieImmediately();
            }
        }

        env.SetEnvironment(factory.LoadEnvironmentBg(fightShown));
    }

    private void HandleEntityKilled(BattleEvents.EntityKilledArgs args)
    {
        var entity = args.Entity;
        if (entity.Type != BattleEntityType.Unit || FindVisual(entity.Id) is not { } view)
        {
            return;
        }

        Fall(view);
        if (entity.Side == UnitSide.Enemy)
        {
            // Counted after Fall, so the dead enemy is already out of the list: with 5 dummies and
            // 2 still standing, the interface is told 3 of 5.
            var total = world.Fights[player.Progress.Fight].DummyCount;
            gameUi?.HandleDummyKilled(total - enemyUnits.Count, total);
        }
    }

    private void Fall(Visual view)
    {
        var removed = RemoveVisual(view);
        Dbg.Get().Assert(removed, "Visual not found " + view.Id);
        // Must come before the death routine starts, as the end of that routine is what takes an
        // enemy off this list.
        dyingEntities.Add(view);
        ScriptingController.Instance.Stop(view);
        view.StartRoutine(view.StartDieRoutine());
    }

    private IEnumerator SetEvolvedUnitsRoutine(string upgradeId, List<Visual> views)
    {
        // A potion that runs out before its look is on must not leave the heroes evolved.
        bool Running() => player.Timers.ContainsKey(upgradeId);

        yield return Wait.Seconds(EvolutionStep);
        if (!Running())
        {
            yield break;
        }

        views.ForEach(effects.PlayEvolutionEffect);
        yield return Wait.Seconds(EvolutionStep);
        if (!Running())
        {
            yield break;
        }

        views.ForEach(view => Component<EvolveComponent>(view, ComponentConst.EvolveComponent)?.SetEvolution(1));
        yield return Wait.Seconds(EvolutionStep);
        // An amount of 0.5 is shown as 1.5; an upgrade missing from the table counts as 0 and
        // shows 1.
        var amount = world.TimerUpgrades.GetValueOrDefault(upgradeId)?.Amount ?? 0f;
        views.ForEach(view => effects.PlayEvolutionIncreaseEffect(amount + 1, view));
    }

    /// <summary>What the message queue and the tutorial read: whether a fight's opening or a boss's end is playing.</summary>
    public sealed class InternalState
    {
        public bool PlayingBossIntro;
        public bool PlayingBossOutro;
    }
}
