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

public sealed class UpgradeCostModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param) => WithPrestigeUpgrades(new(), DecreaseGoldUpgradeCost, GeneralPriority);
}

public sealed class PrestigeGemsModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param) => WithPrestigeUpgrades(new(), IncreasePrestigeGems);
}
