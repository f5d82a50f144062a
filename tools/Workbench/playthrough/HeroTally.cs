using Ruda.Battle;

namespace Lanternfall.Workbench;

/// <summary>
/// What each hero did, fight by fight: its share of the team's damage, on all fights and on bosses, of the gold its skills found,
/// of the healing and of the blows the team took, and how often it fell. Shares, not sums, because a late fight deals more damage than all the
/// early ones together.
/// </summary>
public sealed class HeroTally
{
    private const string Spells = "spells";

    private readonly Dictionary<string, double> damage = [];
    private readonly Dictionary<string, double> healing = [];
    private readonly Dictionary<string, double> gold = [];
    private readonly Dictionary<string, double> taken = [];
    private readonly Dictionary<string, int> falls = [];
    private readonly Dictionary<string, HeroRecord> records = [];

    private double fightHp;
    private double fightStart;
    private double damageBefore;

    public IReadOnlyDictionary<string, HeroRecord> Records => records;

    /// <summary>Bosses beaten, the mean of their seconds and of the damage dealt to them over their hit points.</summary>
    public (int Count, double Seconds, double DamageOverHp) Bosses { get; private set; }

    /// <summary>The spells' share of the damage and healing, over all fights.</summary>
    public HeroRecord SpellRecord { get; } = new();

    public void Hit(BattleEntity attacker, BattleEntity target, double dealt)
    {
        Add(damage, attacker, dealt);
        if (target is RuntimePlayerUnit)
        {
            Add(taken, target, dealt);
        }
    }

    /// <summary>Gold of a kill, or of a hero's skill: only the skill's is the hero's own.</summary>
    public void Gold(BattleEntity? finder, double amount)
    {
        var key = finder is RuntimePlayerUnit hero ? hero.Id : "";
        gold[key] = gold.GetValueOrDefault(key) + amount;
    }

    /// <summary>A fight begins, or begins again after a lost boss, whose damage stays in the shares but not in the boss's figures.</summary>
    public void FightStarted(double hp, double at) => (fightHp, fightStart, damageBefore) = (hp, at, damage.Values.Sum());

    public void Fell(RuntimePlayerUnit hero) => falls[hero.Id] = falls.GetValueOrDefault(hero.Id) + 1;

    /// <summary>A heal, credited to the hero whose skill gave it or to the spells.</summary>
    public void Healed(BattleEntity healer, double gained) => Add(healing, healer, gained);

    /// <summary>Closes the fight: each hero of the team gets its shares of the damage; the spells get theirs, of the healing too.</summary>
    public void FightOver(IEnumerable<string> team, bool boss, double at)
    {
        if (boss && fightHp > 0)
        {
            var (count, seconds, ratio) = Bosses;
            var dealt = (damage.Values.Sum() - damageBefore) / fightHp;
            Bosses = (count + 1, seconds + ((at - fightStart - seconds) / (count + 1)), ratio + ((dealt - ratio) / (count + 1)));
        }

        var totalDamage = damage.Values.Sum();
        var totalHealing = healing.Values.Sum();
        var totalGold = gold.Values.Sum();
        var totalTaken = taken.Values.Sum();
        if (totalDamage > 0 && double.IsFinite(totalDamage))
        {
            foreach (var hero in team)
            {
                var record = RecordOf(hero);
                record.Fights++;
                record.DamageShares += damage.GetValueOrDefault(hero) / totalDamage;
                record.GoldShares += totalGold > 0 && double.IsFinite(totalGold) ? gold.GetValueOrDefault(hero) / totalGold : 0;
                record.TakenShares += totalTaken > 0 && double.IsFinite(totalTaken) ? taken.GetValueOrDefault(hero) / totalTaken : 0;
                record.Falls += falls.GetValueOrDefault(hero);
                if (totalHealing > 0 && double.IsFinite(totalHealing))
                {
                    record.HealingFights++;
                    record.HealingShares += healing.GetValueOrDefault(hero) / totalHealing;
                }
                if (boss)
                {
                    record.BossFights++;
                    record.BossDamageShares += damage.GetValueOrDefault(hero) / totalDamage;
                }
            }

            SpellRecord.Fights++;
            SpellRecord.DamageShares += damage.GetValueOrDefault(Spells) / totalDamage;
            if (totalHealing > 0 && double.IsFinite(totalHealing))
            {
                SpellRecord.HealingFights++;
                SpellRecord.HealingShares += healing.GetValueOrDefault(Spells) / totalHealing;
            }
        }

        damage.Clear();
        healing.Clear();
        gold.Clear();
        taken.Clear();
        falls.Clear();
    }

    public int FightsOf(string hero) => records.GetValueOrDefault(hero)?.Fights ?? 0;

    /// <summary>
    /// How much a hero is worth to a player who watches the numbers: its share of the damage on bosses, which hold the team up,
    /// of the gold that its skills find, which buys the levels that beat them, and of the blows that it takes for the others.
    /// </summary>
    public double WorthOf(string hero) =>
        records.GetValueOrDefault(hero) is { } record ? record.BossDamageShare + record.GoldShare + record.TakenShare : 0;

    private HeroRecord RecordOf(string hero)
    {
        if (!records.TryGetValue(hero, out var record))
        {
            records[hero] = record = new HeroRecord();
        }

        return record;
    }

    private static void Add(Dictionary<string, double> sums, BattleEntity source, double amount)
    {
        var key = source switch
        {
            RuntimePlayerUnit hero => hero.Id,
            SpellEntity => Spells,
            _ => null,
        };
        if (key is not null && amount > 0)
        {
            sums[key] = sums.GetValueOrDefault(key) + amount;
        }
    }
}

public sealed class HeroRecord
{
    public int Fights { get; set; }

    public int HealingFights { get; set; }

    public int BossFights { get; set; }

    public double BossDamageShares { get; set; }

    public double DamageShares { get; set; }

    public double GoldShares { get; set; }

    public double TakenShares { get; set; }

    public int Falls { get; set; }

    public double HealingShares { get; set; }

    /// <summary>The mean share of the team's damage in the fights the hero fought.</summary>
    public double DamageShare => Fights > 0 ? DamageShares / Fights : 0;

    /// <summary>The mean share of the fight's gold that the hero's skills found.</summary>
    public double GoldShare => Fights > 0 ? GoldShares / Fights : 0;

    /// <summary>The mean share of the damage the team took that fell on the hero.</summary>
    public double TakenShare => Fights > 0 ? TakenShares / Fights : 0;

    public double FallsPerFight => Fights > 0 ? (double)Falls / Fights : 0;

    public double BossDamageShare => BossFights > 0 ? BossDamageShares / BossFights : 0;

    /// <summary>The mean share of the healing, in the fights in which anyone healed.</summary>
    public double HealingShare => HealingFights > 0 ? HealingShares / HealingFights : 0;
}
