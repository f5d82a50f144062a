/*
 * Supplies the coin price stored in an upgrade as the base value, which SimpleEvaluator combines
 * with the modifiers; the param must be the upgrade record, not its id.
 */
using Ruda.Data;

namespace Ruda.Battle.Eval;

public sealed class GeneralUpgradeCostEvaluator(Context context, params SimpleModificator[] modifiers)
    : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => Param.As<GeneralUpgrade>(param).Coins;
}

public sealed class UnitUpgradeCostEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => Param.As<UnitUpgrade>(param).Coins;
}
