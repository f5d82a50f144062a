/*
 * Init wires up the systems and session events and starts the first fight, and Update then drives
 * the battle until Quit. A fight ends in WinFight, LoseBossFight or LeaveGrindingFight, which
 * raise an event and then call StartFight. StartFight reads the progress afresh, so the handlers
 * of that event decide which fight comes next. Because a handler may also call Quit, the running
 * flag is tested again after raises, before the systems are touched.
 */
using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.Battle;

/// <summary>
/// Starts one fight after another, runs the boss timer and ticks the systems. It never writes the progress: its events become
/// requests (<see cref="BattleRequests"/>) that have changed the profile by the time the raise returns.
/// </summary>
public sealed class Battle : IBattle
{
    /// <summary>
    /// This and the unit manager are null until Init and stay set after Quit, so the throwing
    /// properties fail only before Init; running tells whether the battle is live.
    /// </summary>
    private BattleContext? context;
    private UnitManager? unitManager;
    private double bossTimer;
    private double bossTimerTotal;
    private bool running;

    // The fight on the field, which the profile's progress may have left: a boss timer read from the progress would run out
    // in a fight that has none.
    private int fightIndex;
    private Fight? fight;

    public BattleEvents Actions { get; } = new();

    public BattleVariableOverrider Overriders { get; } = new();

    public UnitManager UnitManager => unitManager ?? throw NotStarted();

    private BattleContext Context => context ?? throw NotStarted();

    /// <summary>
    /// A null fight does not match the pattern, so this is false until the first fight starts.
    /// </summary>
    private bool InBossFight => fight is { FightType: not FightType.Normal };

    public void Init(BattleContext context)
    {
        this.context = context;
        running = true;
        EntitySystem.Init(Actions, context);
        // The systems are constructed here, after EntitySystem.Init, so their constructors run
        // with the events and context already handed over.
        foreach (var system in CreateSystemsInTickOrder())
        {
            EntitySystem.RegisterSystem(system);
        }

        unitManager = new UnitManager(context);
        context.SessionEvents.UnitAdded += HandleUnitAdded;
        context.SessionEvents.SkillUpgraded += HandleSkillUpgraded;
        // These delegates are bound to this unit manager instance, and Quit can remove them only
        // through the same instance.
        context.SessionEvents.TrinketUnEquipped += unitManager.TrinketUnequipped;
        context.SessionEvents.TrinketEquipped += unitManager.TrinketEquipped;
        context.SessionEvents.TrinketLeveledUp += unitManager.TrinketLeveledUp;

        unitManager.StartNewBattle();
        Actions.CallBattleStarted(context.Player.Progress.Fight);
        StartFight();
    }

    public void Quit()
    {
        // Makes a second Quit harmless, and one before Init as well, which would otherwise throw
        // in Context.
        if (!running)
        {
            return;
        }

        running = false;
        Context.SessionEvents.UnitAdded -= HandleUnitAdded;
        Context.SessionEvents.SkillUpgraded -= HandleSkillUpgraded;
        Context.SessionEvents.TrinketUnEquipped -= UnitManager.TrinketUnequipped;
        Context.SessionEvents.TrinketEquipped -= UnitManager.TrinketEquipped;
        Context.SessionEvents.TrinketLeveledUp -= UnitManager.TrinketLeveledUp;
        EntitySystem.Release();
    }

    public void StartFight()
    {
        // A handler of the event that ended the last fight may have quit the battle.
        if (!running)
        {
            return;
        }

        var progress = Context.Player.Progress;
        // Fight and index are stored before the raise below, so they describe the fight on the
        // field even when a handler moves the progress.
        var fight = this.fight = Context.Helper.CurrentFight;
        fightIndex = progress.Fight;
        // A fight without a boss visual takes its first dummy visual, so that list must then hold
        // at least one entry.
        var enemy = Context.World.Enemies[string.IsNullOrEmpty(fight.BossVisual) ? fight.DummyVisualList[0] : fight.BossVisual];
        var bossHp = Evaluate(EvaluatedType.EnemyHp, fight);
        Actions.CallFightStarted(progress.Fight, Context.World.Fights.Count, progress.Prestige, fight, bossHp, progress.Grinding, enemy);
        if (!running)
        {
            return;
        }

        // The reset follows FightStarted and precedes the new units, so it cannot touch what is
        // created for this fight.
        EntitySystem.ResetSystems();
        UnitManager.CreateUnitsForFight(fight);
        if (InBossFight)
        {
            // A normal fight leaves old timer values in place, which Update ignores because it
            // tests InBossFight first.
            bossTimer = bossTimerTotal = Evaluate(EvaluatedType.BossTimer, fight);
        }
    }

