/*
 * Checks the general, prestige and timer upgrades. General and prestige upgrades each get a loop
 * of their own for kind, price and order, then share CheckOffer for amount, texts and picture and
 * CheckRequirement for what must come first. Timers only have their amounts checked, apart from
 * the StrengthPotion that must exist. Prestige upgrades are also grouped by kind, because upgrades
 * of one kind work together and their total has limits of its own.
 */
using Ruda.Data;
using static Ruda.Data.BattleGeneralMultiplicatorType;

namespace Lanternfall.Workbench;

/// <summary>General, prestige and timer upgrades: each must be a kind that some formula reads, and pull the right way.</summary>
internal static class UpgradeRules
{
    /// <summary>
    /// This names the kinds that are allowed, while CheckPrestige names those that are refused. A
    /// new kind is therefore rejected as a general upgrade until it is added here, but accepted as
    /// a prestige upgrade.
    /// </summary>
    private static readonly BattleGeneralMultiplicatorType[] GeneralKinds =
    [
        GlobalDpsIncrease, HeroHPIncrease, CoinsFromBattleIncrease, CoinsFromFairyIncrease, ManaRefillIncrease, MaxManaIncrease,
        SpellAttackIncrease,
    ];

    public static void Check(World world, Site site)
    {
        CheckGeneral(world, site[nameof(world.GeneralUpgrades)]);
        CheckPrestige(world, site[nameof(world.PrestigeUpgrades)]);

        var timers = site[nameof(world.TimerUpgrades)];
        var strength = world.TimerUpgrades.GetValueOrDefault("StrengthPotion");
        // The pattern also fails on null, so a missing potion, a wrong kind and a broken amount
        // such as 2.5 all give this one fault.
        timers.Require(
            strength is { Type: GlobalDpsIncrease } && float.IsInteger(strength.Amount),
            "needs a StrengthPotion with a whole damage bonus");
        foreach (var (upgrade, at) in timers.Each(world.TimerUpgrades, upgrade => upgrade.Id))
        {
            CheckAmount(upgrade, at);
        }
    }

    private static void CheckGeneral(World world, Site site)
    {
        var upgrades = world.GeneralUpgrades;
        site.Distinct(upgrades.Select(upgrade => upgrade.Id));
        foreach (var (index, upgrade) in upgrades.Index())
        {
            var at = site[upgrade.Id];
            // The first upgrade is compared with itself and so passes; later ones may equal the
            // one before but not fall below it.
            var before = upgrades[Math.Max(0, index - 1)];
            at.Require(GeneralKinds.Contains(upgrade.Type), $"{upgrade.Type} does nothing as a general upgrade");
            at.Require(
                upgrade.Stage >= before.Stage && upgrade.Coins >= before.Coins,
                "only the first is offered, so stages and prices must rise");
            at.Require(world.HasStage(upgrade.Stage), "its stage is not on the ladder");
            CheckOffer(upgrade, upgrade.Name, upgrade.Description, upgrade.Visual, at);
            // Only the upgrades before this one are offered as valid requirements, so an upgrade
            // cannot require itself and no circle can form.
            CheckRequirement(upgrade.RequiredUpgrade, upgrades.Take(index), at);
        }
    }

    private static void CheckPrestige(World world, Site site)
    {
        var upgrades = world.PrestigeUpgrades;
        site.Distinct(upgrades.Select(upgrade => upgrade.Id));
        site.Require(upgrades.Exists(upgrade => upgrade.Type == IncreasePrestigeGems), "needs an IncreasePrestigeGems upgrade");
        foreach (var (index, upgrade) in upgrades.Index())
        {
            var at = site[upgrade.Id];
            var isRead = upgrade.Type is not (CoinsFromBattleIncrease or CoinsFromFairyIncrease or SpellAttackIncrease);
            at.Require(isRead, $"{upgrade.Type} does nothing as a prestige upgrade");
            at.Require(upgrade is { Visible: true, PrestigeGems: > 0 }, "must be Visible and have a price");
            at.Text($"{upgrade.Name}_STAT");
            CheckOffer(upgrade, upgrade.Name, upgrade.Description, upgrade.Visual, at);
            CheckRequirement(upgrade.RequiredUpgrade, upgrades.Take(index), at);
        }

        foreach (var kind in upgrades.GroupBy(upgrade => upgrade.Type))
        {
            var at = site[kind.Key];
            var total = TotalOf(kind);
            at.Require(kind.DistinctBy(upgrade => upgrade.Modificator).Count() == 1, "the statistics can total one Modificator only");
            at.Require(total > 0, "together these take away everything");
            // The total is a double, so the product is worked out without integer overflow. With a
            // total of 3, a fight worth 300,000,000 gems gives 1.8 billion and fits; with a total
            // of 4 it gives 2.4 billion and fails.
            at.Require(
                kind.Key != IncreasePrestigeGems || world.Fights.TrueForAll(fight => 2 * total * fight.PrestigeGems <= int.MaxValue),
                "a doubled prestige must fit in 32 bits");
        }
    }

    /// <summary>
    /// Adds the Multiplication amounts to 1, then multiplies by each ExpMultiplication amount: 0.5
    /// and 0.25 with a factor of 2 give 1.75 * 2 = 3.5. Amounts with another Modificator do not
    /// count.
    /// </summary>
    private static double TotalOf(IEnumerable<TeamUpgrade> upgrades) =>
        upgrades.Where(upgrade => upgrade.Modificator == UpgradeModificator.ExpMultiplication).Aggregate(
            1.0 + upgrades.Where(upgrade => upgrade.Modificator == UpgradeModificator.Multiplication).Sum(upgrade => upgrade.Amount),
            (total, upgrade) => total * upgrade.Amount);

    private static void CheckOffer(TeamUpgrade upgrade, string name, string description, string picture, Site at)
    {
        CheckAmount(upgrade, at);
        at.Text(name);
        at.Text(description, "VALUE");
        at.Picture(picture);
    }

    private static void CheckRequirement(string required, IEnumerable<TeamUpgrade> earlier, Site at) =>
        at.OneOf(required, "earlier upgrade", earlier.Select(upgrade => upgrade.Id).Append(""));

    private static void CheckAmount(TeamUpgrade upgrade, Site at)
    {
        var isFactor = upgrade.Modificator == UpgradeModificator.ExpMultiplication;
        // Brings both ways of writing an amount to a change around 0, so a factor of 1.5 and an
        // added 0.5 are judged alike.
        var change = isFactor ? upgrade.Amount - 1 : upgrade.Amount;
        // The direction comes from the enum member's name, so renaming a kind can turn its rule
        // round. For a Decrease kind a factor of 0.75 gives -0.25 and helps; a factor of 0 gives
        // -1 and is refused, as nothing would be left.
        var helps = upgrade.Type.ToString().StartsWith("Decrease") ? change is > -1 and < 0 : change > 0;
        at.Require(helps, $"an Amount of {upgrade.Amount} does not help as {upgrade.Modificator}");
    }
}
