/*
 * Charges a boss fight its full time limit, then compares that limit with the seconds the team
 * needs. A win moves the simulation up the ladder, and a loss moves it back one fight and sets
 * BossFightLost, which makes NormalFightSubProcessor spend the remaining time on one fight.
 */
using Ruda.Battle.Eval;

namespace Ruda.User;

public sealed class BossFightSubProcessor : FightSubProcessor
{
    public override void Process(FightProcessorContext context)
    {
        var fight = context.World.Fights[context.Fight];
        var limit = context.Helper.Evaluator.GetValue(EvaluatedType.BossTimer);

        // Won or lost, a boss costs its whole limit.
        context.RudaDuration -= (long)(limit * 1000);
        // The negative duration also ends the loop in RudaProcessor, with no reward and the fight
        // unchanged.
        if (context.RudaDuration < 0)
        {
            Log.Info($"no time to finish bossfight {context.Fight}");
            return;
        }

        var need = context.GetFightExtraTime(fight) + (fight.BossHP / context.GetTeamDps(fight));
        if (limit <= need)
        {
            context.BossFightLost = true;
            context.Fight--;
            return;
        }

        context.AccumulatedReward.Add(context.GetFightReward(fight, 1));
        context.FightFinishedCounter++;
        // The last boss is repeated for the time left: with a 30 s limit and 100 s at the start,
        // 70 s remain, which pays two more wins.
        if (context.Fight == context.World.Fights.Count - 1)
        {
            context.GameFinished = true;
            context.AccumulatedReward.Add(context.GetFightReward(fight, (int)Math.Floor(context.RudaDuration / (limit * 1000))));
            context.RudaDuration = -1;
        }
        else
        {
            context.Fight++;
        }
    }
}
