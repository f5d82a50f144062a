/*
 * Computes trinket values and prices from the instance, its buff definitions and the world's
 * tables, and creates new trinkets. The first entry of BuffInstances is the main buff, and the
 * value rules depend on that position. Selling adds a worth for each buff to a base amount for
 * rarity and level. Levels count from 1, and the Can methods only test, leaving the profile as it
 * is.
 */
using Ruda.Battle;
using Ruda.Data;

namespace Ruda.User;

/// <summary>The rules of trinkets: their buffs, prices and sets, and the making of new ones.</summary>
public sealed class TrinketHelper(Helper mainHelper, Func<Player?> playerResolver, Func<World> worldResolver)
{
    private const int IdLength = 10;

    public readonly Func<Player?> ResolvePlayer = playerResolver;
    public readonly Func<World> ResolveWorld = worldResolver;
    /// <summary>
    /// Initialised from the constructor parameter of the same name; inside the methods the name
    /// means this field, so the parameter is not captured a second time.
    /// </summary>
    private readonly Helper mainHelper = mainHelper;

    private Player player => ResolvePlayer() ?? throw new InvalidOperationException("There is no player profile yet");

    private World world => ResolveWorld();

    public double GetTrinketBuffValue(TrinketInstance trinket, int buffIndex) => BuffValueAt(trinket.Level, trinket, buffIndex);

    /// <summary>
    /// Does not stop at the top level, so a maxed trinket gets the value of a level it cannot
    /// reach.
    /// </summary>
    public double GetNextTrinketBuffValue(TrinketInstance trinket, int buffIndex) => BuffValueAt(trinket.Level + 1, trinket, buffIndex);

    /// <summary>The crystals that one buff adds to a sale. They go by how well it was rolled, whatever the level.</summary>
    public long GetTriketSellBuffReward(TrinketBuffInstance trinketBuff, int level, TrinketRarity rarity)
    {
        var range = trinketBuff.BuffDef.Rarities[rarity];
        // The range is stretched by the growth of all levels, so even the best roll stays below
        // the full worth when Increment is positive.
        var top = range.MaxBaseValue + (range.Increment * world.Settings.MaxTrinketLevel);

        // A buff with one possible value has no range to stand in.
        var share = top == range.MinBaseValue ? 0 : (trinketBuff.BaseValue - range.MinBaseValue) / (top - range.MinBaseValue);
        // With a base range of 10 to 20, an increment of 1 and 10 levels, top is 30. A roll of 15
        // then has a share of 5 / 20 = 0.25, and between worths of 100 and 200 it brings 125. The
        // cast drops any fraction.
        return (long)((share * ((double)range.MaxWorth - range.MinWorth)) + range.MinWorth);
    }

    public long GetTrinketRaritySellReward(TrinketRarity rarity, int level)
    {
        // Level 1 is the first row of the table, so 0 has no row to read.
        Dbg.Get().Assert(level > 0, "Level must be greater then zero");
        return LevelOf(rarity, level).SellCrystals;
    }

    /// <summary>
    /// Each buff is rounded down on its own before adding, so the total can be lower than rounding
    /// the sum once.
    /// </summary>
    public long GetWholeTrinketSellReward(TrinketInstance trinket)
    {
        var reward = 0L;
        foreach (var buff in trinket.BuffInstances)
        {
            reward += GetTriketSellBuffReward(buff, trinket.Level, trinket.Rarity);
        }

        return reward + GetTrinketRaritySellReward(trinket.Rarity, trinket.Level);
    }

    public long GetTrinketUnequippedCost(TrinketInstance trinket) => world.Settings.TrinketUnequipCost;

    /// <summary>The crystals it takes to go from <paramref name="level"/> to the next.</summary>
    public long GetTrinketLevelUpCost(TrinketRarity rarity, int level) => LevelOf(rarity, level).LevelUpCost;

    /// <summary>
    /// The trinket must not be worn by anyone, and the hero may wear only one of each shape.
    /// </summary>
    public bool CanEquipTrinket(TrinketInstance trinket, string unitId) =>
        trinket.UnitId == "" && !GetUnitTrinkets(unitId).Exists(worn => worn.Shape == trinket.Shape);

    /// <summary>
    /// The level is tested first, so at the top level the price is not looked up.
    /// </summary>
    public bool CanLevelUpTrinket(TrinketInstance trinket) =>
        trinket.Level != world.Settings.MaxTrinketLevel
        && player.Account.Resources.Crystals >= GetTrinketLevelUpCost(trinket.Rarity, trinket.Level);

