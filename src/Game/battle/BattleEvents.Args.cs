/*
 * Payloads that BattleEvents hands to its subscribers, filled by its Call methods. They are
 * immutable, but the entities, fights and lists inside are references, so a handler sees the live
 * objects and not a snapshot of them. Several place neighbouring values of the same type in
 * another order than the Call method that fills them, and the compiler does not notice a swap.
 */
using Ruda.Data;

namespace Ruda.Battle;

// Structs, because several events are raised on every tick.
public sealed partial class BattleEvents
{
    public readonly record struct BattleStartedArgs(int FightIndex);

    /// <summary>
    /// FightIndex is the fight that was on the field. NextFight may be null, and was looked up
    /// before any handler advanced the progress.
    /// </summary>
    public readonly record struct FightFinishedArgs(int FightIndex, bool Grinding, Fight Fight, Fight? NextFight);

    /// <summary>
    /// PrestigeIndex stands before TotalFights here, while CallFightStarted takes them the other
    /// way round. BossHp is evaluated for normal fights too, so a value there does not mean a boss.
    /// </summary>
    public readonly record struct FightStartedArgs(
        int FightIndex, int PrestigeIndex, int TotalFights, double BossHp, bool Grinding, Fight Fight, EnemyDefinition EnemyDefinition);

    /// <summary>
    /// ActualTime is the time left: it falls from TotalTime to 0.
    /// </summary>
    public readonly record struct BossTimerChangedArgs(double ActualTime, double TotalTime);

    /// <summary>
    /// The total comes first, the reverse of CallUpdateEnemyTotalHp.
    /// </summary>
    public readonly record struct EnemyHpChangedArgs(double TotalHp, double CurrentHp);

    public readonly record struct KilledRewardGeneratedArgs(double Count, bool Boss);

    public readonly record struct ExtraRewardGeneratedArgs(double Gold, BattleEntity SkilledEntity);

    public readonly record struct DroppedRewardArgs(BattleEntity Entity, double Reward);

    public readonly record struct FairyCreatedArgs(BattleEntity BattleEntity, IFairyActivator FairyActivator);

    public readonly record struct FairyActivatedArgs(BattleEntity BattleEntity);

    public readonly record struct RuntimeUnitCreatedArgs(RuntimeUnit RuntimeUnit);

    public readonly record struct BattleEntitySpawnedArgs(int SpawnIndex, float Position, BattleEntity Entity);

    public readonly record struct MovingStateChangedArgs(BattleEntity Entity, bool Started);

    public readonly record struct PositionChangedArgs(BattleEntity Entity, float Position);

    public readonly record struct EntityKilledArgs(BattleEntity Entity);

    public readonly record struct EntityKilledByArgs(BattleEntity Entity, BattleEntity Killer);

    /// <summary>
    /// Hp comes before TotalHp here, the reverse of EnemyHpChangedArgs.
    /// </summary>
    public readonly record struct UnitHitArgs(
        BattleEntity Attacker, BattleEntity Target, double Damage, float ElementMultiplier, double Hp, double TotalHp);

    public readonly record struct UnitMissArgs(BattleEntity Attacker, BattleEntity Target);

    public readonly record struct CriticalAttackArgs(BattleEntity Attacker);

    public readonly record struct CounterAttackArgs(BattleEntity CounterAttacking, BattleEntity CounterAttacked, double DamageDealt);

    public readonly record struct DodgedAttackArgs(BattleEntity Attacker, BattleEntity Target);

    public readonly record struct ShieldedAttackArgs(BattleEntity Attacker, BattleEntity Target);

    public readonly record struct ReflectedAttackArgs(BattleEntity Attacker, BattleEntity Target, double Damage);

    /// <param name="Healer">Who gave the heal. A skill's names the healed as its <paramref name="Source"/>, but its hero here.</param>
    public readonly record struct EntityHealedArgs(BattleEntity Source, BattleEntity Target, double HPGained, BattleEntity Healer);

    /// <summary>
    /// Targets is the list of the raiser itself and not a copy, so handlers should only read it.
    /// The spell request takes just its count, which is 0 for a cast without targets.
    /// </summary>
    public readonly record struct SpellUsedArgs(int Power, string SpellName, List<BattleEntity> Targets);

    public readonly record struct SpellMessageArgs(string Text);

    public readonly record struct SpellPowerChangedArgs(SpellPower Power, string SpellName);

    public readonly record struct SkillActivatorCreatedArgs(
        string SkillId, string SkillOwnerId, ElementType Element, ISkillActivator SkillActivator);

    public readonly record struct SkillCooldownChangedArgs(string UnitId, float Cooldown, float TotalCooldown);

    public readonly record struct SkillActivatedArgs(string SkillOwnerId, string SkillId);

    /// <summary>
    /// Names the unit by id, as the other status payloads do, whereas the combat payloads carry the
    /// entity.
    /// </summary>
    public readonly record struct StunArgs(string StunEntityId, bool Started);

    public readonly record struct PoisenArgs(string PoisonedEntityId, bool Started);

    public readonly record struct ShieldArgs(string ShieldEntityId, bool Started);

    public readonly record struct InvisibleArgs(string InvisbileEntityId, bool Started);

    /// <summary>
    /// BuffValue is the value at the moment of adding. The buff computes its own at every use, so
    /// the two can differ later, for instance after an upgrade.
    /// </summary>
    public readonly record struct BuffAddedArgs(BattleEntity Entity, BuffComponent.Type Type, double BuffValue);

    public readonly record struct BuffStateUpdateArgs(string BuffName, double BuffBalance, string UnitId);

    public readonly record struct CollectedRewardArgs(double Coins);

    public readonly record struct CollectedResourceArgs(long Count, string Type);
}
