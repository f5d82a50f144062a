namespace Ruda.Battle;

/// <summary>The switches by which the tutorial holds the battle back.</summary>
public sealed class BattleVariableOverrider
{
    public bool SpellEnabled { get; set; } = true;

    public bool BossTimerPaused { get; set; }
}
