using Ruda.Data;

namespace Ruda.User;

/// <summary>
/// Works out what the team earns while the player is away. It runs no battle: it walks the ladder and charges each fight
/// the time that the team would need. The profile is left as it is.
/// </summary>
public sealed class RudaProcessor
{
    private readonly FightSubProcessor bossFightSubProcessor = new BossFightSubProcessor();
    private readonly FightSubProcessor normalFightSubProcessor = new NormalFightSubProcessor();

    /// <param name="rudaDuration">The time away, in milliseconds.</param>
    public RudaReward ProcessRuda(long rudaDuration, Player player, World world, Helper helper)
    {
        var duration = Math.Min(rudaDuration, (long)(world.Settings.MaxRudaTime * 60 * 60 * 1000));
        var context = new FightProcessorContext(duration, player, world, helper);
        while (context.CanHurtBosses && context.RudaDuration > 0 && context.FightsLeft > 0)
        {
            var processor = world.Fights[context.Fight].FightType == FightType.Normal ? normalFightSubProcessor : bossFightSubProcessor;
            processor.Process(context);
        }

        return new RudaReward
        {
            Resources = context.AccumulatedReward,
            FightsJumped = Math.Max(0, context.Fight - player.Progress.Fight),
            SecondsAway = duration / 1000f,
        };
    }
}
