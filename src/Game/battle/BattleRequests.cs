namespace Ruda.Battle;

/// <summary>Turns battle events into requests. Without it no fight advances, no hero is revived and spells are free.</summary>
public static class BattleRequests
{
    public static void Bind(BattleEvents events, ISessionActions actions)
    {
        events.FightStarted += args => actions.FightStarted(args.FightIndex);
        events.FightFinished += args => actions.FightFinished(args.FightIndex);
        events.FightLost += fightIndex => actions.FightLost(fightIndex);
        events.SpellUsed += args => actions.UseSpell(args.SpellName, args.Targets.Count, args.Power);
        events.GrindingFightLeft += _ => actions.CancelGrindingFight();
        events.PlayerUnitKnockedOut += hero => actions.KnockOutUnit(hero.Id);
    }
}
