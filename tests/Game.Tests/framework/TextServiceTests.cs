/*
 * Checks how the text service fills a placeholder and applies the modifier written behind it. The
 * tests go through Load, which puts a single key, STR_X, into the service that the root resolves,
 * and then read it back with a value for N. The base class sets up the services for each test and
 * disposes them afterwards.
 */
using System.Globalization;
using Lanternfall.Workbench;
using Ruda;
using Vt.Data;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class TextServiceTests : ServicesTest
{
    /// <summary>
    /// With N as 15, MULTIPLY=0.5 gives 7.5 and ADDITIONAL=-15 gives 0. The first {N} alone is
    /// filled: a second one keeps even its modifier, and names that were not passed stay as
    /// written.
    /// </summary>
    [Theory]
    [InlineData("{N} and {N}", "15 and {N}")]
    [InlineData("{N}{MULTIPLY=0.5}%", "7.5%")]
    [InlineData("{N}{ADDITIONAL=-15}", "0")]
    [InlineData("{N}{OTHER} {N}{", "15{OTHER} {N}{")]
    [InlineData("{M}{MULTIPLY=2} {N}{MULTIPLY=2}", "{M} 30{MULTIPLY=2}")]
    [InlineData("nothing to fill", "nothing to fill")]
    public void A_placeholder_is_filled_once_through_its_modifier(string text, string shown)
    {
        var texts = Load(text);
        Assert.Equal(shown, texts.GetNonCapitalizedText("STR_X", "N", "15"));
        Assert.Equal(shown.ToUpperInvariant(), texts.GetText("STR_X", "N", "15"));
    }

    [Fact]
    public void A_missing_key_shows_itself_and_a_value_that_is_no_number_cannot_be_modified()
    {
        var texts = Load("{N}{ADD=1}");
        Assert.Equal(("STR_gone", "NULL KEY"), (texts.GetText("STR_gone"), texts.GetText(null)));
        // The modifier needs a number, and "1.2K" does not parse as a double.
        var error = Assert.Throws<TextService.ModifierException>(() => texts.GetText("STR_X", "N", "1.2K"));
        Assert.Equal("Cannot parse modified value1.2K to double value", error.Message);
    }

    [Fact]
    public void Modifiers_read_and_write_a_decimal_point_whatever_the_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone takes the swapped separators. Under them a
        // culture-bound parse would read "0.5" as 5.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("7.5", Load("{N}{MULTIPLY=0.5}").GetText("STR_X", "N", "15"));
            Assert.Equal("3.75", Load("{N}{ADD=1.25}").GetText("STR_X", "N", "2.5"));
        }
        finally
        {
            // Restored even when an assertion fails, so the swapped separators do not leak into
            // other code.
            CultureInfo.CurrentCulture = before;
        }
    }

    private static IText Load(string english)
    {
        var texts = Root.Resolve<IText>();
        // English stands second in both lists, so "falsch" would come out if the wrong column were
        // read.
        texts.Load(new Texts { Languages = ["German", "English"], Translations = { ["STR_X"] = ["falsch", english] } });
        return texts;
    }
}
