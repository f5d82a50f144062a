namespace Ruda.Battle;

/// <summary>What hits and direct skill damage have in common.</summary>
public static class DamageRule
{
    public static float ElementMultiplier(BattleEntity attacker, BattleEntity target) =>
        attacker.GetComponent<ElementComponent>() is { } attacking && target.GetComponent<ElementComponent>() is { } defending
            ? EntitySystem.Context.Helper.GetElementAttackMultiplier(attacking.Element, defending.Element)
            : 1f;

    /// <summary>Takes the damage off, leaving the hit points on a whole tenth.</summary>
    public static (double Dealt, double Left) Apply(HpComponentBase hp, double damage)
    {
        var before = hp.GetHp();
        var left = Math.Round(Math.Max(0, before - damage), 1);
        hp.SetHp(left);
        return (Math.Round(before - left, 1), left);
    }
}
