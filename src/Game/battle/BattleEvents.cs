/*
 * Every event has a Call method that packs its arguments and invokes the handlers synchronously.
 * With no subscriber the null-conditional call does nothing and does not even build the payload.
 * BattleRequests subscribes here to turn some events into session requests, and Battle relies on
 * their effect as soon as the raise returns. An exception in one handler skips the remaining ones
 * and surfaces in the code that raised the event.
 */
using Ruda.Data;

namespace Ruda.Battle;

/// <summary>What happens in one battle. Handlers run inside the raise, in the order in which they subscribed.</summary>
public sealed partial class BattleEvents
{
    // Fights
    public event Action<BattleStartedArgs>? BattleStarted;

    /// <summary>The last fight of the ladder was won.</summary>
    public event Action? BattleFinished;

    /// <summary>
    /// Raised for every won fight, the last included, where BattleFinished follows it. The next
    /// fight starts only after both have returned.
    /// </summary>
    public event Action<FightFinishedArgs>? FightFinished;
    /// <summary>
    /// Carries the index of the fight being left. The request bound to it ignores the index and
    /// just cancels grinding.
    /// </summary>
    public event Action<int>? GrindingFightLeft;
    /// <summary>
    /// Raised when the boss timer reaches 0 or the player gives up the boss fight, with the index
    /// of the fight on the field.
    /// </summary>
    public event Action<int>? FightLost;

    /// <summary>Comes before the enemies of the fight exist; after a lost fight the old ones are still there.</summary>
    public event Action<FightStartedArgs>? FightStarted;

    /// <summary>
    /// Comes on each update of a boss fight, even while the timer is paused. When time runs out,
    /// the raise with 0 comes before FightLost.
    /// </summary>
    public event Action<BossTimerChangedArgs>? BossTimerChanged;

    /// <summary>The summed hit points of all enemies, after a hit on one of them.</summary>
    public event Action<EnemyHpChangedArgs>? EnemyHpChanged;

    // Rewards and fairies
    public event Action<KilledRewardGeneratedArgs>? KilledEnemyRewardGenerated;
    public event Action<ExtraRewardGeneratedArgs>? ExtraRewardGenerated;
    public event Action<DroppedRewardArgs>? RewardDropped;
    public event Action<FairyCreatedArgs>? FairyCreated;
    public event Action<FairyActivatedArgs>? FairyActivated;

    // Units
    public event Action<RuntimeUnitCreatedArgs>? UnitCreated;
    public event Action<BattleEntitySpawnedArgs>? EntitySpawned;
    public event Action<MovingStateChangedArgs>? EntityMovingStateChanged;
    public event Action<PositionChangedArgs>? EntityPositionChanged;

    /// <summary>Any entity is about to be removed: spells and spell launchers as well as enemies.</summary>
    public event Action<EntityKilledArgs>? EntityKilled;

    /// <summary>Comes for every hit that leaves a unit at 0: for heroes too, and again for each overkill hit.</summary>
    public event Action<EntityKilledByArgs>? EntityKilledBy;

    /// <summary>
    /// BattleRequests answers with a request that carries the hero's id, so the event matters to
    /// the rules and not just to the display.
    /// </summary>
    public event Action<RuntimePlayerUnit>? PlayerUnitKnockedOut;

    // Combat
    public event Action<RuntimeUnit>? UnitAttackStarted;
    public event Action<UnitHitArgs>? UnitHit;
    public event Action<UnitMissArgs>? UnitMiss;
    public event Action<CriticalAttackArgs>? CriticalAttack;
    public event Action<CounterAttackArgs>? CounterAttack;
    public event Action<DodgedAttackArgs>? DodgedAttack;
    public event Action<ShieldedAttackArgs>? ShieldedAttack;

    /// <summary>The attacker is the unit that reflects.</summary>
    public event Action<ReflectedAttackArgs>? ReflectedAttack;

    public event Action<EntityHealedArgs>? EntityHealed;

    // Spells
    public event Action<SpellUsedArgs>? SpellUsed;
    public event Action<SpellMessageArgs>? SpellMessageGenerated;
    public event Action<SpellPowerChangedArgs>? SpellPowerChanged;
    /// <summary>
    /// The string is the spell's id, as it is for the event that ends the charging.
    /// </summary>
    public event Action<string>? SpellChargingStarted;
    public event Action<string>? SpellChargingFinished;

    // Skills
    public event Action<SkillActivatorCreatedArgs>? SkillActivatorCreated;
    public event Action<SkillCooldownChangedArgs>? SkillCooldownChanged;
    public event Action<SkillActivatedArgs>? SkillActivated;

