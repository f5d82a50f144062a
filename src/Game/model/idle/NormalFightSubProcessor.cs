namespace Ruda.User;

public sealed class NormalFightSubProcessor : FightSubProcessor
{
    public override void Process(FightProcessorContext context)
    {
        var fight = context.World.Fights[context.Fight];

        // The waves meet the raw hit points of the fight: prestige does not weaken them here.
        var time = (long)(((fight.BossHP / context.GetTeamDps(fight)) + context.GetFightExtraTime(fight)) * 1000);
        if (context.RudaDuration < time)
        {
            context.AccumulatedReward.Add(context.GetFightReward(fight, (float)context.RudaDuration / time));
            context.RudaDuration = -1;
        }
        else if (context.BossFightLost || context.GameFinished)
        {
            // Infinite for a fight that takes no time, and then capped by the fights left.
            var fights = MathF.Min(context.World.Settings.MaxRudaBattles - context.FightFinishedCounter, (float)context.RudaDuration / time);
            context.AccumulatedReward.Add(context.GetFightReward(fight, fights));
            context.FightFinishedCounter++;
            context.RudaDuration = -1;
        }
        else
        {
            context.AccumulatedReward.Add(context.GetFightReward(fight, 1));
            context.FightFinishedCounter++;
            context.RudaDuration -= time;
            if (context.Fight < context.World.Fights.Count - 1)
            {
                context.Fight++;
            }
            else
            {
                context.GameFinished = true;
            }
        }
    }
}
