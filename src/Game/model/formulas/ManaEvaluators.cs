/*
 * Gives the mana limit, the refill speed and the mana at this moment. Current mana is not counted
 * up over time but worked out on request from the stored value and its timestamp.
 */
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
        // With 20 stored, a refill speed of 2 and 5000 ms gone, the sum is 30, cut to 25 if that
        // is the maximum. The upper bound is kept at 0 or more because Math.Clamp throws when it
        // lies below the lower one.
        var seconds = TimeUtils.MillisecondsSince(stored.LastTimeStamp) / 1000f;
        // A stored value out of range comes from an older save or a clock that ran backwards.
        return Math.Clamp((float)((refillSpeed * seconds) + stored.Value), 0f, MathF.Max(0f, (float)maximum));
    }
}
