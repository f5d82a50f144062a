/*
 * Sums the player's bought upgrades kind by kind and lists the totals in a popup. Refresh makes
 * one line for each kind in the world's upgrade list, and GetUpgradeIncreaseValue finds its total,
 * using AddUpgradeIncrease to combine amounts and GetPrestigeInreaseText to word the result. That
 * method is static and reads the session from Root, so the rekindling popup can use it without
 * opening this one.
 */
using System.Globalization;
using Ruda.Data;

namespace Ruda.Ui;

/// <summary>What the bought upgrades of each kind add up to. Filled once, as it opens.</summary>
public sealed class PrestigeStatsWindowController : PopupWindowController<PrestigeStatsWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/PrestigeStatsWindow";

    public Template<PrestigeStatsItem> statsItemTemplate { get; init; } = PrestigeStatsItem.Template;

    public static PrestigeStatsWindowController Show() => Show<PrestigeStatsWindowController>(TemplatePath, new EmptyWindowParam());

    /// <summary>The summed effect of one kind, as the player reads it. The first upgrade of the kind tells how they sum.</summary>
    public static string GetUpgradeIncreaseValue(BattleGeneralMultiplicatorType upgradeType)
    {
        var session = Root.Instance.Session;
        var upgrades = session.World.PrestigeUpgrades;
        var modifier = upgrades.Find(upgrade => upgrade.Type == upgradeType)?.Modificator ?? UpgradeModificator.Addition;
        // Starts from the value that changes nothing: 1 for a product, 0 for a sum. Starting a
        // product from 0 would hold it at 0 whatever was bought.
        var sum = modifier == UpgradeModificator.ExpMultiplication ? 1d : 0d;
        foreach (var id in session.Player.PrestigeUpgrades)
        {
            // An id that is no longer in the world's list is passed over. An id that stands twice
            // in the player's list counts twice.
            if (upgrades.Find(upgrade => upgrade.Id == id) is { } bought && bought.Type == upgradeType)
            {
                modifier = bought.Modificator;
                sum = AddUpgradeIncrease(modifier, sum, bought.Amount);
            }
        }

        return GetPrestigeInreaseText(modifier, (float)sum);
    }

    /// <summary>
    /// The sign is dropped for sums, so amounts of -0.25 and -0.5 read "+ 75 %". Halves round to
    /// the even number: 2.5 becomes 2.
    /// </summary>
    public static string GetPrestigeInreaseText(UpgradeModificator modifier, float increase)
    {
        switch (modifier)
        {
            case UpgradeModificator.Multiplication:
                return string.Format(CultureInfo.InvariantCulture, "+ {0} %", MathF.Round(MathF.Abs(increase * 100f), MidpointRounding.ToEven));
            case UpgradeModificator.Addition:
                return string.Format(CultureInfo.InvariantCulture, "+ {0}", MathF.Round(MathF.Abs(increase), MidpointRounding.ToEven));
            case UpgradeModificator.ExpMultiplication:
                // Zero or less counts as 1, which also keeps the division below from dividing by
                // zero. A factor of 0.5 is shown as "/ " with 2, and 3 as "x " with 3.
                var factor = increase <= 0f ? 1f : increase;
                return factor < 1f ? "/ " + NumberUtils.ConvertToSuffixNotation(1f / factor) : "x " + NumberUtils.ConvertToSuffixNotation(factor);
            default:
                return "";
        }
    }

    public static double AddUpgradeIncrease(UpgradeModificator modifier, double increaseSum, double sumIncrease) => modifier switch
    {
        UpgradeModificator.Multiplication or UpgradeModificator.Addition => increaseSum + sumIncrease,
        UpgradeModificator.ExpMultiplication => increaseSum * sumIncrease,
        _ => increaseSum,
    };

    public void HandleClose() => Close(instant: false);

    protected override void Init(EmptyWindowParam param)
    {
        view.CloseButtonClicked += HandleClose;
        Refresh();
    }

    private void Refresh()
    {
        var upgrades = Ctx.World.PrestigeUpgrades;
        // Runs over the kinds that exist, not those bought, so a kind without purchases still gets
        // its line, such as "+ 0".
        foreach (var kind in upgrades.Select(upgrade => upgrade.Type).Distinct())
        {
            // Built afresh rather than pooled: the lines live and die with this popup.
            var line = statsItemTemplate.Create();
            line.SceneObject.Name = kind.ToString();
            // The label key is the name of the kind's first upgrade plus "_STAT". Find cannot come
            // back empty, as the kind was taken from this same list.
            line.Set(Ctx.TextMan.GetText(upgrades.Find(upgrade => upgrade.Type == kind)!.Name + "_STAT"), GetUpgradeIncreaseValue(kind));
            view.AddItem(line);
        }
    }
}
