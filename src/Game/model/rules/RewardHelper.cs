using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.User;

/// <summary>
/// The worth of chests and fairies. It goes by the stage a quarter of the way from the current one to the best,
/// so it grows with progress but lags behind the best run.
/// </summary>
public sealed class RewardHelper(Helper mainHelper, Func<Player?> playerResolver, Func<World> worldResolver)
{
    public readonly Func<Player?> ResolvePlayer = playerResolver;
    public readonly Func<World> ResolveWorld = worldResolver;

    private Player player => ResolvePlayer() ?? throw new InvalidOperationException("There is no player profile yet");

    private World world => ResolveWorld();

    // One parameter shared by every evaluation, its fight swapped each time: hand it to nothing that keeps it.
    private readonly FightParam averageFight = new(new Fight());

    public long ComputePrestigeGemsReward(int fightIndex, int maxFightIndex) =>
        (long)EvaluateAverageStage(EvaluatedType.PrestigeGemsReward, fightIndex, maxFightIndex);

    public double ComputeAverageStageGoldReward(int fightIndex, int maxFightIndex) =>
        EvaluateAverageStage(EvaluatedType.GoldFromFight, fightIndex, maxFightIndex);

    private double EvaluateAverageStage(EvaluatedType type, int fightIndex, int maxFightIndex)
    {
        var fights = world.Fights;
        var current = fights[fightIndex].Stage;
        var average = (int)MathF.Floor(((fights[maxFightIndex].Stage - current) * 0.25f) + current);
        averageFight.Fight = fights[fights.FindIndexWith(average, static (fight, stage) => fight.Stage == stage)];
        return mainHelper.Evaluator.GetValue(type, averageFight);
    }
}
