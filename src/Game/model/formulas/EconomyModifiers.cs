using Ruda.Data;
using static Ruda.Data.BattleGeneralMultiplicatorType;

namespace Ruda.Battle.Eval;

public sealed class GoldFromFightUpgradeModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param)
    {
        var upgrades = WithPrestigeUpgrades(FromGeneralUpgrades(CoinsFromBattleIncrease), CoinsFromAll);
        return WithTeamTrinkets(upgrades, TrinketBuff.StageGold, GoldFromTrinkets);
    }
}

/// <summary>Comes on top of the fight-gold modifier, which a fairy's base value already holds.</summary>
public sealed class GoldFromFairyModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param) =>
        WithTeamTrinkets(FromGeneralUpgrades(CoinsFromFairyIncrease), TrinketBuff.FlyingChestGold, GoldFromTrinkets);
}

/// <summary>Of the prestige upgrades' shares, this one alone counts with the general ones.</summary>
public sealed class UpgradeCostModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param)
    {
        var result = WithPrestigeUpgrades(new(), DecreaseGoldUpgradeCost, GeneralPriority);
        AssertCacheAligned();
        return result;
    }

    // The linker keeps the cache position for position with the ids; a handler that forgot to relink breaks that.
    private void AssertCacheAligned()
    {
        var ids = Player.PrestigeUpgrades;
        var cache = Player.Cache.PrestigeUpgrades;
        var upgrades = Context.World().PrestigeUpgrades;
        for (var i = 0; i < ids.Count; i++)
        {
            Dbg.Get().Assert(i < cache.Count && cache[i] == Context.PrestigeUpgrades.Find(upgrades, ids[i]), "Def differs");
        }
    }
}

public sealed class PrestigeGemsModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param) => WithPrestigeUpgrades(new(), IncreasePrestigeGems);
}
