/*
 * Collects the prestige upgrades that change a fight's enemies and its boss timer; each class
 * starts from an empty result and only picks which upgrade type counts.
 */
using Ruda.Data;
using static Ruda.Data.BattleGeneralMultiplicatorType;

namespace Ruda.Battle.Eval;

public sealed class BossTimerModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param) => WithPrestigeUpgrades(new(), IncreaseBossTimer);
}

public sealed class EnemyHpModifier(Context context) : SimpleModificator(context)
{
    /// <summary>
    /// Needs a FightParam, or Param.As throws; any FightType other than Normal takes the boss
    /// upgrades.
    /// </summary>
    public override ModificatorResult Get(object? param) => WithPrestigeUpgrades(
        new(), Param.As<FightParam>(param).Fight.FightType == FightType.Normal ? DecreaseNormalEnemyHP : DecreaseBossEnemyHP);
}

public sealed class EnemyDpsModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param) => WithPrestigeUpgrades(
        new(), Param.As<FightParam>(param).Fight.FightType == FightType.Normal ? DecreaseNormalEnemyDps : DecreaseBossEnemyDps);
}
