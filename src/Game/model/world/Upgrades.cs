namespace Ruda.Data;

public enum UpgradeModificator
{
    Multiplication,
    Addition,
    ExpMultiplication,
}

public enum BattleGeneralMultiplicatorType
{
    GlobalDpsIncrease,
    CoinsFromBattleIncrease,
    CoinsFromFairyIncrease,
    HeroHPIncrease,
    ManaRefillIncrease,
    MaxManaIncrease,
    SpellAttackIncrease,
    CoinsFromAll,
    IncreaseBossTimer,
    DecreaseNormalEnemyHP,
    DecreaseBossEnemyHP,
    DecreaseNormalEnemyDps,
    DecreaseBossEnemyDps,
    DecreaseGoldUpgradeCost,
    IncreasePrestigeGems,
    HPFromTrinkets,
    GoldFromTrinkets,
    HeroDpsFromTrinkets,
}

public enum BattleUnitMultiplicatorType
{
    HeroDpsIncrease,
    HeroDpsIncreaseNormalEnemies,
    HeroDpsIncreaseBossEnemies,
    HeroHPIncrease,
    GoldIncreaseInBattle,
}

/// <summary>An upgrade that acts on the whole team. One of the Decrease types carries its decrease as a negative amount.</summary>
public abstract class TeamUpgrade
{
    public string Id = "";
    public float Amount;
    public UpgradeModificator Modificator;
    public BattleGeneralMultiplicatorType Type;
}

/// <summary>Bought with gold and lost at a prestige.</summary>
public sealed class GeneralUpgrade : TeamUpgrade
{
    public string Name = "";
    public string Description = "";
    public string RequiredUpgrade = "";
    public string Visual = "";
    public int Stage;
    public double Coins;
}

/// <summary>Bought with prestige gems and kept for good.</summary>
public sealed class PrestigeUpgrade : TeamUpgrade
{
    public string Name = "";
    public string Description = "";
    public string RequiredUpgrade = "";
    public string Visual = "";
    public double PrestigeGems;
    public bool Visible;
}

/// <summary>Held for as long as a potion's timer runs.</summary>
public sealed class TimerUpgrade : TeamUpgrade;

/// <summary>An upgrade of one hero. It has a price and requirements, but feeds no formula.</summary>
public sealed class UnitUpgrade
{
    public string Upgrade = "";
    public float Amount;
    public int Level;
    public double Coins;
    public BattleUnitMultiplicatorType BaseDefinition;
    public UpgradeModificator Modificator;
    public List<string> RequiredUpgradesList = [];
}

public sealed class UnitUpgradeBaseDefinition
{
    public string Name = "";
    public string Description = "";
    public string Visual = "";
    public BattleUnitMultiplicatorType Type;
}
