/*
 * Describes trinkets as data: the buffs they can carry, the level tables of each rarity, the sets
 * and their bonuses, and the templates by which chests give them. TrinketRarity ties the parts
 * together, since it keys both the value ranges of a buff and the level tables. World holds one
 * TrinketBuffs, one TrinketProgression and one TrinketSets, each a thin wrapper round its
 * collection.
 */
using Ruda.Battle;

namespace Ruda.Data;

public enum TrinketBuff
{
    GeneralDamage,
    Hp,
    Speed,
    StageGold,
    FlyingChestGold,
    CriticalHitDamage,
    CriticalHitChance,
    PoisonChance,
    StunChance,
    DodgeChance,
    CounterAttackChance,
    DefenseBuff,
    MultipliedDamageBuff,
    MultipliedTotalHpBuff,
}

/// <summary>
/// A rarity needs an entry in TrinketBuffDef.Rarities for its value range and one in
/// TrinketProgression.Rarities for its levels; the type itself guarantees neither.
/// </summary>
public enum TrinketRarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
}

/// <summary>
/// Also the key of World.TrinketSlotSettings, which gives each shape its main buff.
/// </summary>
public enum TrinketShape
{
    Up,
    Down,
    Left,
    Right,
}

public sealed class TrinketBuffs
{
    public List<TrinketBuffDef> List = [];
}

public sealed class TrinketBuffDef
{
    public string Id = "";
    public string Name = "";
    public string Desc = "";
    public string ValueText = "";
    public TrinketBuff Type;
    public BattleCondition Condition;
    public string ConditionParam = "";
    public string ConditionTarget = "";
    public float Weight;
    public Dictionary<TrinketRarity, TrinketRarityDef> Rarities = [];
}

public sealed class TrinketRarityDef
{
    public double MinBaseValue;
    public double MaxBaseValue;
    public float MinBaseValueWeight;
    public float MaxBaseValueWeight;
    public float MinWorth;
    public float MaxWorth;
    public float ValueStep;
    public float Increment;
}

/// <summary>The level table of each rarity; entry L - 1 holds level L.</summary>
public sealed class TrinketProgression
{
    public Dictionary<TrinketRarity, List<TrinketLevel>> Rarities = [];
}

public sealed class TrinketLevel
{
    public long SellCrystals;
    public long LevelUpCost;
    public float LevelUpChance;
}

public sealed class TrinketSets
{
    public List<TrinketSetDefinition> Sets = [];
}

public sealed class TrinketSetDefinition
{
    public string Id = "";
    public string Name = "";
    public List<TrinketXSet> XSetList = [];
}

/// <summary>
/// Uses the same buff type and condition fields as TrinketBuffDef, but with one fixed Value where a
/// buff has a range for each rarity.
/// </summary>
public sealed class TrinketXSet
{
    public TrinketBuff Type;
    public BattleCondition Condition;
    public string ConditionParam = "";
    public string ConditionTarget = "";
    public string Desc = "";
    public double Value;
}

/// <summary>How a chest describes the trinket it gives.</summary>
public sealed class TrinketTemplate
{
    public TrinketRarity MinimumRarity;
    public List<float> RarityWeights = [];
    public TrinketShape TrinketShape;
    public bool UseRandomTrinketShape;
    public string Set = "";
    public List<float> TrinketSetWeights = [];
    public bool UseRandomTrinketSet;
}