    public void WinFight()
    {
        if (!running)
        {
            return;
        }

        // NextFight and Grinding are evaluated before the raise, so handlers get the state from
        // before their own requests change the progress.
        Actions.CallFightFinished(fightIndex, fight!, Context.Helper.NextFight, Context.Player.Progress.Grinding);

        // Reaching the last fight is not the end, its boss still stands: winning it is.
        if (fightIndex >= Context.World.Fights.Count - 1)
        {
            Actions.CallBattleFinished();
        }

        // Runs after the last fight too, unless a handler of BattleFinished has quit the battle.
        StartFight();
    }

    public void Update(float dt, float unscaleDt)
    {
        if (running && InBossFight)
        {
            UpdateBossTimer(dt);
        }

        // Tested a second time because the boss timer may have run out above, and a handler of the
        // lost fight may have quit and released the systems.
        if (running)
        {
            EntitySystem.UpdateSystems(dt, unscaleDt);
        }
    }

    public void UseSpell(string spellId, SpellPower power, Vector2 position)
    {
        if (Overriders.SpellEnabled)
        {
            UnitManager.CastSpell(spellId, power, position);
        }
    }

    public void LeaveBattle()
    {
        if (InBossFight)
        {
            LoseBossFight();
        }
        else
        {
            Invariant.Broken("Leave battle not supported for normal missions");
        }
    }

    public void LeaveGrindingFight()
    {
        if (!Context.Player.Progress.Grinding)
        {
            Invariant.Broken("Cannot start boss fight, not grinding");
        }

        // The handler cancels grinding in the progress during this raise, so StartFight below must
        // come after it.
        Actions.CallLeaveGrindingFight(fightIndex);
        StartFight();
    }

    private static InvalidOperationException NotStarted() => new("The battle has not been initialised");

    /// <summary>
    /// The array order is the order of registration, so moving a line changes behaviour and not
    /// just layout.
    /// </summary>
    private static EntitySystem[] CreateSystemsInTickOrder() =>
    [
        new BattleSMSystem(),
        new SpellLauncherSystem(),
        new SpawnSystem(),
        new MovingSystem(),
        new AttackingSystem(),
        new HealSystem(),
        new RecoverSystem(),
        new FairySystem(),
        new SkillCooldownSystem(),
        new SkillLoopingSystem(),
        new SkillTriggerSystem(),
        new SkillActionSystem(),
        new AttackIntendSystem(),
        new HitSystem(),
        new HpSystem(),
        new KilledSystem(),
        new KnockOutSystem(),
        new HealthBuffSystem(),
        new StatusSystem(),
        new BuffSystemWatchDogSystem(),
        new BuffSystem(),
        new RewardSystem(),
        new SpellSystem(),
        new AutoDestructibleSystem(),
        new FightFinisherSystem(),
    ];

    private void UpdateBossTimer(float dt)
    {
        if (!Overriders.BossTimerPaused)
        {
            // Clamped at 0, so listeners get no negative time: with 0.01 left and a dt of 0.016
            // the event reports 0 and the fight is lost in the same tick.
            bossTimer = Math.Max(0, bossTimer - dt);
        }

        // Raised while paused as well, with an unchanged time.
        Actions.CallBossFightTimeChanged(bossTimer, bossTimerTotal);
        if (bossTimer <= 0)
        {
            LoseBossFight();
        }
    }

    private void LoseBossFight()
    {
        // The handler's request changes the progress within this raise, and StartFight then picks
        // the fight from it.
        Actions.CallFightLost(fightIndex);
        StartFight();
    }

    private double Evaluate(EvaluatedType type, Fight fight) => Context.Helper.Evaluator.GetValue(type, new FightParam(fight));

    private void HandleUnitAdded(UnitAddedArgs args) => UnitManager.HandleUnitAdded(args.UnitInstance);

    private void HandleSkillUpgraded(SkillUpgradedArgs args)
    {
        // A running skill reads its level live, so only the first purchase builds anything.
        if (args.InitialPurchase)
        {
            UnitManager.SkillAdded(args);
        }
    }
}
