namespace Ruda.Battle;

/// <summary>What some buffs come to: the sum of their percentages and the product of their factors.</summary>
public readonly record struct BuffResolverResult(double PercentageBuff, double MultiplicationBuff)
{
    public static BuffResolverResult Merge(BuffResolverResult result1, BuffResolverResult result2) =>
        new(result1.PercentageBuff + result2.PercentageBuff, result1.MultiplicationBuff * result2.MultiplicationBuff);

    public double GetBuffedValue(double baseValue)
    {
        var multiplied = MultiplicationBuff * baseValue;
        return multiplied + (PercentageBuff * (multiplied / 100));
    }
}
