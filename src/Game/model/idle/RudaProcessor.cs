using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.User;

/// <summary>
/// Works out what the team earns while the player is away. It runs no battle: it walks the ladder and charges each fight
/// the time that the team would need. The profile is left as it is, and the team's strength is taken once, at the start.
/// </summary>
public sealed class RudaProcessor
{
    private readonly FightSubProcessor bossFightSubProcessor;
    private readonly FightSubProcessor normalFightSubProcessor;
    private FightProcessorContext? context;
    private double cachedTeamDpsForBossFight;
    private double cachedTeamDpsForNormalFight;
    private double cachedTeamHp;
    private GoldFromFightUpgradeModifier? cachedGlobalGoldMultiplier;

    public RudaProcessor()
    {
        bossFightSubProcessor = new BossFightSubProcessor();
        normalFightSubProcessor = new NormalFightSubProcessor();
    }

    /// <param name="rudaDuration">The time away, in milliseconds.</param>
    public RudaReward ProcessRuda(long rudaDuration, Player player, World world, Helper helper)
    {
        // An absence that comes out negative, from a clock set back, earns nothing and takes nothing.
        var duration = Math.Clamp(rudaDuration, 0, Math.Max(0, (long)(world.Settings.MaxRudaTime * 60 * 60 * 1000)));
        CachedMostUsedStats(helper);
        context = new FightProcessorContext
        {
            RudaDuration = duration,
            Fight = player.Progress.Fight,
            Player = player,
            World = world,
            Helper = helper,
            AccumulatedReward = new Resources(),
            GetTeamDps = ComputeTeamDps,
            GetFightExtraTime = ComputeBattleExtraTimeToCompensateTeamHP,
            GetFightReward = ComputeFightReward,
        };

        if (cachedTeamDpsForBossFight > 0)
        {
            while (context.RudaDuration > 0 && context.FightFinishedCounter < world.Settings.MaxRudaBattles)
            {
                GetCurrentFightProcessor(context).Process(context);
            }
        }

        return new RudaReward
        {
            Resources = context.AccumulatedReward,
            FightsJumped = Math.Max(0, context.Fight - player.Progress.Fight),
            SecondsAway = duration / 1000f,
        };
    }

    private void CachedMostUsedStats(Helper helper)
    {
        var boss = helper.ComputeTeamDPS(FightType.NormalBoss);
        var normal = helper.ComputeTeamDPS(FightType.Normal);
        var damage = helper.Skills.GetRudaBuffSum("Damage");
        cachedTeamDpsForBossFight = boss + (damage * boss / 100);
        cachedTeamDpsForNormalFight = normal + (damage * normal / 100);
        var hp = helper.ComputeTeamHP();
        var defence = helper.Skills.GetRudaBuffSum("Defence");
        cachedTeamHp = hp + (defence * hp / 100);
        cachedGlobalGoldMultiplier = helper.Evaluator.GetMultiplier<GoldFromFightUpgradeModifier>();
    }

    private FightSubProcessor GetCurrentFightProcessor(FightProcessorContext current) =>
        current.World.Fights[current.Fight].FightType == FightType.Normal ? normalFightSubProcessor : bossFightSubProcessor;

    private double ComputeTeamDps(Fight fight) =>
        fight.FightType == FightType.Normal ? cachedTeamDpsForNormalFight : cachedTeamDpsForBossFight;

    // A team that falls quickly loses time for every hero it has to revive.
    private double ComputeBattleExtraTimeToCompensateTeamHP(Fight fight)
    {
        var survive = cachedTeamHp / fight.EnemyDPS;
        var threshold = context!.World.Settings.RudaExtraTimeTreshold;
        return survive < threshold ? (threshold - survive) * context.Player.Team.Units.Count : 0;
    }

    private Resources ComputeFightReward(Fight fight, float fightsWon)
    {
        var reward = fight.Reward.Multiply(fightsWon);
        reward.Gold = cachedGlobalGoldMultiplier!.Get(new FightParam(fight)).GetModifiedValue(reward.Gold);
        return reward;
    }
}
