using Ruda.Battle;

namespace Lanternfall.Workbench;

/// <summary>
/// What each hero did, fight by fight: its share of the team's damage, on all fights and on bosses. Shares, not sums, because a
/// late fight deals more damage than all the early ones together.
/// </summary>
public sealed class HeroTally
{
    private const string Spells = "spells";

    private readonly Dictionary<string, double> damage = [];
    private readonly Dictionary<string, double> healing = [];
    private readonly Dictionary<string, HeroRecord> records = [];

    public IReadOnlyDictionary<string, HeroRecord> Records => records;

    /// <summary>The spells' share of the damage and healing, over all fights.</summary>
    public HeroRecord SpellRecord { get; } = new();

    public void Hit(BattleEntity attacker, double dealt) => Add(damage, attacker, dealt);

    /// <summary>A skill's heal names the healed hero as its source, so only the heal spell's count here.</summary>
    public void Healed(BattleEntity source, BattleEntity target, double gained)
    {
        if (source != target)
        {
            Add(healing, source, gained);
        }
    }

    /// <summary>Closes the fight: each hero of the team gets its shares of the damage; the spells get theirs, of the healing too.</summary>
    public void FightOver(IEnumerable<string> team, bool boss)
    {
        var totalDamage = damage.Values.Sum();
        var totalHealing = healing.Values.Sum();
        if (totalDamage > 0 && double.IsFinite(totalDamage))
        {
            foreach (var hero in team)
            {
                var record = RecordOf(hero);
                record.Fights++;
                record.DamageShares += damage.GetValueOrDefault(hero) / totalDamage;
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
    }

    public int FightsOf(string hero) => records.GetValueOrDefault(hero)?.Fights ?? 0;

    /// <summary>How much a hero is worth to a player who watches the numbers: its share of the damage on bosses, which hold the team up.</summary>
    public double WorthOf(string hero) => records.GetValueOrDefault(hero)?.BossDamageShare ?? 0;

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

    public double HealingShares { get; set; }

    /// <summary>The mean share of the team's damage in the fights the hero fought.</summary>
    public double DamageShare => Fights > 0 ? DamageShares / Fights : 0;

    public double BossDamageShare => BossFights > 0 ? BossDamageShares / BossFights : 0;

    /// <summary>The mean share of the healing, in the fights in which anyone healed.</summary>
    public double HealingShare => HealingFights > 0 ? HealingShares / HealingFights : 0;
}
