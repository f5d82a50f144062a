using Ruda.User;

namespace Ruda.Battle;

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
