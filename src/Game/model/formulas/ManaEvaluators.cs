namespace Ruda.Battle.Eval;

public sealed class ManaSpeedRefillEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => World.Mana.RechargeSpeed;
}

public sealed class MaxManaEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param) => World.Mana.Maximum;
}

public sealed class CurrentManaEvaluator(Context context, params SimpleModificator[] modifiers) : SimpleEvaluator(context, modifiers)
{
    protected override double EvaluateBaseValue(object? param)
    {
        var stored = Context.Helper.Player.Mana;
        var maximum = Context.Evaluator.GetValue(EvaluatedType.MaxMana);
        var refillSpeed = Context.Evaluator.GetValue(EvaluatedType.ManaRefillSpeed);
        var seconds = TimeUtils.MillisecondsSince(stored.LastTimeStamp) / 1000f;
        return MathF.Min((float)maximum, (float)((refillSpeed * seconds) + stored.Value));
    }
}
