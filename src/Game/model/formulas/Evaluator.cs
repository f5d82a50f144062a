/*
 * Answers requests for game numbers by looking up one evaluator per EvaluatedType, which computes
 * a base value and applies its modifiers. The constructor builds the shared Context, then Setup
 * creates each modifier once and hands it to the evaluators that need it. Both dictionaries are
 * filled only there; GetValue and GetMultiplier merely read them. An evaluator can call back into
 * GetValue through Context.Evaluator, as CurrentManaEvaluator does.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle.Eval;

/// <summary>
/// Every number that upgrades, prestige, trinkets or potions can change. No value is cached and an evaluation makes no garbage.
/// </summary>
public sealed class Evaluator
{
    private readonly Dictionary<EvaluatedType, SimpleEvaluator> evaluatorList = [];
    /// <summary>
    /// Keyed by the modifier's concrete class, so asking for a base class such as SimpleModificator
    /// finds nothing and throws.
    /// </summary>
    private readonly Dictionary<Type, SimpleModificator> multiplicators = [];
    private readonly Context context;

    public Evaluator(Func<Player?> playerResolver, Func<World> worldResolver, Helper helper)
    {
        // Must come before Setup, which passes the context to each modifier and evaluator it
        // creates.
        context = new Context(playerResolver, worldResolver, helper, this);
        Setup();
    }

    /// <summary>
    /// The param must be of a class the chosen formula reads, as Param.As throws
    /// InvalidCastException on another; null suits MaxMana, which CurrentManaEvaluator requests
    /// that way.
    /// </summary>
    public double GetValue(EvaluatedType type, object? param = null) => evaluatorList.TryGetValue(type, out var evaluator)
        ? evaluator.Evaluate(param)
        : throw new KeyNotFoundException($"No simple evaluator for type {type} found");

    /// <summary>For applying a modifier to a value of the caller's own.</summary>
    public T GetMultiplier<T>()
        where T : SimpleModificator => multiplicators.TryGetValue(typeof(T), out var modifier)
            ? (T)modifier
            : throw new KeyNotFoundException($"No such multiplier of type {typeof(T).Name} exists");

    private void Setup()
    {
        // These instances are shared: cost, for one, serves four evaluators, so state kept in a
        // modifier would leak from one formula into another.
        var heroAttack = Register(new UnitAttackUpgradeModifier(context));
        var teamAttack = Register(new GeneralAttackUpgradeModifier(context));
        var teamHp = Register(new GeneralTotalHpModifier(context));
        var fightGold = Register(new GoldFromFightUpgradeModifier(context));
        var fairyGold = Register(new GoldFromFairyModifier(context));
        var bossTimer = Register(new BossTimerModifier(context));
        var enemyHp = Register(new EnemyHpModifier(context));
        var enemyDps = Register(new EnemyDpsModifier(context));
        var cost = Register(new UpgradeCostModifier(context));
        var prestigeGems = Register(new PrestigeGemsModifier(context));
        var manaRefill = Register(new ManaSpeedRefillModifier(context));
        var maxMana = Register(new MaxManaModifier(context));
        var spellAttack = Register(new SpellAttackUpgradeModifier(context));
        var heroHp = Register(new UnitTotalHpModifier(context));

        // The order of modifiers in a list does not matter to the formula, since their sums and
        // factors are merged before the base value is touched.
        Add(EvaluatedType.UnitAttack, new UnitAttackEvaluator(context, heroAttack, teamAttack));
        Add(EvaluatedType.NotOwnedUnitAttack, new UnitAttackEvaluator(context, teamAttack));
        Add(EvaluatedType.UnitAttackNext, new UnitNextAttackEvaluator(context, heroAttack, teamAttack));
        Add(EvaluatedType.UnitTotalHp, new UnitTotalHpEvaluator(context, teamHp, heroHp));
        Add(EvaluatedType.UnitTotalHpNext, new UnitNextTotalHpEvaluator(context, teamHp, heroHp));
        Add(EvaluatedType.KilledEnemyGold, new KilledEnemyGoldEvaluator(context, fightGold));
        Add(EvaluatedType.GoldFromFight, new GoldFromFightEvaluator(context, fightGold));
        Add(EvaluatedType.GoldFromFairy, new GoldFromFairyEvaluator(context, fairyGold));
        Add(EvaluatedType.BossTimer, new BossTimerEvaluator(context, bossTimer));
        Add(EvaluatedType.EnemyHp, new EnemyHPEvaluator(context, enemyHp));
        Add(EvaluatedType.EnemyDps, new EnemyDPSEvaluator(context, enemyDps));
        Add(EvaluatedType.GeneralUpgradeCost, new GeneralUpgradeCostEvaluator(context, cost));
        Add(EvaluatedType.UnitUpgradeCost, new UnitUpgradeCostEvaluator(context, cost));
        Add(EvaluatedType.UnitLevelUpCost, new UnitLevelUpCostEvaluator(context, cost));
        Add(EvaluatedType.SpellLevelUpCost, new SpellLevelUpCostEvaluator(context, cost));
        Add(EvaluatedType.PrestigeGemsReward, new PrestigeGemEvaluator(context, prestigeGems));
        Add(EvaluatedType.ManaRefillSpeed, new ManaSpeedRefillEvaluator(context, manaRefill));
        Add(EvaluatedType.MaxMana, new MaxManaEvaluator(context, maxMana));
        Add(EvaluatedType.AttackSpellEffect, new SpellEffectEvaluator(context, spellAttack));
        // With no modifiers the merged result is neutral, 0 + (1 + 0) * (1 + 0) * base * 1, so the
        // base effect comes back unchanged.
        Add(EvaluatedType.HealSpellEffect, new SpellEffectEvaluator(context));
        // Gets no modifiers because it asks for MaxMana and ManaRefillSpeed, which already carry
        // theirs; listing them here would apply them twice.
        Add(EvaluatedType.CurrentMana, new CurrentManaEvaluator(context));
    }

    private SimpleModificator Register(SimpleModificator modifier) => multiplicators[modifier.GetType()] = modifier;

    /// <summary>
    /// A type added twice throws, whereas Register silently replaces an earlier modifier of the
    /// same class.
    /// </summary>
    private void Add(EvaluatedType type, SimpleEvaluator evaluator) => evaluatorList.Add(type, evaluator);
}
