namespace Ruda.Battle;

/// <summary>Ends the fight when no enemy is left, and starts the next.</summary>
public sealed class FightFinisherSystem : EntitySystem
{
    public override void Update(float dt)
    {
        if (Context.Battle.UnitManager.EnemyUnits.Count == 0)
        {
            Context.Battle.WinFight();
        }
    }
}
