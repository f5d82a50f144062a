using Ruda.Data;

namespace Ruda.Battle.Eval;

/// <summary>The collected effects on one number. Start from <c>new()</c>: in <c>default</c> the product is 0.</summary>
public struct ModificatorResult()
{
    public double Addition;
    public double SumMultiplications0;
    public double SumMultiplications1;
    public double EpxMultiplication = 1.0;

    public void Add(double value, UpgradeModificator modificator, int priority)
    {
        switch (modificator)
        {
            case UpgradeModificator.ExpMultiplication:
                EpxMultiplication *= value;
                break;
            case UpgradeModificator.Addition:
                Addition += value;
                break;
            case UpgradeModificator.Multiplication:
                SumMultiplications0 += priority == 0 ? value : 0;
                SumMultiplications1 += priority == 1 ? value : 0;
                break;
            default:
                Dbg.Get().Assert(false, $"Not supported modificator type {modificator}");
                break;
        }
    }

    public void Add(ModificatorResult result)
    {
        Addition += result.Addition;
        SumMultiplications0 += result.SumMultiplications0;
        SumMultiplications1 += result.SumMultiplications1;
        EpxMultiplication *= result.EpxMultiplication;
    }

    /// <summary>Shares add up within a priority, the priorities and factors multiply, and flat amounts come last.</summary>
    public readonly double GetModifiedValue(double baseValue)
    {
        var factor = EpxMultiplication > 0 ? EpxMultiplication : 1;
        return Addition + ((1 + SumMultiplications1) * ((1 + SumMultiplications0) * baseValue * factor));
    }
}
