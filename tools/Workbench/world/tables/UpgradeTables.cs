/*
 * Writes two upgrade sheets whose ids end in a tier counted from 1. General walks the stages and
 * deals out kinds in a repeating order, while Prestige writes each chain whole, with every tier
 * requiring the one before.
 */
using static Lanternfall.Workbench.Table;

namespace Lanternfall.Workbench;

/// <summary>Writes the upgrades. An id is the kind and its count, such as Damage_3, so it survives a retuning.</summary>
internal static class UpgradeTables
{
    public static Table General(GeneralUpgradeCurves upgrades, int lastStage)
    {
        var rows = new List<object>();
        var counts = new Dictionary<string, int>();
        // StagesApart must be at least 1, as nothing else moves the loop on.
        for (var stage = 1; stage <= lastStage; stage += upgrades.StagesApart)
        {
            var name = upgrades.Order[rows.Count % upgrades.Order.Length];
            var kind = upgrades.Kinds.GetValueOrDefault(name)
                ?? throw new InvalidDataException($"{Curves.FileName}: the order of the general upgrades names no kind with {name}.");
            // Tiers count per kind, not per row: the order A, B, A gives A_1, B_1, A_2, then A_3,
            // B_2, A_4.
            var tier = counts[name] = counts.GetValueOrDefault(name) + 1;
            var key = $"STR_UPGRADE_{name.ToUpperInvariant()}";
            rows.Add(new
            {
                Id = $"{name}_{tier}",
                Stage = stage,
                Coins = Tidy(upgrades.Cost.At(stage)),
                kind.Amount,
                kind.Modificator,
                kind.Type,
                Name = $"{key}_{tier}",
                Description = $"{key}_DESC",
                Visual = $"Upgrade_{kind.Type}",
            });
        }

        return Of(rows);
    }

    public static Table Prestige(PrestigeCurves prestige) =>
        Of(prestige.Chains.SelectMany(chain => Tiers(chain.Key, chain.Value, prestige.LastCost)));

    private static IEnumerable<object> Tiers(string name, UpgradeChain chain, double lastCost)
    {
        // Picks the ratio that makes the last tier cost lastCost. From 10 to 160 in 5 tiers it is
        // 16^(1/4) = 2, giving 10, 20, 40, 80, 160. Max keeps a chain of one tier from dividing by
        // zero; that tier costs FirstCost.
        var cost = new GrowthCurve(chain.FirstCost, Math.Pow(lastCost / chain.FirstCost, 1.0 / Math.Max(1, chain.Count - 1)));
        var key = $"STR_EMBER_UPGRADE_{name.ToUpperInvariant()}";
        return Enumerable.Range(1, chain.Count).Select(tier => new
        {
            Id = $"Ember{name}_{tier}",
            PrestigeGems = Whole(cost.At(tier - 1)),
            chain.Amount,
            chain.Modificator,
            chain.Type,
            RequiredUpgrade = tier == 1 ? null : $"Ember{name}_{tier - 1}",
            Visible = true,
            Name = key,
            Description = $"{key}_DESC",
            Visual = $"Upgrade_{chain.Type}",
        });
    }
}