    public bool CanUnEquipTrinket(TrinketInstance trinket) => player.Account.Resources.Crystals >= GetTrinketUnequippedCost(trinket);

    /// <summary>
    /// Scans the whole inventory, as a trinket records its wearer and heroes keep no list here; the
    /// result is a new list, empty for a hero with none.
    /// </summary>
    public List<TrinketInstance> GetUnitTrinkets(string unitId) =>
        player.TrinketInventory.List.FindAll(trinket => trinket.UnitId == unitId);

    /// <summary>How many pairs of each set the hero wears. Sets without a pair are left out.</summary>
    public Dictionary<string, int> GetTrinketSetBonus(string unitId) =>
        GetUnitTrinkets(unitId)
            .CountBy(trinket => trinket.Set)
            .Where(set => set.Value >= 2)
            .ToDictionary(set => set.Key, set => set.Value / 2);

    /// <summary>
    /// Rounds up to a multiple of the interval. With an interval of 5, level 3 gives 5 and level 6
    /// gives 10, but level 5 gives 5 itself and not the one after.
    /// </summary>
    public int NextLevelOfBuffUnlock(int trinketLevel)
    {
        var interval = world.Settings.TrinketBuffUnlockLevel;
        return interval * (int)MathF.Ceiling((float)trinketLevel / interval);
    }

    /// <summary>
    /// Rolls a base value from the range and weights of the given rarity. Later growth is not
    /// stored in it but added when the value is read.
    /// </summary>
    public TrinketBuffInstance CreateTrinketBuffIstance(TrinketRarity rarity, TrinketBuffDef buffDef)
    {
        var range = buffDef.Rarities[rarity];
        var value = RandomGenerator.GetRandomNumberWithNonConstantWeights(
            range.MinBaseValue, range.MaxBaseValue, range.MinBaseValueWeight, range.MaxBaseValueWeight, range.ValueStep);
        return new TrinketBuffInstance { BuffId = buffDef.Id, BuffDef = buffDef, BaseValue = value };
    }

    /// <summary>
    /// Makes a level 1 trinket and returns it without putting it in the inventory. The drawn rarity
    /// is lifted to the template's minimum by comparing the enum's numbers, so the members must
    /// stay in rising order.
    /// </summary>
    public TrinketInstance GenerateTrinket(TrinketTemplate trinketTemplate)
    {
        // The draws come in this order, so that a seed replays the same trinkets.
        var trinket = new TrinketInstance
        {
            Id = RandomGenerator.GetUniqueKey(IdLength),
            TimeStamp = TimeUtils.CreateTimeStamp().LocalTime,
            Rarity = (TrinketRarity)Math.Max(
                RandomGenerator.GetRandomIndexFromWeightList(trinketTemplate.RarityWeights), (int)trinketTemplate.MinimumRarity),
            Shape = trinketTemplate.UseRandomTrinketShape
                ? (TrinketShape)RandomGenerator.RandomBetween(0, Enum.GetValues<TrinketShape>().Length)
                : trinketTemplate.TrinketShape,
            Set = trinketTemplate.UseRandomTrinketSet
                ? world.TrinketSets.Sets[RandomGenerator.GetRandomIndexFromWeightList(trinketTemplate.TrinketSetWeights)].Id
                : trinketTemplate.Set,
            Level = 1,
        };

        // The shape fixes the main buff. It is added to the new trinket's list first, because
        // index 0 is the one that grows with the level; its roll is the last draw and needs the
        // rarity drawn above.
        var mainBuffId = world.TrinketSlotSettings[trinket.Shape];
        var mainBuff = world.TrinketBuffs.List.Find(buff => buff.Id == mainBuffId)
            ?? throw new KeyNotFoundException($"The world has no trinket buff \"{mainBuffId}\"");
        trinket.BuffInstances.Add(CreateTrinketBuffIstance(trinket.Rarity, mainBuff));
        return trinket;
    }

    // Only the main buff grows with the level.
    private static double BuffValueAt(int level, TrinketInstance trinket, int buffIndex)
    {
        var buff = trinket.BuffInstances[buffIndex];
        // At level 1 the main buff is worth its base value. A base of 12 with an increment of 3
        // gives 12 + 3 * 3 = 21 at level 4.
        return buffIndex == 0 ? buff.BaseValue + (buff.BuffDef.Rarities[trinket.Rarity].Increment * (level - 1)) : buff.BaseValue;
    }

    /// <summary>
    /// Level 1 is stored at index 0, and a level without a row throws.
    /// </summary>
    private TrinketLevel LevelOf(TrinketRarity rarity, int level) => world.TrinketProgression.Rarities[rarity][level - 1];
}
