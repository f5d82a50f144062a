using Ruda.Data;

namespace Ruda.Battle;

/// <summary>How far a spell is charged: its level, 0 to 3, and the progress from 0 to 1 towards the next.</summary>
public readonly record struct SpellPower(int Level, float Progress = 0f);

/// <summary>A cast spell. It attacks or heals like a unit, and is gone at the end of the tick.</summary>
public sealed class SpellEntity(SliderSpellDefiniton definition) : BattleEntity(BattleEntityType.Spell)
{
    public SliderSpellDefiniton Definition { get; } = definition;
}

public sealed class SpellComponent(string spellId, int power) : EntityComponent
{
    /// <summary>The charge level of the cast.</summary>
    public int Power { get; } = power;

    public string SpellId { get; } = spellId;
}

/// <summary>A press on the field that has not been released yet.</summary>
public sealed class SpellLauncherComponent(string spellId, double tapTime) : EntityComponent
{
    /// <summary>The spell that was selected when the press began.</summary>
    public string SpellId { get; } = spellId;

    /// <summary>When the press began, in real seconds of the battle.</summary>
    public double TapTime { get; } = tapTime;

    public int PowerIndex { get; set; }

    public float PowerProgress { get; set; }

    /// <summary>The hold has outlasted a plain click.</summary>
    public bool ChargingStarted { get; set; }

    public bool ChargingStartedTriggered { get; set; }

    public SpellPower Power => new(PowerIndex, PowerProgress);
}
