using System.Globalization;

namespace Ruda;

/// <summary>Writes large numbers with a suffix for each power of 1000: K, M, B, T, then AA to ZZ, then AAA and so on.</summary>
public static class NumberUtils
{
    private const long kValue = 1000;
    private const long mValue = 1000 * kValue;
    private const long gValue = 1000 * mValue;
    private const long tValue = 1000 * gValue;

    private static readonly string[] basicChars = ["", "K", "M", "B", "T"];

    /// <summary>Every number on screen has the same form, whatever precision its caller asks for.</summary>
    public static string ConvertToSuffixNotation(double number, bool zeroDecimal = false, int decimals = 2) => ConvertNumber(number);

    public static string ConvertNumber(double number)
    {
        if (!double.IsFinite(number))
        {
            return "CONVERT ERROR";
        }

        // Rounding to five digits comes first, so that 999,999 is 1M and not 1000K.
        Span<char> scientific = stackalloc char[16];
        number.TryFormat(scientific, out var length, "0.####E+00", CultureInfo.InvariantCulture);
        var split = scientific.IndexOf('E');
        var mantissa = double.Parse(scientific[..split], CultureInfo.InvariantCulture);
        var exponent = int.Parse(scientific[(split + 1)..length], CultureInfo.InvariantCulture);
        if (exponent < 0)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{Round(number, 2):G15}");
        }

        var value = Round(mantissa * MathF.Pow(10, exponent % 3), exponent < 3 ? 0 : 2);
        return string.Create(CultureInfo.InvariantCulture, $"{value:G15}{ConvertExponentToSuffix(exponent)}");
    }

    public static string ConvertExponentToSuffix(int exponent)
    {
        var power = exponent / 3;
        if (power < basicChars.Length)
        {
            return basicChars[power];
        }

        var (laps, letter) = Math.DivRem(power - basicChars.Length, 26);
        return new string((char)('A' + letter), laps + 2);
    }

    public static string ConvertMultiplicatorsToProcents(float multiplier) =>
        string.Create(CultureInfo.InvariantCulture, $"+{MathF.Round((multiplier - 1) * 100, MidpointRounding.AwayFromZero) + 0f:0}%");

    public static string ConvertToSuffixNotationOld(double number, bool zeroDecimal) => number switch
    {
        > tValue => string.Create(CultureInfo.InvariantCulture, $"{number / tValue:0.0}T"),
        > gValue => string.Create(CultureInfo.InvariantCulture, $"{number / gValue:0.0}G"),
        > mValue => string.Create(CultureInfo.InvariantCulture, $"{number / mValue:0.0}M"),
        > kValue => string.Create(CultureInfo.InvariantCulture, $"{number / kValue:0.0}k"),
        < 1 => string.Create(CultureInfo.InvariantCulture, $"{number:0.#}"),
        _ => zeroDecimal ? string.Create(CultureInfo.InvariantCulture, $"{number:0.0}") : string.Create(CultureInfo.InvariantCulture, $"{number:0}"),
    };

    // Adding zero turns a negative zero, which would print as "-0", into a plain one.
    private static double Round(double value, int decimals) => Math.Round(value, decimals, MidpointRounding.ToEven) + 0.0;
}
