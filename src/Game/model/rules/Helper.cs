/*
 * Ties the rules together: it holds the two resolvers and builds the evaluator and the specialised
 * helpers around them. Each of these gets the same resolvers and this object, so they can call
 * back into it and reach one another through its properties.
 */
using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.User;

/// <summary>
/// Answers the rules questions over a profile and a world. It changes neither, and resolves both anew for every answer.
/// </summary>
public sealed partial class Helper
{
    public readonly Func<Player?> ResolvePlayer;
    public readonly Func<World> ResolveWorld;

    public Helper(Func<Player?> playerResolver, Func<World> worldResolver)
    {
        ResolvePlayer = playerResolver;
        ResolveWorld = worldResolver;
        // The helpers receive this object while it is still being built, so their constructors
        // must only store it: a property assigned further down is still null at that point.
        Evaluator = new Evaluator(playerResolver, worldResolver, this);
        Skills = new SkillsHelper(this, playerResolver, worldResolver);
        Units = new UnitsHelper(this, playerResolver, worldResolver);
        Quests = new QuestHelper(this, playerResolver, worldResolver);
        Rewards = new RewardHelper(this, playerResolver, worldResolver);
        Trinkets = new TrinketHelper(this, playerResolver, worldResolver);
    }

    public Evaluator Evaluator { get; }

    public SkillsHelper Skills { get; }

    public UnitsHelper Units { get; }

    public QuestHelper Quests { get; }

    public RewardHelper Rewards { get; }

    public TrinketHelper Trinkets { get; }

    /// <summary>
    /// Turns a missing profile into an exception, so rules code need not test for null; a caller
    /// that can run before a profile exists must use ResolvePlayer.
    /// </summary>
    internal Player Player => ResolvePlayer() ?? throw new InvalidOperationException("There is no player profile yet");

    internal World World => ResolveWorld();

    /// <summary>
    /// Goes through Player, so it also throws without a profile.
    /// </summary>
    internal Resources Wallet => Player.Account.Resources;

    /// <param name="rudaDuration">The time away, in milliseconds.</param>
    public RudaReward ComputeRewardForRuda(long rudaDuration) => new RudaProcessor().ProcessRuda(rudaDuration, Player, World, this);
}
