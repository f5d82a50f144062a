namespace Ruda.Battle;

/// <summary>A passing state of a unit. What it does is applied where it is read; <see cref="StatusSystem"/> ends it.</summary>
public abstract class StatusComponent : EntityComponent
{
    /// <summary>Adds or merges the status, announcing it when the target did not have it yet.</summary>
    public void GiveTo(BattleEntity target)
    {
        if (target.GetComponent(GetType()) is null)
        {
            Announce(target.Id, started: true);
        }

        EntitySystem.AddComponent(target, this);
    }

    public void End()
    {
        Announce(Owner.Id, started: false);
        EntitySystem.RemoveComponent(Owner, this);
    }

    /// <returns>Whether the status is over.</returns>
    public abstract bool Tick(float dt);

    /// <summary>Raises the event of a status that the view shows.</summary>
    protected virtual void Announce(string entityId, bool started) { }
}

/// <summary>A status that lasts a number of seconds.</summary>
public abstract class TimedStatusComponent : StatusComponent
{
    public float Timer { get; set; }

    public override bool Tick(float dt)
    {
        Timer -= dt;
        return Timer < 0f;
    }

    public override string GetLog() => $"Timer:{Timer}";
}

/// <summary>The holder's attack timers stand still.</summary>
public sealed class StunComponent : TimedStatusComponent, IMergeable<StunComponent>
{
    public override bool AllowsMultiple => true;

    public void Merge(StunComponent other) => Timer = Math.Max(Timer, other.Timer);

    protected override void Announce(string entityId, bool started) => EntitySystem.Events.CallStunStatusChanged(entityId, started);
}

/// <summary>Foes do not choose the holder as a target.</summary>
public sealed class InvisibleComponent : TimedStatusComponent, IMergeable<InvisibleComponent>
{
    public override bool AllowsMultiple => true;

    public void Merge(InvisibleComponent other) => Timer += other.Timer;

    protected override void Announce(string entityId, bool started) => EntitySystem.Events.CallInvisibleStatusChanged(entityId, started);
}

/// <summary>Hits do the holder no damage, and are shown to bounce off.</summary>
public sealed class ShieldComponent : TimedStatusComponent, IMergeable<ShieldComponent>
{
    public override bool AllowsMultiple => true;

    public void Merge(ShieldComponent other) => Timer = Math.Max(Timer, other.Timer);

    protected override void Announce(string entityId, bool started) => EntitySystem.Events.CallShieldStatusChanged(entityId, started);
}

/// <summary>Hits do the holder no damage, with nothing shown.</summary>
public sealed class InvicibilityComponent : TimedStatusComponent;

/// <summary>The holder answers every hit.</summary>
public sealed class SkillCounterAttackComponent : TimedStatusComponent
{
    public string OriginalOwner { get; init; } = "";

    /// <summary>By how many percent the answer is harder than the hit.</summary>
    public double CounterAttackCoef { get; init; }

    public override string GetLog() => $"Timer:{Timer} CounterAttackCoef:{CounterAttackCoef}";
}

/// <summary>The holder aims at one unit only, until that unit falls.</summary>
public sealed class TauntComponent(BattleEntity forcedTarget) : StatusComponent, IMergeable<TauntComponent>
{
    public BattleEntity ForcedTarget { get; } = forcedTarget;

    public override bool Tick(float dt) => !ForcedTarget.IsAlive;

    /// <summary>The first taunt holds.</summary>
    public void Merge(TauntComponent other) { }
}

/// <summary>The next hits on the holder also strike its neighbour.</summary>
public sealed class InfectionComponent : StatusComponent, IMergeable<InfectionComponent>
{
    public override bool AllowsMultiple => true;

    /// <summary>Spreads left.</summary>
    public int Counter { get; set; }

    public double DamageMultiplier { get; init; }

    public override bool Tick(float dt) => Counter < 1;

    /// <summary>The first infection runs its course.</summary>
    public void Merge(InfectionComponent other) { }
}
