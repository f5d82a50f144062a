namespace Ruda.Battle;

/// <summary>Ends the fight when no enemy is left, and starts the next.</summary>
public sealed class FightFinisherSystem : EntitySystem
{
    public override void Update(float dt)
    {
        var battle = Context.Battle;
        if (battle.UnitManager.EnemyUnits.Count > 0)
        {
            return;
        }

        var player = Context.Player;
        Events.CallFightFinished(player.Progress.Fight, CurrentFight, Context.Helper.NextFight, player.Progress.Grinding);

        // The progress has advanced by now.
        if (player.Progress.Fight >= Context.World.Fights.Count - 1)
        {
            Events.CallBattleFinished();
        }

        battle.StartFight();
    }
}
