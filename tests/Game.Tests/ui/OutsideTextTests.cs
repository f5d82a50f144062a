/*
 * Checks how text from outside the game is trimmed, cut to a number of letters and lines, and
 * shown with its tags as plain letters, first on OutsideText.Cut and then on a name in the options
 * window.
 */
using Lanternfall.Workbench;
using Ruda.Ui;

namespace Lanternfall.Game.Tests.Ui;

public sealed class OutsideTextTests
{
    /// <summary>
    /// The dots count towards the room: 10 letters keep 7 and add "...". A candle takes two chars,
    /// so room 9 would split one; it is dropped whole, along with the space before it.
    /// </summary>
    public static TheoryData<string?, int, int, string> Cuts => new()
    {
        { null, 10, 1, "" },
        { "  <b>Wick</b>\r\n", 20, 1, "<b>Wick</b>" },
        { "one\ntwo\nthree", 40, 2, "one\ntwo three" },
        { "tab\tbell\a", 40, 1, "tab bell" },
        { "abcdefghijklmnop", 10, 1, "abcdefg..." },
        { "Wick 🕯🕯🕯🕯", 9, 1, "Wick..." },
        { "Wick 🕯🕯🕯🕯", 12, 1, "Wick 🕯🕯..." },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Outside_text_keeps_its_tags_as_letters_and_is_cut_to_its_room(string? text, int letters, int lines, string shown) =>
        Assert.Equal(shown, OutsideText.Cut(text, new OutsideText.Room(letters, lines)));

    [Fact]
    public void A_name_from_the_backend_shows_in_the_options_as_written_on_one_short_line()
    {
        const string Name = "<size=200><color=#FF0000>Wick</color>";
        using var game = GameDriver.AtMenu(start => start.Player.Profile.name = Name + new string('k', 200));
        game.Run(2.5);
        if (game.IsShown("ScrollWindow"))
        {
            Assert.False(game.Find<Text>("ScrollWindow/Panel/Well/ScrollView/Viewport/Column/Message").RichText);
            game.Click("ScrollWindow/Panel/CloseButton");
            game.Run(0.5);
        }

        game.Click("OptionsButton");
        game.Run(0.5);

        var name = game.Find<Text>("UserName");
        Assert.False(name.RichText);
        // Three letters of the line's room go to the dots, and the tags use up room like other
        // letters.
        Assert.Equal(Name + new string('k', OutsideText.Line.Letters - Name.Length - 3) + "...", name.Value);
    }
}
