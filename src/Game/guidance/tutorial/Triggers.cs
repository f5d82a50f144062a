using Ruda.Battle;
using Vt;

namespace Ruda.Tutorial;

/// <summary>
/// What starts or skips a step. It fires at most once an arming. A handler taken off during a raise is still called by that raise,
/// so every handler asks whether the trigger is still armed.
/// </summary>
public abstract class Trigger
{
    public Action? Triggered { get; set; }

    public Tools Tools { get; set; } = null!;

    public bool IsArmed { get; private set; }

    /// <summary>Armed as its step's skip rather than its start.</summary>
    public bool Skips { get; set; }

    protected static Session Session => Root.Instance.Session;

    protected BattleEvents BattleEvents =>
        Tools.FindRequiredComponent<BattleState>().Battle?.Actions ?? throw new TutorialException("Component of type IBattle not found");

    /// <summary>
    /// The hub it listens to, kept: it is disarmed also when the scene goes, after the battle has ended, and a failed look-up
    /// then would leave the step's other trigger armed.
    /// </summary>
    protected BattleEvents? Listened { get; set; }

    public void Activate(Tools tools, Action triggered)
    {
        (Tools, Triggered) = (tools, triggered);
        Register();
    }

    public void Cancel() => Unregister();

    /// <summary>May fire inside the call.</summary>
    public void Register()
    {
        IsArmed = true;
        Listen();
    }

    public void Unregister()
    {
        if (IsArmed)
        {
            IsArmed = false;
            StopListening();
        }
    }

    protected abstract void Listen();

    protected abstract void StopListening();

    protected void HandleTrigger()
    {
        if (IsArmed)
        {
            Unregister();
            Triggered?.Invoke();
        }
    }

    /// <summary>An empty condition asks for the exact match, "greater_or_equal" for the pair reached; any other never holds.</summary>
    protected static bool Matches(string condition, bool exact, bool atLeast) => condition switch
    {
        "" => exact,
        "greater_or_equal" => atLeast,
        _ => false,
    };
}

public sealed class BattleStarted : Trigger
{
    protected override void Listen() => (Listened = BattleEvents).BattleStarted += HandleBattleStarted;

    protected override void StopListening() => Listened?.BattleStarted -= HandleBattleStarted;

    private void HandleBattleStarted(BattleEvents.BattleStartedArgs args) => HandleTrigger();
}

/// <summary>
/// The manager raises the previous step's finish before it arms this one, so that raise cannot reach it. As a start, entered after
/// an advance, it fires at once; entered as the scene loads, at the battle's start. As a skip it waits for a later finish, which
/// cannot come while its step is armed: the finish that led to a step never skips it.
/// </summary>
public sealed class PreviousStepFinished : Trigger
{
    private TutorialManager? manager;

    protected override void Listen()
    {
        manager = Tools.FindRequiredComponent<TutorialManager>();
        manager.StepFinished += HandleStepFinished;
        if (Skips)
        {
            return;
        }

        if (manager.IsAdvancing)
        {
            HandleTrigger();
        }
        else if (IsArmed)
        {
            (Listened = BattleEvents).BattleStarted += HandleBattleStarted;
        }
    }

    protected override void StopListening()
    {
        manager?.StepFinished -= HandleStepFinished;
        Listened?.BattleStarted -= HandleBattleStarted;
        (manager, Listened) = (null, null);
    }

    private void HandleStepFinished(int index, string id) => HandleTrigger();

    private void HandleBattleStarted(BattleEvents.BattleStartedArgs args) => HandleTrigger();
}

public sealed class ExistsUnitToLevelUp : Trigger
{
    protected override void Listen() => Session.Events.AccountChanged += HandleAccountChanged;

    protected override void StopListening() => Session.Events.AccountChanged -= HandleAccountChanged;

    private void HandleAccountChanged(AccountChangedArgs args)
    {
        if (Session.Helper.GetUnitsWhichCanBeLeveledUp(false).Count > 0)
        {
            HandleTrigger();
        }
    }
}

