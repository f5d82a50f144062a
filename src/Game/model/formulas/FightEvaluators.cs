/*
 * Supplies the base values of formulas about a fight: its gold, gems, enemy strength and time
 * limit. SimpleEvaluator.Evaluate calls EvaluateBaseValue first and then applies the modifiers
 * that Evaluator.Setup passed in. The fairy formula takes its own Parameter and the boss timer
 * reads no param; the others need a FightParam.
 */
using Ruda.Data;

namespace Ruda.Battle.Eval;

public sealed class GoldFromFightEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => Param.As<FightParam>(param).Fight.Reward.Gold;
}

public sealed class KilledEnemyGoldEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param)
    {
        // A normal fight's reward is split over its enemies before modifiers apply, so a flat
        // bonus counts per kill: gold 600, DummyCount 3 and a flat 10 give 210 a kill, 630 in all,
        // while GoldFromFight gives 610.
        var fight = Param.As<FightParam>(param).Fight;
        return fight.FightType == FightType.Normal ? fight.Reward.Gold / fight.DummyCount : fight.Reward.Gold;
    }
}

public sealed class GoldFromFairyEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param)
    {
        var fairy = Param.As<Parameter>(param);
        return fairy.Multiplier * Context.Helper.Rewards.ComputeAverageStageGoldReward(fairy.FightIndex, fairy.MaxFightIndex);
    }

    public sealed record Parameter(int FightIndex, int MaxFightIndex, double Multiplier);
}

public sealed class EnemyHPEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    /// <summary>
    /// BossHP is the base for normal fights too; only EnemyHpModifier tells the fight types apart.
    /// </summary>
    protected override double EvaluateBaseValue(object? param) => Param.As<FightParam>(param).Fight.BossHP;
}

public sealed class EnemyDPSEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => Param.As<FightParam>(param).Fight.EnemyDPS;
}

public sealed class PrestigeGemEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => Param.As<FightParam>(param).Fight.PrestigeGems;
}

public sealed class BossTimerEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => World.Settings.BossFightTimeLimit;
}
