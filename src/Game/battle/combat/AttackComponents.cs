using Ruda.Data;

namespace Ruda.Battle;

/// <summary>One attack routine of its owner: the regular attack, or a single extra attack from a skill.</summary>
public sealed class AttackingComponent(float attackInterval, float attackAnimationDelay) : EntityComponent
{
    public override bool AllowsMultiple => true;

    public bool Enabled { get; set; } = true;

    /// <summary>The animation of the coming hit has begun.</summary>
    public bool AttackStarted { get; set; }

    /// <summary>Starts anywhere in the interval, so that units do not strike in step.</summary>
    public float TimeToHit { get; set; } = RandomGenerator.RandomBetween(0f, attackInterval);

    public bool DestroyAfter { get; init; }

    /// <summary>How long before the hit its animation begins.</summary>
    public float AttackAnimationDelay { get; } = attackAnimationDelay;

    public float AttackInterval { get; } = attackInterval;

    public TargetingType TargetingType { get; init; }

    public int TargetingParam { get; init; }

    public double DamageMultiplier { get; init; } = 1;

    public bool DivideDamageBetweenTargets { get; init; } = true;

    /// <summary>The tag of the skill action behind the attack; empty for a regular one.</summary>
    public string OriginalOwner { get; init; } = "";

    /// <summary>Begins the next interval, or ends a single attack.</summary>
    public void Finish()
    {
        if (DestroyAfter)
        {
            EntitySystem.RemoveComponent(Owner, this);
            return;
        }

        AttackStarted = false;
        TimeToHit = AttackInterval;
    }

    public override string GetLog() => $"TimeToHit:{TimeToHit} AttackStarted:{AttackStarted} DamageMultiplier:{DamageMultiplier}";
}

/// <summary>An attack that is due in this tick.</summary>
public sealed class AttackIntendComponent(long attackIndex, IReadOnlyList<BattleEntity> targets) : EntityComponent
{
    public override bool AllowsMultiple => true;

    /// <summary>The <see cref="EntityComponent.Index"/> of its <see cref="AttackingComponent"/>.</summary>
    public long AttackIndex { get; } = attackIndex;

    public IReadOnlyList<BattleEntity> Targets { get; } = targets;

    public override string GetLog() => $"AttackIndex:{AttackIndex}";
}

/// <summary>How many attacks its owner has launched in this battle.</summary>
public sealed class AttackCounterComponent : EntityComponent
{
    public int AttackCounter { get; set; }
}

/// <summary>A hit that waits to be applied to its owner.</summary>
public sealed class HitComponent(BattleEntity attacker, double damageDealt) : EntityComponent
{
    public override bool AllowsMultiple => true;

    /// <summary>Before the target's element and defence.</summary>
    public double DamageDealt { get; } = damageDealt;

    public BattleEntity Attacker { get; } = attacker;

    public string OriginalOwner { get; init; } = "";

    /// <summary>A counter-hit, a poison tick or a spread infection. These spread no infection.</summary>
    public bool SecondaryHit { get; init; }

    /// <summary>How many hits led up to this one, each answering or passing on the one before.</summary>
    public int Depth { get; init; }
}

public sealed class ElementComponent(ElementType element) : EntityComponent
{
    public ElementType Element { get; } = element;

    public override string GetLog() => $"Element:{Element}";
}
