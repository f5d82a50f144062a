using Ruda.Battle.Eval;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>
/// Every change that the server makes to a hero's health, and the rules on numbers that the battle shares with it. The server
/// knows no battle buffs: the totals here are the heroes' own, and a buff may hold a hero above them.
/// </summary>
public sealed class HeroHealth(Helper helper)
{
    /// <summary>A heal fills up to the total but never lowers: a battle buff may hold the hero above it.</summary>
    public static double Healed(double hp, double total) => Math.Max(hp, total);

    /// <summary>A standing hero gains what the total grew by; a fallen one stays down.</summary>
    public static double Gained(double hp, double gain) => hp > 0 ? hp + gain : hp;

    /// <summary>The same share of a new total, so that a bar does not drop as if hurt and a fallen hero stays down.</summary>
    public static double SameShare(double hp, double totalBefore, double total) => total * hp / totalBefore;

    /// <summary>The hero's total without battle buffs.</summary>
    public double Total(UnitInstance unit) =>
        helper.Evaluator.GetValue(EvaluatedType.UnitTotalHp, new UnitInstanceParameters(unit));

    /// <summary>For a hero who joins: full health.</summary>
    public void Fill(UnitInstance unit) => unit.HP = Total(unit);

    /// <summary>Stores health exactly as the battle sends it.</summary>
    public UnitHpChanged Set(UnitInstance unit, double hp)
    {
        var before = unit.HP;
        unit.HP = hp;
        return new UnitHpChanged(unit.Id, unit.HP - before, Revived: before <= 0 && unit.HP > 0);
    }

    /// <summary>Back at full health. The record carries the whole health, as a revival's does.</summary>
    public UnitHpChanged Revive(UnitInstance unit)
    {
        Fill(unit);
        return new UnitHpChanged(unit.Id, unit.HP, Revived: true);
    }

    /// <summary>
    /// Fills the hero's health, but never lowers it. A running revive timer is cut to nothing, so that the timer system ends it
    /// next frame.
    /// </summary>
    public UnitHpChanged Heal(UnitInstance unit)
    {
        var before = unit.HP;
        unit.HP = Healed(before, Total(unit));
        var reviveTimer = helper.Player.Timers.GetValueOrDefault(TimerIds.Revive(unit.Id));
        reviveTimer?.Duration = 0;
        return new UnitHpChanged(unit.Id, unit.HP - before, Revived: reviveTimer is not null);
    }

    /// <summary>Runs a level step: a standing hero gains what it added to the total. The record carries the gain either way.</summary>
    public UnitHpChanged AcrossLevelStep(UnitInstance unit, Action step)
    {
        var totalBefore = Total(unit);
        step();
        var gain = Total(unit) - totalBefore;
        unit.HP = Gained(unit.HP, gain);
        return new UnitHpChanged(unit.Id, gain, Revived: false);
    }

    /// <summary>
    /// Runs a change that may move the heroes' totals, such as a trinket's. Each keeps the same share of their health. A hero
    /// whose total did not move is reported only when asked.
    /// </summary>
    public List<UnitHpChanged> KeepingShare(IEnumerable<UnitInstance> heroes, Action change, bool reportUnmoved = false)
    {
        var before = heroes.Select(hero => (hero, total: Total(hero))).ToList();
        change();
        var changes = new List<UnitHpChanged>();
        foreach (var (hero, totalBefore) in before)
        {
            var total = Total(hero);
            if (totalBefore <= 0 || (total == totalBefore && !reportUnmoved))
            {
                continue;
            }

            var hpBefore = hero.HP;
            hero.HP = SameShare(hpBefore, totalBefore, total);
            changes.Add(new UnitHpChanged(hero.Id, hero.HP - hpBefore, Revived: false));
        }

        return changes;
    }
}
