/*
 * Keys for Evaluator.GetValue; Evaluator.Setup binds each one to an evaluator, and asking for a
 * value left unbound throws KeyNotFoundException.
 */
namespace Ruda.Battle.Eval;

public enum EvaluatedType
{
    UnitAttack,
    UnitAttackNext,
    NotOwnedUnitAttack,
    UnitTotalHp,
    UnitTotalHpNext,
    KilledEnemyGold,
    GoldFromFight,
    GoldFromFairy,
    BossTimer,
    EnemyHp,
    EnemyDps,
    GeneralUpgradeCost,
    UnitUpgradeCost,
    PrestigeGemsReward,
    ManaRefillSpeed,
    MaxMana,
    CurrentMana,
    AttackSpellEffect,
    HealSpellEffect,
    UnitLevelUpCost,
    SpellLevelUpCost,
}
