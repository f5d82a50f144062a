/*
 * Gives modifiers the building blocks for their Get: walk the player's upgrades or trinkets, keep
 * those of the wanted type, and gather them in a ModificatorResult. ModificatorResult is a struct,
 * so the With methods change a copy and the caller must use what they return. SimpleEvaluator
 * merges the results of its modifiers and only then applies them to the base value.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle.Eval;

/// <summary>Collects what the player's upgrades, potions and trinkets do to one kind of number.</summary>
public abstract class SimpleModificator(Context context)
{
    /// <summary>
    /// Priorities choose the sum that a Multiplication share joins; ModificatorResult knows only 0
    /// and 1 and drops shares of another. Shares of 0.5 and 0.2 on 100 give 170 within one priority
    /// but 1.5 * 1.2 * 100 = 180 across the two.
    /// </summary>
    protected const int PrestigePriority = 0;
    protected const int GeneralPriority = 1;

    protected Context Context { get; } = context;

    protected Player Player => Context.Helper.Player;

    public abstract ModificatorResult Get(object? param);

    protected ModificatorResult FromGeneralUpgrades(BattleGeneralMultiplicatorType type)
    {
        var result = new ModificatorResult();
        var upgrades = Context.World().GeneralUpgrades;
        foreach (var id in Player.GeneralUpgrades)
        {
            AddIfOfType(ref result, Context.GeneralUpgrades.Find(upgrades, id), type, GeneralPriority);
        }

        return result;
    }

    protected ModificatorResult WithTimerUpgrades(ModificatorResult result, BattleGeneralMultiplicatorType type)
    {
        foreach (var id in Player.TimerUpgrades)
        {
            AddIfOfType(ref result, Context.World().TimerUpgrades[id], type, GeneralPriority);
        }

        return result;
    }

    /// <summary>
    /// A caller may pass GeneralPriority to make these shares add up with the general ones instead
    /// of multiplying them, as UpgradeCostModifier does.
    /// </summary>
    protected ModificatorResult WithPrestigeUpgrades(
        ModificatorResult result, BattleGeneralMultiplicatorType type, int priority = PrestigePriority)
    {
        var upgrades = Context.World().PrestigeUpgrades;
        foreach (var id in Player.PrestigeUpgrades)
        {
            AddIfOfType(ref result, Context.PrestigeUpgrades.Find(upgrades, id), type, priority);
        }

        return result;
    }

    /// <summary>The hero's buffs of a kind as factors; the prestige <paramref name="bonus"/> counts only if one is worn.</summary>
    protected ModificatorResult FromHeroTrinkets(PersistentUnitData hero, TrinketBuff buff, BattleGeneralMultiplicatorType bonus)
    {
        var result = new ModificatorResult();
        return MultiplyByBuffs(ref result, hero, buff) ? WithTrinketBonus(result, bonus) : result;
    }

    /// <summary>The same over the whole team. The bonus counts once, however many heroes wear the buff.</summary>
    protected ModificatorResult WithTeamTrinkets(ModificatorResult result, TrinketBuff buff, BattleGeneralMultiplicatorType bonus)
    {
        var worn = false;
        foreach (var hero in Player.Team.Units)
        {
            // Uses |= rather than ||, which would skip the call, and so the buffs, of the heroes
            // after the first wearer.
            worn |= MultiplyByBuffs(ref result, hero.PermanentData, buff);
        }

        return worn ? WithTrinketBonus(result, bonus) : result;
    }

    private static void AddIfOfType(ref ModificatorResult result, TeamUpgrade upgrade, BattleGeneralMultiplicatorType type, int priority)
    {
        if (upgrade.Type == type)
        {
            result.Add(upgrade.Amount, upgrade.Modificator, priority);
        }
    }

    /// <summary>
    /// Multiplies straight into the result, passed by ref so the change reaches the caller: buffs
    /// of 1.5 and 2 make a factor of 3. Returns whether a matching buff was found, which decides on
    /// the bonus.
    /// </summary>
    private bool MultiplyByBuffs(ref ModificatorResult result, PersistentUnitData hero, TrinketBuff buff)
    {
        var worn = false;
        foreach (var trinket in hero.Trinkets)
        {
            for (var i = 0; i < trinket.BuffInstances.Count; i++)
            {
                if (trinket.BuffInstances[i].BuffDef.Type == buff)
                {
                    result.EpxMultiplication *= Context.Helper.Trinkets.GetTrinketBuffValue(trinket, i);
                    worn = true;
                }
            }
        }

        return worn;
    }

    private ModificatorResult WithTrinketBonus(ModificatorResult result, BattleGeneralMultiplicatorType bonus)
    {
        // Reads the linked definitions from the player's cache instead of looking up ids. A null
        // entry throws before its type is checked, so one missing definition stops the evaluation
        // whichever bonus was asked for.
        foreach (var linked in Player.Cache.PrestigeUpgrades)
        {
            var upgrade = linked ?? throw new KeyNotFoundException("The player owns a prestige upgrade that the world lacks");
            AddIfOfType(ref result, upgrade, bonus, PrestigePriority);
        }

        return result;
    }
}
