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
        var won = player.Progress.Fight;
        Events.CallFightFinished(won, CurrentFight, Context.Helper.NextFight, player.Progress.Grinding);

        // Reaching the last fight is not the end, its boss still stands: winning it is.
        if (won >= Context.World.Fights.Count - 1)
        {
            Events.CallBattleFinished();
        }

        battle.StartFight();
    }
}
