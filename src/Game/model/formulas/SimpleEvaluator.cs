using Ruda.Data;

namespace Ruda.Battle.Eval;

/// <summary>One formula: a base value from the world, changed by a fixed list of modifiers.</summary>
public abstract class SimpleEvaluator(Context context, SimpleModificator[] multipliers)
{
    protected Context Context { get; } = context;

    protected World World => Context.World();

    public double Evaluate(object? param) => ModifyBaseValue(EvaluateBaseValue(param), param);

    protected abstract double EvaluateBaseValue(object? param);

    protected virtual double ModifyBaseValue(double baseValue, object? param)
    {
        var combined = new ModificatorResult();
        foreach (var modifier in multipliers)
        {
            combined.Add(modifier.Get(param));
        }

        return combined.GetModifiedValue(baseValue);
    }
}
