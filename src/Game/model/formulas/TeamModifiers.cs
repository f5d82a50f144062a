/*
 * Computes how upgrades, trinkets and potions change damage, hit points, mana and spell damage. A
 * Get method starts from one source, the general upgrades or a hero's trinkets, and may pass that
 * result through the timer and prestige helpers, which add their share. Hero modifiers take the
 * hero from the param, while the others ignore it and work from the player.
 */
using Ruda.Data;
using Ruda.User;
using static Ruda.Data.BattleGeneralMultiplicatorType;

namespace Ruda.Battle.Eval;

public sealed class GeneralAttackUpgradeModifier(Context context) : SimpleModificator(context)
{
    /// <summary>
    /// Read from the inside out: general upgrades first, then timers, then prestige, all for the
    /// same multiplier type.
    /// </summary>
    public override ModificatorResult Get(object? param) =>
        WithPrestigeUpgrades(WithTimerUpgrades(FromGeneralUpgrades(GlobalDpsIncrease), GlobalDpsIncrease), GlobalDpsIncrease);
}

public sealed class UnitAttackUpgradeModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param) =>
        FromHeroTrinkets(Param.As<UnitInstanceParameters>(param).Unit.PermanentData, TrinketBuff.GeneralDamage, HeroDpsFromTrinkets);
}

public sealed class GeneralTotalHpModifier(Context context) : SimpleModificator(context)
{
    /// <summary>
    /// Without a player the contribution is an empty result.
    /// </summary>
    public override ModificatorResult Get(object? param) =>
        Context.Player() is null ? new() : WithPrestigeUpgrades(FromGeneralUpgrades(HeroHPIncrease), HeroHPIncrease);
}

public sealed class UnitTotalHpModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param)
    {
        // A hero in the team arrives as an instance; otherwise the param must be
        // UnitGeneralParameters, which carries just the id.
        var heroId = param is UnitInstanceParameters owned ? owned.Unit.Id : Param.As<UnitGeneralParameters>(param).UnitId;
        // A hero without persistent data has no trinkets to count, so it gets the same empty
        // result as a missing player.
        return Context.Player() is { } player && player.Team.PersistentUnitsData.TryGetValue(heroId, out var hero)
            ? FromHeroTrinkets(hero, TrinketBuff.Hp, HPFromTrinkets)
            : new();
    }
}

/// <summary>Of the prestige upgrades, spells share the ones for hero damage.</summary>
public sealed class SpellAttackUpgradeModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param) =>
        WithPrestigeUpgrades(FromGeneralUpgrades(SpellAttackIncrease), GlobalDpsIncrease);
}

public sealed class MaxManaModifier(Context context) : SimpleModificator(context)
{
    public override ModificatorResult Get(object? param) =>
        Context.Player() is null ? new() : WithPrestigeUpgrades(FromGeneralUpgrades(MaxManaIncrease), MaxManaIncrease);
}

public sealed class ManaSpeedRefillModifier(Context context) : SimpleModificator(context)
{
    private const double HyperPotionShare = 3.0;

    public override ModificatorResult Get(object? param)
    {
        var result = FromGeneralUpgrades(ManaRefillIncrease);
        // A potion whose timer is still listed but has run out adds nothing.
        if (Player.Timers.TryGetValue(nameof(TimerType.HyperPotion), out var potion) && Helper.GetTimerTimeLeft(potion) > 0)
        {
            result.SumMultiplications1 += HyperPotionShare;
        }

        return WithPrestigeUpgrades(result, ManaRefillIncrease);
    }
}
