namespace Ruda.Battle;

/// <summary>A hero or an enemy.</summary>
public abstract class RuntimeUnit() : BattleEntity(BattleEntityType.Unit)
{
    public abstract double GetHp();
}
