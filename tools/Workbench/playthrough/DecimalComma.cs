using System.Globalization;

namespace Lanternfall.Workbench;

/// <summary>
/// A culture that writes numbers as much of Europe does, "-1.234,5", with a minus sign of its own. The program runs with invariant
/// globalization, where the system's cultures cannot be had, so it is the invariant one with other separators.
/// </summary>
public static class DecimalComma
{
    public static CultureInfo Culture { get; } = Make();

    /// <summary>For this thread and every one started after.</summary>
    public static void Install()
    {
        CultureInfo.DefaultThreadCurrentCulture = Culture;
        CultureInfo.DefaultThreadCurrentUICulture = Culture;
        CultureInfo.CurrentCulture = Culture;
        CultureInfo.CurrentUICulture = Culture;
    }

    /// <summary>Figures for other programs to read are written the same under every culture.</summary>
    public static void Figures(Action print)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            print();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static CultureInfo Make()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        (numbers.NumberDecimalSeparator, numbers.NumberGroupSeparator) = (",", ".");
        (numbers.CurrencyDecimalSeparator, numbers.CurrencyGroupSeparator) = (",", ".");
        (numbers.PercentDecimalSeparator, numbers.PercentGroupSeparator) = (",", ".");
        numbers.NegativeSign = "\u2212";
        return culture;
    }
}
