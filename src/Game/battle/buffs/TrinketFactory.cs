/*
 * Turns worn trinkets and earned set bonuses into BuffComponents on a battle entity, and takes
 * them off again. Buffs are recognised by UId: trinket id plus buff index for a trinket's own,
 * prefix, set id and count for a set's. That makes the Init methods repeatable, since what is
 * already there is not added twice. InitTrinkets fills an entity from the inventory, while
 * EquipTrinket and UnEquipTrinket change one trinket and then reconcile the sets. Set counts are
 * read from the player's stored unit data, not counted here, so they must be up to date before any
 * of these calls.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle;

/// <summary>Keeps a hero's battle buffs in line with the trinkets it wears and their set bonuses.</summary>
public sealed class TrinketFactory(World world, Player player, Helper helper)
{
    /// <summary>
    /// Marks set buffs in their UId, which is how InitTrinketSets tells them from a trinket's own
    /// buffs.
    /// </summary>
    private const string SetPrefix = "TrinketSet";

    /// <summary>The kinds mapped to null act through the formulas of the model instead.</summary>
    private static readonly Dictionary<TrinketBuff, BuffComponent.Type?> battleBuffs = new()
    {
        [TrinketBuff.GeneralDamage] = null,
        [TrinketBuff.Hp] = null,
        [TrinketBuff.StageGold] = null,
        [TrinketBuff.FlyingChestGold] = null,
        [TrinketBuff.Speed] = BuffComponent.Type.AttackSpeed,
        [TrinketBuff.CriticalHitDamage] = BuffComponent.Type.CriticalDamage,
        [TrinketBuff.CriticalHitChance] = BuffComponent.Type.CriticalHit,
        [TrinketBuff.PoisonChance] = BuffComponent.Type.PoisonAttack,
        [TrinketBuff.StunChance] = BuffComponent.Type.StunChance,
        [TrinketBuff.DodgeChance] = BuffComponent.Type.Dodge,
        [TrinketBuff.CounterAttackChance] = BuffComponent.Type.CounterAttackChance,
        [TrinketBuff.DefenseBuff] = BuffComponent.Type.Defence,
        [TrinketBuff.MultipliedDamageBuff] = BuffComponent.Type.DamageMultiplied,
        [TrinketBuff.MultipliedTotalHpBuff] = BuffComponent.Type.TotalHpMultiplied,
    };

    /// <returns>Null for a kind that is no battle buff.</returns>
    public static BuffComponent? CreateBuffComponentFor(
        TrinketBuff trinketBuff, Func<double> value, BattleCondition condition, string target, string param)
    {
        // An unlisted kind is reported, whereas a kind listed with null passes quietly. If the
        // report returns, mapped is null and the result is null as well.
        if (!battleBuffs.TryGetValue(trinketBuff, out var mapped))
        {
            Invariant.Broken($"Trinket buff is missing factory method {trinketBuff}");
        }

        return mapped is { } type
            ? new BuffComponent(type, value) { Condition = condition, ConditionTarget = target, StringConditionValue = param }
            : null;
    }

    public void InitTrinkets(string unitId, BattleEntity entity)
    {
        foreach (var trinket in player.TrinketInventory.List.Where(trinket => trinket.UnitId == unitId))
        {
            InitTrinket(trinket.Id, entity);
        }

        InitTrinketSets(entity, SetBonusesOf(unitId));
    }

    /// <summary>Adds those buffs of the trinket that the entity lacks.</summary>
    public void InitTrinket(string trinketId, BattleEntity entity)
    {
        // An id that is not in the inventory adds nothing.
        if (FindTrinket(trinketId) is not { } trinket)
        {
            return;
        }

        foreach (var (index, instance) in trinket.BuffInstances.Index())
        {
            // UnEquipTrinket rebuilds this same id from the trinket id and the index, so the two
            // must stay alike: trinket "a" with two buffs gives "a0" and "a1".
            var uId = trinketId + index;
            if (entity.FindByUId(uId) is null)
            {
                var def = instance.BuffDef;
                // Handed over as a function, so the helper works out the number when the buff asks
                // for it.
                double Value() => helper.Trinkets.GetTrinketBuffValue(trinket, index);
                Add(entity, uId, CreateBuffComponentFor(def.Type, Value, def.Condition, def.ConditionTarget, def.ConditionParam));
            }
        }
    }

    public void EquipTrinket(string trinketId, BattleEntity entity)
    {
        InitTrinket(trinketId, entity);
        InitTrinketSets(entity, SetBonusesOf(entity.Id));
    }

    public void UnEquipTrinket(string trinketId, string unitId, BattleEntity entity)
    {
        // The number of buffs comes from the inventory entry, so the trinket must still be there
        // when it is taken off; otherwise the count is 0 and its own buffs stay.
        var buffCount = FindTrinket(trinketId)?.BuffInstances.Count ?? 0;
        for (var i = 0; i < buffCount; i++)
        {
            if (entity.FindByUId(trinketId + i) is { } buff)
            {
                EntitySystem.RemoveComponent(entity, buff);
            }
        }

        InitTrinketSets(entity, SetBonusesOf(unitId));
    }

    /// <param name="trinketSets">How many bonuses of each set the hero has earned.</param>
    public void InitTrinketSets(BattleEntity entity, IReadOnlyDictionary<string, int> trinketSets)
    {
        // Starts with all set buffs as candidates for removal; those that still hold are struck
        // off below. The copy also lets entity.Buffs change during the work.
        var outdated = entity.Buffs.Where(buff => buff.UId.Contains(SetPrefix)).ToList();
        foreach (var (setId, count) in trinketSets)
        {
            // The count is part of the id, so buffs that carry it are the whole of what the set gives.
            var uId = $"{SetPrefix}_{setId}_{count}";
            // RemoveAll both tests for the current buffs and keeps them from being removed. A
            // count of 0 adds nothing and leaves the old buffs of that set among the outdated.
            if (count <= 0 || outdated.RemoveAll(buff => buff.UId == uId) > 0)
            {
                continue;
            }

            // Going from 2 bonuses to 3 adds the first three anew under the id ending in _3, and
            // the buffs ending in _2 go in the last loop. The bonuses of one set share an id. An
            // unknown set id makes First throw.
            foreach (var bonus in world.TrinketSets.Sets.First(set => set.Id == setId).XSetList.Take(count))
            {
                double Value() => bonus.Value;
                Add(entity, uId, CreateBuffComponentFor(bonus.Type, Value, bonus.Condition, bonus.ConditionTarget, bonus.ConditionParam));
            }
        }

        foreach (var buff in outdated)
        {
            EntitySystem.RemoveComponent(entity, buff);
        }
    }

    /// <summary>
    /// Null stands for a kind that is no battle buff and is skipped. The id is set before the buff
    /// is attached, as later lookups depend on it.
    /// </summary>
    private static void Add(BattleEntity entity, string uId, BuffComponent? buff)
    {
        if (buff is not null)
        {
            buff.UId = uId;
            EntitySystem.AddComponent(entity, buff);
        }
    }

    private TrinketInstance? FindTrinket(string trinketId) => player.TrinketInventory.List.Find(trinket => trinket.Id == trinketId);

    private Dictionary<string, int> SetBonusesOf(string unitId) =>
        player.Team.PersistentUnitsData.GetValueOrDefault(unitId)?.TrinketBonuses ?? [];
}
