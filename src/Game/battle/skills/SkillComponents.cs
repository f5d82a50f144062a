namespace Ruda.Battle;

/// <summary>Names the skill of a skill entity.</summary>
public sealed class SkillComponent(string id) : EntityComponent
{
    public string Id { get; } = id;
}

/// <summary>Ties a skill entity to its hero.</summary>
public sealed class SkillEntityLinkComponent(BattleEntity skilledEntity) : EntityComponent
{
    public BattleEntity SkilledEntity { get; } = skilledEntity;

    public override string GetLog() => $"SkilledEntity {SkilledEntity.Id}";
}

/// <summary>A component of a skill entity that takes part in its firing.</summary>
public abstract class SkillPartComponent : EntityComponent
{
    /// <summary>The skill's level less one, read live from the profile so that an upgrade counts at once.</summary>
    public required Func<int> GetUpgrade { get; init; }

    public BattleEntity Hero => field ??= Owner.GetComponent<SkillEntityLinkComponent>()?.SkilledEntity
        ?? throw new InvalidOperationException($"Skill {Owner.Id} has no hero");

    /// <summary>The enabled actions of the same skill.</summary>
    public List<SkillActionComponent> Actions => field ??= EntitySystem.GetAllComponents<SkillActionComponent>(Owner);

    /// <summary>Queues one firing of every action, with what the trigger brought.</summary>
    public void Fire(IReadOnlyList<BattleEntity> entities1, IReadOnlyList<BattleEntity> entities2, double value)
    {
        foreach (var action in Actions)
        {
            action.Queue(entities1, entities2, value);
        }
    }
}

/// <summary>The chance in percent that a firing acts. It is rolled for each action apart.</summary>
public sealed class SkillChanceComponent : SkillPartComponent
{
    public float ChanceValue { get; init; }

    public float ChanceValueIncrement { get; init; }

    public double GetChanceValue() => ChanceValue + (ChanceValueIncrement * GetUpgrade());

    public override string GetLog() => $"Chance:{GetChanceValue()}";
}

/// <summary>What the button of an active skill presses.</summary>
public interface ISkillActivator
{
    void ActivateSkill();
}

/// <summary>Makes a skill active: fired by the player, then cooling down.</summary>
public sealed class SkillCooldownComponent : SkillPartComponent, ISkillActivator
{
    public float Timer { get; set; }

    public float Cooldown { get; init; }

    public float CooldownIncrement { get; init; }

    /// <summary>The cooldown is reported whenever the timer is at or below this.</summary>
    public float NextCallBackTick { get; set; }

    /// <summary>The button was pressed; the next tick fires the skill.</summary>
    public bool Activated { get; set; }

    public float GetCooldown() => Cooldown + (CooldownIncrement * GetUpgrade());

    public void ActivateSkill() => Activated |= Timer <= 0f;

    public override string GetLog() => $"Timer:{Timer} Cooldown:{GetCooldown()} Activated:{Activated}";
}
