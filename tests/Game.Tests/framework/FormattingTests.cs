/*
 * Pins the exact texts made from numbers and durations. Numbers need no game, but the words for
 * durations come from the text service, so that test starts the services and loads the shipped
 * texts first.
 */
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda;
using Vt.Data;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public class FormattingTests
{
    /// <summary>
    /// Rounding may move a number up a suffix: 999,999 is 999.999K, which becomes 1M. From 1e15 on
    /// the letters are repeated, AA to ZZ and then AAA, one step per factor of 1000.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-0.001, "0")]
    [InlineData(0.256, "0.26")]
    [InlineData(2.5, "2")]
    [InlineData(999.6, "1000")]
    [InlineData(1234, "1.23K")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(999_999, "1M")]
    [InlineData(123_456_789, "123.46M")]
    [InlineData(1e15, "1AA")]
    [InlineData(1e90, "1ZZ")]
    [InlineData(1e93, "1AAA")]
    [InlineData(double.MinValue, "-179.77TTTTT")]
    [InlineData(double.PositiveInfinity, "CONVERT ERROR")]
    public void Numbers_get_a_suffix_for_each_power_of_1000(double number, string text) =>
        Assert.Equal(text, NumberUtils.ConvertToSuffixNotation(number));

    /// <summary>
    /// At 1.5 the count is cut to 1 while the word is already plural. The countdown leaves out
    /// hours and days, so 7325 seconds end in "2:05".
    /// </summary>
    [Theory]
    [InlineData(1, "1 SECOND", "1S", "1")]
    [InlineData(1.5, "1 SECONDS", "1S", "1")]
    [InlineData(65, "1 MINUTE ", "1M", "1:05")]
    [InlineData(7325, "2 HOURS 2 MINUTES ", "2H 2M", "2:05")]
    [InlineData(90_005, "1 DAY 1 HOUR ", "1D 1H", "5")]
    public void Durations_have_a_long_a_short_and_a_countdown_form(double seconds, string words, string brief, string countdown)
    {
        using var game = new GameDriver().WithServices();
        Root.Resolve<IText>().Load(Json.Map<Texts>(ShippedContent.TextsReply()["data"]));
        var duration = TimeSpan.FromSeconds(seconds);
        Assert.Equal(words, TextUtils.GetTimeFormatForRuda(duration));
        Assert.Equal(brief, TextUtils.FormatEvolutionTime(seconds));
        Assert.Equal(countdown, TextUtils.GetTimeFormatForKnock(duration));
    }
}