    // Statuses and buffs
    public event Action<StunArgs>? StunStatusChanged;
    public event Action<PoisenArgs>? PoisonStatusChanged;
    public event Action<ShieldArgs>? ShieldedStatusChanged;
    public event Action<InvisibleArgs>? InvisibleStatusChanged;
    /// <summary>
    /// Comes only for a living target. A dead one can receive a buff silently, and a unique buff
    /// that is already held raises nothing.
    /// </summary>
    public event Action<BuffAddedArgs>? BuffAdded;

    /// <summary>Comes twice a second for every unit, changed or not.</summary>
    public event Action<BuffStateUpdateArgs>? BuffStateUpdate;

    public void CallBattleStarted(int fightIndex) => BattleStarted?.Invoke(new(fightIndex));

    /// <summary>
    /// Called between FightFinished and the next StartFight, so a handler that quits here prevents
    /// another fight from starting.
    /// </summary>
    public void CallBattleFinished() => BattleFinished?.Invoke();

    /// <summary>
    /// A null nextFight is passed on as it is, so handlers must test for it. Here grinding comes
    /// last, in the payload second.
    /// </summary>
    public void CallFightFinished(int fightIndex, Fight fight, Fight? nextFight, bool grinding) =>
        FightFinished?.Invoke(new(fightIndex, grinding, fight, nextFight));

    /// <summary>
    /// Returns after the request has cancelled grinding, which the caller needs before it starts
    /// the next fight.
    /// </summary>
    public void CallLeaveGrindingFight(int fightIndex) => GrindingFightLeft?.Invoke(fightIndex);

    public void CallFightLost(int fightIndex) => FightLost?.Invoke(fightIndex);

    /// <summary>
    /// Swaps the two middle numbers for the payload: fight 4 of 50 at prestige 2 arrives as (4, 50,
    /// 2) and leaves as (4, 2, 50). All three are ints, so a wrong order would still compile.
    /// </summary>
    public void CallFightStarted(
        int fightIndex, int totalFights, int prestigeIndex, Fight fight, double bossHp, bool grinding, EnemyDefinition enemyDefinition) =>
        FightStarted?.Invoke(new(fightIndex, prestigeIndex, totalFights, bossHp, grinding, fight, enemyDefinition));

    /// <summary>
    /// Called on every tick of a boss fight, so handlers should be cheap.
    /// </summary>
    public void CallBossFightTimeChanged(double actualTime, double totalTime) => BossTimerChanged?.Invoke(new(actualTime, totalTime));

    /// <summary>
    /// Takes the current value first, but the payload wants the total first: 30 of 100 arrives as
    /// (30, 100) and leaves as (100, 30).
    /// </summary>
    public void CallUpdateEnemyTotalHp(double currentHp, double totalHp) => EnemyHpChanged?.Invoke(new(totalHp, currentHp));

    public void CallKilledEnemyRewardGenerated(double count, bool boss) => KilledEnemyRewardGenerated?.Invoke(new(count, boss));

    public void CallExtraRewardGenerated(BattleEntity skilledEntity, double gold) =>
        ExtraRewardGenerated?.Invoke(new(gold, skilledEntity));

    public void CallUnitDroppedReward(BattleEntity entity, double reward) => RewardDropped?.Invoke(new(entity, reward));

    public void CallFairyCreated(BattleEntity battleEntity, IFairyActivator fairyActivator) =>
        FairyCreated?.Invoke(new(battleEntity, fairyActivator));

    public void CallFairyActivated(BattleEntity battleEntity) => FairyActivated?.Invoke(new(battleEntity));

    public void CallUnitCreated(RuntimeUnit runtimeUnit) => UnitCreated?.Invoke(new(runtimeUnit));

    /// <summary>
    /// The payload puts the entity last. The index and position must keep their order, because an
    /// int would convert silently to the float position.
    /// </summary>
    public void CallUnitSpawned(BattleEntity entity, int spawnIndex, float position) =>
        EntitySpawned?.Invoke(new(spawnIndex, position, entity));

    public void CallMovingStateChanged(BattleEntity entity, bool started) => EntityMovingStateChanged?.Invoke(new(entity, started));

    public void CallPositionChanged(BattleEntity entity, float position) => EntityPositionChanged?.Invoke(new(entity, position));

    public void CallEntityKilled(BattleEntity entity) => EntityKilled?.Invoke(new(entity));

    public void CallEntityKilledBy(BattleEntity entity, BattleEntity killer) => EntityKilledBy?.Invoke(new(entity, killer));

