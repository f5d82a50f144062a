using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.User;

/// <summary>The state of one idle simulation. The team's strength is taken once, at the start.</summary>
public sealed class FightProcessorContext(long duration, Player player, World world, Helper helper)
{
    public readonly Player Player = player;
    public readonly World World = world;
    public readonly Helper Helper = helper;
    public readonly Resources AccumulatedReward = new();

    /// <summary>Milliseconds still to spend.</summary>
    public long RudaDuration = duration;
    public int Fight = player.Progress.Fight;
    public bool GameFinished;
    public bool BossFightLost;
    public int FightFinishedCounter;

    private readonly double teamDpsForBossFight = WithSkills(helper.ComputeTeamDPS(FightType.NormalBoss), helper, "Damage");
    private readonly double teamDpsForNormalFight = WithSkills(helper.ComputeTeamDPS(FightType.Normal), helper, "Damage");
    private readonly double teamHp = WithSkills(helper.ComputeTeamHP(), helper, "Defence");
    private readonly GoldFromFightUpgradeModifier goldModifier = helper.Evaluator.GetMultiplier<GoldFromFightUpgradeModifier>();

    public bool CanHurtBosses => teamDpsForBossFight > 0;

    public int FightsLeft => World.Settings.MaxRudaBattles - FightFinishedCounter;

    public bool IsAtLastFight => Fight == World.Fights.Count - 1;

    /// <summary>The seconds the team needs for a fight. It meets the enemy's raw numbers: prestige does not weaken them here.</summary>
    public double GetFightTime(Fight fight) => (fight.BossHP / GetTeamDps(fight)) + GetFightExtraTime(fight);

    public void AddFightReward(Fight fight, float fightsWon)
    {
        var reward = fight.Reward.Multiply(fightsWon);
        reward.Gold = goldModifier.Get(new FightParam(fight)).GetModifiedValue(reward.Gold);
        AccumulatedReward.Add(reward);
    }

    public void Finish() => RudaDuration = -1;

    private static double WithSkills(double value, Helper helper, string buff) =>
        value + (helper.Skills.GetRudaBuffSum(buff) * value / 100);

    private double GetTeamDps(Fight fight) => fight.FightType == FightType.Normal ? teamDpsForNormalFight : teamDpsForBossFight;

    // A team that falls quickly loses time for every hero it has to revive.
    private double GetFightExtraTime(Fight fight)
    {
        var survival = teamHp / fight.EnemyDPS;
        var threshold = World.Settings.RudaExtraTimeTreshold;
        return survival < threshold ? (threshold - survival) * Player.Team.Units.Count : 0;
    }
}
