using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle;

/// <summary>A hero or an enemy.</summary>
public abstract class RuntimeUnit() : BattleEntity(BattleEntityType.Unit)
{
    public abstract double GetHp();
}

/// <summary>A hero in battle. Its hit points live in the profile.</summary>
public sealed class RuntimePlayerUnit(Player player) : RuntimeUnit
{
    /// <summary>Null once the hero has left the team.</summary>
    public UnitInstance? UnitInstance
    {
        get
        {
            foreach (var unit in player.Team.Units)
            {
                if (unit.Id == Id)
                {
                    return unit;
                }
            }

            return null;
        }
    }

    public override double GetHp() => UnitInstance?.HP ?? 0;
}

/// <summary>The boss or one dummy of a fight.</summary>
public sealed class RuntimeEnemyUnit : RuntimeUnit
{
    /// <summary>The enemy's id in the world, which also names its template.</summary>
    public required string Visual { get; init; }

    public bool Boss { get; init; }

    public required EnemyDefinition Definition { get; init; }

    public override double GetHp() => Hp?.GetHp() ?? 0;
}
