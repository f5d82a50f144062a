using Ruda.Battle.Eval;

namespace Ruda.User;

/// <summary>Simulates the one fight that an idle simulation stands at.</summary>
public abstract class FightSubProcessor
{
    public abstract void Process(FightProcessorContext context);
}

public sealed class NormalFightSubProcessor : FightSubProcessor
{
    public override void Process(FightProcessorContext context)
    {
        var fight = context.World.Fights[context.Fight];
        var time = (long)(context.GetFightTime(fight) * 1000);

        // Infinite for a fight that takes under a millisecond, and then capped by the fights left.
        var fightsInTime = (float)context.RudaDuration / time;
        if (context.RudaDuration < time)
        {
            context.AddFightReward(fight, fightsInTime);
            context.Finish();
        }
        else if (context.BossFightLost || context.GameFinished)
        {
            context.AddFightReward(fight, MathF.Min(context.FightsLeft, fightsInTime));
            context.FightFinishedCounter++;
            context.Finish();
        }
        else
        {
            context.AddFightReward(fight, 1);
            context.FightFinishedCounter++;
            context.RudaDuration -= time;
            context.GameFinished = context.IsAtLastFight;
            context.Fight += context.GameFinished ? 0 : 1;
        }
    }
}

public sealed class BossFightSubProcessor : FightSubProcessor
{
    public override void Process(FightProcessorContext context)
    {
        var fight = context.World.Fights[context.Fight];
        var limit = context.Helper.Evaluator.GetValue(EvaluatedType.BossTimer);

        // Won or lost, a boss costs its whole limit.
        context.RudaDuration -= (long)(limit * 1000);
        if (context.RudaDuration < 0)
        {
            Log.Info($"no time to finish bossfight {context.Fight}");
            return;
        }

        if (limit <= context.GetFightTime(fight))
        {
            context.BossFightLost = true;
            context.Fight--;
            return;
        }

        context.AddFightReward(fight, 1);
        context.FightFinishedCounter++;
        if (context.IsAtLastFight)
        {
            context.GameFinished = true;
            context.AddFightReward(fight, (int)Math.Floor(context.RudaDuration / (limit * 1000)));
            context.Finish();
        }
        else
        {
            context.Fight++;
        }
    }
}
