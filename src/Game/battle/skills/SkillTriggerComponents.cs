namespace Ruda.Battle;

/// <summary>Something that happened in the battle, kept until the skills have had their chance to react to it.</summary>
public sealed class SkillTriggerComponent(SkillTriggerConditionComponent.Type type, params string[] tags) : EntityComponent
{
    public override bool AllowsMultiple => true;

    public SkillTriggerConditionComponent.Type Type { get; } = type;

    public string SubType { get; init; } = "";

    /// <summary>The ids of the units, and the tags of the skill actions, that it concerns.</summary>
    public string[] Tags { get; } = tags;

    /// <summary>The targets. They may have left the battle by the time the trigger is handled.</summary>
    public IReadOnlyList<BattleEntity> Entities1 { get; init; } = [];

    /// <summary>The attacker of a hit.</summary>
    public IReadOnlyList<BattleEntity> Entities2 { get; init; } = [];

    /// <summary>The damage of a hit, after defence.</summary>
    public double Value { get; init; }

    public bool HasTag(string tag) => Array.IndexOf(Tags, tag) >= 0;

    /// <summary>Puts the trigger into the battle. Raised after <see cref="SkillTriggerSystem"/> has run, it waits a tick.</summary>
    public void Raise() => EntitySystem.AddComponent(new BattleEntity(BattleEntityType.SkillTrigger), this);
}

/// <summary>Fires its skill on every trigger that matches. An empty subtype or tag matches any.</summary>
public sealed class SkillTriggerConditionComponent : SkillPartComponent
{
    public enum Type
    {
        ActiveSkillActivated,
        AttackSingle,
        Attack,
        CriticalAttack,
        Killed,
        KillerBlow,
        Hit,
        BuffFinished,
        CounterAttack,
        StatusApplied,
        EnemySpawned,
        Dodge,
    }

    public Type TriggerType { get; init; }

    public string TriggerSubtype { get; init; } = "";

    public string TriggerTag { get; init; } = "";

    public bool Matches(SkillTriggerComponent trigger) =>
        TriggerType == trigger.Type
        && (TriggerSubtype.Length == 0 || TriggerSubtype == trigger.SubType)
        && (TriggerTag.Length == 0 || trigger.HasTag(TriggerTag));
}
