using Ruda.Battle;

namespace Lanternfall.Workbench;

/// <summary>
/// What each hero did, fight by fight: its share of the team's damage and of the healing. Shares, not sums, because a late fight
/// deals more damage than all the early ones together.
/// </summary>
public sealed class HeroTally
{
    private const string Spells = "spells";

    private readonly Dictionary<string, double> damage = [];
    private readonly Dictionary<string, double> healing = [];
    private readonly Dictionary<string, HeroRecord> records = [];

    public IReadOnlyDictionary<string, HeroRecord> Records => records;

    /// <summary>The spells' share of the damage, over all fights.</summary>
    public HeroRecord SpellRecord { get; } = new();

    public void Hit(BattleEntity attacker, double dealt) => Add(damage, attacker, dealt);

    public void Healed(BattleEntity source, double gained) => Add(healing, source, gained);

    /// <summary>Closes the fight: each hero of the team gets its shares, a fight in which nobody healed counts only for damage.</summary>
    public void FightOver(IEnumerable<string> team)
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
                if (totalHealing > 0 && double.IsFinite(totalHealing))
                {
                    record.HealingFights++;
                    record.HealingShares += healing.GetValueOrDefault(hero) / totalHealing;
                }
            }

            SpellRecord.Fights++;
            SpellRecord.DamageShares += damage.GetValueOrDefault(Spells) / totalDamage;
        }

        damage.Clear();
        healing.Clear();
    }

    public int FightsOf(string hero) => records.GetValueOrDefault(hero)?.Fights ?? 0;

    /// <summary>How much a hero is worth to a player who watches the numbers: its damage and healing shares together.</summary>
    public double WorthOf(string hero) => records.GetValueOrDefault(hero) is { Fights: > 0 } record ? record.DamageShare + record.HealingShare : 0;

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

    public double DamageShares { get; set; }

    public double HealingShares { get; set; }

    /// <summary>The mean share of the team's damage in the fights the hero fought.</summary>
    public double DamageShare => Fights > 0 ? DamageShares / Fights : 0;

    /// <summary>The mean share of the healing, in the fights in which anyone healed.</summary>
    public double HealingShare => HealingFights > 0 ? HealingShares / HealingFights : 0;
}