public sealed class FightStarted(int fightIndex, int prestigeIndex, string condition) : Trigger
{
    public readonly int fightIndex = fightIndex;
    public readonly int prestigeIndex = prestigeIndex;
    public readonly string condition = condition;

    // A lesson for that one fight, armed a moment after the fight began, would otherwise never come: it starts at once.
    protected override void Listen()
    {
        (Listened = BattleEvents).FightStarted += HandleFightStarted;
        if (condition.Length == 0 && Tools.FindRequiredComponent<TutorialManager>().FightUnderway is { } fight && IsArmed)
        {
            Check(fight.Fight, fight.Prestige);
        }
    }

    protected override void StopListening() => Listened?.FightStarted -= HandleFightStarted;

    private void HandleFightStarted(BattleEvents.FightStartedArgs args) => Check(args.FightIndex, args.PrestigeIndex);

    private void Check(int fight, int prestige)
    {
        var reached = prestige > prestigeIndex || (prestige == prestigeIndex && fight >= fightIndex);
        if (Matches(condition, exact: fight == fightIndex, atLeast: reached))
        {
            HandleTrigger();
        }
    }
}

public sealed class LevelFailed(int fightIndex, string condition) : Trigger
{
    public readonly int fightIndex = fightIndex;
    public readonly string condition = condition;

    protected override void Listen() => (Listened = BattleEvents).FightLost += HandleFightLost;

    protected override void StopListening() => Listened?.FightLost -= HandleFightLost;

    private void HandleFightLost(int fight)
    {
        if (Matches(condition, exact: fight == fightIndex, atLeast: fight >= fightIndex))
        {
            HandleTrigger();
        }
    }
}

public sealed class UnitLeveledUp : Trigger
{
    protected override void Listen() => Session.Events.UnitLeveledUp += HandleUnitLeveledUp;

    protected override void StopListening() => Session.Events.UnitLeveledUp -= HandleUnitLeveledUp;

    private void HandleUnitLeveledUp(UnitLeveledUpArgs args)
    {
        if (args.UnitInstance is { SubLevel: 0 })
        {
            HandleTrigger();
        }
    }
}

/// <summary>Looks once, as it is armed. The two numbers are compared apart: level 3 at sub-level 0 is not level 2 at sub-level 5.</summary>
public sealed class ExistsUnitWithLevel(int level, int subLevel, string condition) : Trigger
{
    public readonly int level = level;
    public readonly int subLevel = subLevel;
    public readonly string condition = condition;

    protected override void Listen()
    {
        if (condition != "greater_or_equal")
        {
            Log.Warning($"Not supported condition {condition} in ExistsUnitWithLevel");
        }
        else if (Session.Player.Team.Units.Exists(unit => unit.Level >= level && unit.SubLevel >= subLevel))
        {
            HandleTrigger();
        }
    }

    protected override void StopListening()
    {
    }
}

/// <summary>Its event outlives the battle's clearing, so the manager disarms it when the scene goes.</summary>
public sealed class SpellEquipped(string spellId) : Trigger
{
    public readonly string spellId = spellId;

    protected override void Listen() => Session.Events.SpellEquipped += HandleSpellEquipped;

    protected override void StopListening() => Session.Events.SpellEquipped -= HandleSpellEquipped;

    private void HandleSpellEquipped(string id)
    {
        if (string.Equals(id, spellId, StringComparison.Ordinal))
        {
            HandleTrigger();
        }
    }
}

/// <summary>No step names it.</summary>
public sealed class ExistsSpellToLevelUp : Trigger
{
    protected override void Listen() => Session.Events.AccountChanged += HandleAccountChanged;

    protected override void StopListening() => Session.Events.AccountChanged -= HandleAccountChanged;

    private void HandleAccountChanged(AccountChangedArgs args)
    {
        var equipped = Session.Player.Spells.SpellSlots.Select(slot => slot.SpellEquipped).ToHashSet();
        if (Session.Helper.GetSpellsWhichCanBeLeveledUp().Exists(spell => equipped.Contains(spell.Id)))
        {
            HandleTrigger();
        }
    }
}
