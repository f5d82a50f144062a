/*
 * Puts combat questions to BuffResolver and applies the answers to attack, damage, time, rewards
 * and hit points. Queries that go through Use take one use from each matching counted buff, even
 * if its condition fails; direct calls with use: false only read. The yes-or-no questions end in
 * Roll, which sets a capped percentage against a random number. The total hit points query also
 * relies on a static flag that stops it from recursing into itself.
 */
using Ruda.Data;
using static Ruda.Battle.BuffResolver;
using Buffs = System.Collections.Generic.IReadOnlyList<Ruda.Battle.BuffComponent>;
using BuffType = Ruda.Battle.BuffComponent.Type;

namespace Ruda.Battle;

/// <summary>The one place where buffs become numbers. Most questions spend a use of counted buffs, so ask each once.</summary>
public static class BuffUtils
{
    private static bool computingTotalHp;

    private static Settings Settings => EntitySystem.Context.World.Settings;

    public static double GetAttackAfterApplyingCriticalHit(BattleEntity entity, double attack, Buffs buffComps, out bool criticalHit)
    {
        criticalHit = Roll(Use(entity, buffComps, BuffType.CriticalHit), Settings.MaxCriticalHitChance);
        // CriticalHitDamage is an extra percentage: at 50, an attack of 200 becomes 300.
        return criticalHit ? (attack / 100 * Settings.CriticalHitDamage) + attack : attack;
    }

    public static double GetAttackAfterApplyingDamageBuff(
        BattleEntity entity, BattleEntity target, double baseAttack, Buffs buffComps, bool wasCriticalDamge)
    {
        // Percentages add up and factors multiply. A base of 100 with a factor of 2, 30% Damage
        // and 20% CriticalDamage gives 200, then 50% of that on top: 300.
        var result = BuffResolverResult.Merge(
            Use(entity, buffComps, BuffType.DamageMultiplied, target), Use(entity, buffComps, BuffType.Damage, target));
        if (wasCriticalDamge)
        {
            result = BuffResolverResult.Merge(result, Use(entity, buffComps, BuffType.CriticalDamage, target));
        }

        return result.GetBuffedValue(baseAttack);
    }

    /// <summary>
    /// Scales time instead of the interval: with 50% speed, a dt of 0.1 counts as 0.15. Factors of
    /// AttackSpeed buffs are not read.
    /// </summary>
    public static float GetDeltaTimeAfterApplyingAttackSpeedBuff(BattleEntity entity, float dt, Buffs buffComps) =>
        dt * (1f + ((float)Use(entity, buffComps, BuffType.AttackSpeed).PercentageBuff / 100f));

    /// <summary>
    /// Defence works as a divisor, so a factor of 2 halves the damage and no buff (factor 1) leaves
    /// it whole. The attacker is passed as the target, so a defender's buff conditioned on "Target"
    /// looks at the attacker.
    /// </summary>
    public static double GetDamageAfterApplyingDefence(
        BattleEntity damagedEntity, BattleEntity attackerEntity, double baseDamage, Buffs buffComps) =>
        baseDamage / Use(damagedEntity, buffComps, BuffType.Defence, attackerEntity).MultiplicationBuff;

    /// <summary>
    /// The null entity makes the buffs of every owner in the list count.
    /// </summary>
    public static double GetKilledRewardAfterApplyingRewardBuff(double baseReward, Buffs buffComps) =>
        Use(null, buffComps, BuffType.Reward).GetBuffedValue(baseReward);

    public static double GetTotalHpAfterApplyingBuff(BattleEntity entity)
    {
        var total = entity.Hp?.GetTotalHp() ?? 0;

        // A TotalHp buff may depend on HpLess, which asks for this very total. It gets the unbuffed one.
        if (computingTotalHp)
        {
            return total;
        }

        computingTotalHp = true;
        try
        {
            return GetBuffModificator(entity, null, entity.Buffs, BuffType.TotalHp, use: false).GetBuffedValue(total);
        }
        finally
        {
            // Reset even when a condition throws, or each later call would return the unbuffed
            // total.
            computingTotalHp = false;
        }
    }

    public static double GetNotPermanentDamageBuff(BattleEntity entity, Buffs buffComps) =>
        GetBuffModificator(entity, null, buffComps, BuffType.Damage, use: false, notPermanent: true).PercentageBuff;

    public static float GetNotPermanentAttackSpeedBuff(BattleEntity entity, Buffs buffComps) =>
        (float)GetBuffModificator(entity, null, buffComps, BuffType.AttackSpeed, use: false, notPermanent: true).PercentageBuff;

    public static bool WillDoPoisonAttack(BattleEntity entity, BattleEntity target, Buffs buffComps) =>
        Roll(GetBuffModificator(entity, target, buffComps, BuffType.PoisonAttack, use: false), Settings.MaxPoisonChance);

    public static bool WillDoStunnedAttack(BattleEntity entity, Buffs buffComps) =>
        Roll(Use(entity, buffComps, BuffType.StunChance), Settings.MaxStunChance);

    public static bool WillDodgeHit(BattleEntity entity, Buffs buffComps) =>
        Roll(Use(entity, buffComps, BuffType.Dodge), Settings.MaxDodgeChance);

    public static bool WillCounterAttack(BattleEntity entity, Buffs buffComps) =>
        Roll(Use(entity, buffComps, BuffType.CounterAttackChance), Settings.MaxCounterAttackChance);

    public static bool WillReflectHit(BattleEntity entity, Buffs buffComps) =>
        Roll(Use(entity, buffComps, BuffType.Reflect), Settings.MaxReflectChance);

    private static BuffResolverResult Use(BattleEntity? entity, Buffs buffComps, BuffType type, BattleEntity? target = null) =>
        GetBuffModificator(entity, target, buffComps, type, use: true);

    /// <summary>
    /// With a cap of 25, a sum of 40% succeeds when the random number is below 0.25. A sum of 0 or
    /// less fails, as the roll does not go below 0.
    /// </summary>
    private static bool Roll(BuffResolverResult chance, double cap) =>
        Math.Min(cap, chance.PercentageBuff) / 100 > RandomGenerator.RandomBetween(0f, 1f);
}
