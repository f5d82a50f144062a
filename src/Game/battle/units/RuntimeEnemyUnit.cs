using Ruda.Data;

namespace Ruda.Battle;

/// <summary>The boss or one dummy of a fight.</summary>
public sealed class RuntimeEnemyUnit : RuntimeUnit
{
    /// <summary>The enemy's id in the world, which also names its template.</summary>
    public required string Visual { get; init; }

    public bool Boss { get; init; }

    public required EnemyDefinition Definition { get; init; }

    public override double GetHp() => Hp?.GetHp() ?? 0;
}