    public void CallPlayerUnitKnockedOut(RuntimePlayerUnit hero) => PlayerUnitKnockedOut?.Invoke(hero);

    public void CallUnitAttackStarted(RuntimeUnit unit) => UnitAttackStarted?.Invoke(unit);

    /// <summary>
    /// Damage, hp and totalHp are all doubles, and only their position tells them apart.
    /// </summary>
    public void CallUnitHit(
        BattleEntity attacker, BattleEntity target, double damage, float elementMultiplier, double hp, double totalHp) =>
        UnitHit?.Invoke(new(attacker, target, damage, elementMultiplier, hp, totalHp));

    public void CallUnitMiss(BattleEntity attacker, BattleEntity target) => UnitMiss?.Invoke(new(attacker, target));

    public void CallCriticalAttack(BattleEntity attacker) => CriticalAttack?.Invoke(new(attacker));

    /// <summary>
    /// The unit that strikes back comes first and the one it strikes second; both are entities, so
    /// a swap would compile.
    /// </summary>
    public void CallCounterAttack(BattleEntity counterAttacking, BattleEntity counterAttacked, double damageDealt) =>
        CounterAttack?.Invoke(new(counterAttacking, counterAttacked, damageDealt));

    public void CallDodgedAttack(BattleEntity attacker, BattleEntity target) => DodgedAttack?.Invoke(new(attacker, target));

    public void CallShieldedAttack(BattleEntity attacker, BattleEntity target) => ShieldedAttack?.Invoke(new(attacker, target));

    /// <summary>
    /// Pass the reflecting unit as attacker and not the one whose blow is reflected.
    /// </summary>
    public void CallReflectedAttack(BattleEntity attacker, BattleEntity target, double damage) =>
        ReflectedAttack?.Invoke(new(attacker, target, damage));

    public void CallEntityHealed(BattleEntity source, BattleEntity target, double hpGained, BattleEntity healer) =>
        EntityHealed?.Invoke(new(source, target, hpGained, healer));

    /// <summary>
    /// Passes the list on without copying it. The bound request reads its count during the raise,
    /// so it must be complete by then. Power is a plain number here, unlike in
    /// CallSpellPowerChanged.
    /// </summary>
    public void CallSpellUsed(string spellName, int power, List<BattleEntity> targets) =>
        SpellUsed?.Invoke(new(power, spellName, targets));

    public void CallSpellMessageGenerated(string text) => SpellMessageGenerated?.Invoke(new(text));

    public void CallSpellPowerChanged(string spellName, SpellPower power) => SpellPowerChanged?.Invoke(new(power, spellName));

    public void CallSpelChargingStarted(string spellId) => SpellChargingStarted?.Invoke(spellId);

    public void CallSpelChargingFinished(string spellId) => SpellChargingFinished?.Invoke(spellId);

    public void CallSkillActivatorCreated(string skillId, string skillOwnerId, ElementType element, ISkillActivator skillActivator) =>
        SkillActivatorCreated?.Invoke(new(skillId, skillOwnerId, element, skillActivator));

    public void CallSkillCooldownChanged(string unitId, float cooldown, float totalCooldown) =>
        SkillCooldownChanged?.Invoke(new(unitId, cooldown, totalCooldown));

    public void CallSkillActivated(string skillOwnerId, string skillId) => SkillActivated?.Invoke(new(skillOwnerId, skillId));

    /// <summary>
    /// One event serves both ends of a stun, and started tells them apart; the poison, shield and
    /// invisibility raises work alike.
    /// </summary>
    public void CallStunStatusChanged(string stunEntityId, bool started) => StunStatusChanged?.Invoke(new(stunEntityId, started));

    public void CallPoisonStatusChanged(string poisonedEntityId, bool started) =>
        PoisonStatusChanged?.Invoke(new(poisonedEntityId, started));

    public void CallShieldStatusChanged(string shieldEntityId, bool started) =>
        ShieldedStatusChanged?.Invoke(new(shieldEntityId, started));

    public void CallInvisibleStatusChanged(string invisbileEntityId, bool started) =>
        InvisibleStatusChanged?.Invoke(new(invisbileEntityId, started));

    /// <summary>
    /// Takes a number and not the buff, so a handler cannot follow later changes of the value
    /// through it.
    /// </summary>
    public void CallBuffAdded(BattleEntity entity, BuffComponent.Type type, double buffValue) =>
        BuffAdded?.Invoke(new(entity, type, buffValue));

    public void CallBuffStateUpdate(string buffName, double buffBalance, string unitId) =>
        BuffStateUpdate?.Invoke(new(buffName, buffBalance, unitId));
}
