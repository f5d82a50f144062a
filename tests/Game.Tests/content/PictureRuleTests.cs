/*
 * Breaks picture names and figures in a temporary checkout and checks that WorldCheck reports the
 * fault with its place. The constructor builds the checkout, a test changes it through Edit or by
 * deleting files, and WorldCheck.Run returns the faults as text. The test framework makes a new
 * instance for each case, so an edit never reaches another case, and Dispose deletes the folder.
 * The last test needs no checkout and asks PictureRules directly which names a line of code holds.
 */
using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests;

public sealed class PictureRuleTests : IDisposable
{
    /// <summary>
    /// Relative to the checkout; it is both the file to edit and the start of the place expected in
    /// a fault.
    /// </summary>
    private const string Screen = "src/Game/ui/Screen.cs";

    // A checkout of its own: the shipped content, a solution file and one source file, so that code can be edited too.
    private readonly DirectoryInfo checkout = Directory.CreateTempSubdirectory("lanternfall-checkout");

    public PictureRuleTests()
    {
        foreach (var file in Directory.EnumerateFiles(Content.Folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(checkout.FullName, "content", Path.GetRelativePath(Content.Folder, file));
            // File.Copy does not create folders, so the target's folder must be there first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // WorldCheck is given only the content folder and yet must find faults in the source, so
        // the checkout keeps both in their usual places under one root.
        Write("Lanternfall.slnx", "<Solution />");
        Write(Screen, """
            var quit = IconButton(out _, "QuitButton", "Close", ButtonLook.Danger, 132f);
            """);
    }

    private string ContentFolder => Path.Combine(checkout.FullName, "content");

    public void Dispose() => checkout.Delete(recursive: true);

    /// <summary>
    /// Without this baseline, a fault expected by the tests below might have been there before
    /// their edit.
    /// </summary>
    [Fact]
    public void The_copy_is_sound_before_it_is_broken() => Assert.Empty(WorldCheck.Run(ContentFolder).Faults);

    /// <summary>
    /// The place is where a name is used, which need not be the edited file. When the alias Fire
    /// points to a missing picture, the fault is reported at Kinds/Elements under the name Fire,
    /// not ElementFir.
    /// </summary>
    [Theory]
    [InlineData("content/world/Units.json", "\"Visual\": \"Brannock\"", "\"Visual\": \"Branock\"", "Units/Brannock", "Branock")]
    [InlineData("content/world/Gifts.json", "\"Icon\": \"ChestMoon\"", "\"Icon\": \"ChestMon\"", "Gifts/", "ChestMon")]
    [InlineData("content/world/Fights.json", "\"Environment\":\"FrostPass\"", "\"Environment\":\"FrostPas\"", "Fights/", "FrostPas")]
    [InlineData("content/art/aliases.json", "\"Fire\": \"ElementFire\"", "\"Fire\": \"ElementFir\"", "Kinds/Elements", "Fire")]
    [InlineData("content/art/aliases.json", "\"QuestChestWood\"", "\"QuestChestWod\"", "Chests/QuestChestWood", "QuestChestWood")]
    [InlineData(Screen, "\"Close\"", "\"Clsoe\"", $"{Screen}:1", "Clsoe")]
    public void A_broken_name_is_reported_with_the_place_that_names_it(string file, string sound, string broken, string place, string name)
    {
        Edit(file, sound, broken);

        var faults = WorldCheck.Run(ContentFolder).Faults;

        // Only both ends of the message are compared, so a place such as "Gifts/" stands for
        // whichever gift uses the icon.
        Assert.Contains(faults, fault => fault.StartsWith(place, StringComparison.Ordinal) && fault.EndsWith($"no picture \"{name}\""));
    }

    [Fact]
    public void A_figure_that_is_gone_takes_its_look_and_the_faces_cut_from_it()
    {
        File.Delete(Path.Combine(ContentFolder, "art/figures/Nettle.svg"));
        File.Delete(Path.Combine(ContentFolder, "art/figures/Nettle_Evolved.svg"));

        var faults = WorldCheck.Run(ContentFolder).Faults;

        // Splitting at the quotes leaves the picture name at index 1. Two deleted files must cost
        // four names, the two looks and two portraits, each reported once; sorting makes the order
        // of the faults irrelevant.
        Assert.Equal(
            ["Nettle", "Nettle_Evolved", "Nettle_FramePortrait", "Nettle_Portrait"],
            faults.Where(fault => fault.Contains("no picture \"Nettle", StringComparison.Ordinal)).Select(fault => fault.Split('"')[1]).Order());
    }

    /// <summary>
    /// Each row breaks one thing that animation needs: a known part, a pivot for the head, a pivot
    /// at the feet, unique part ids or a readable file. The last row expects only the start of the
    /// message, as the rest depends on the reader.
    /// </summary>
    [Theory]
    [InlineData("<g id=\"head\" data-pivot=\"100 124\">", "<g id=\"hat\" data-pivot=\"100 124\">", "<g id=\"hat\"> is not one of its parts")]
    [InlineData("<g id=\"head\" data-pivot=\"100 124\">", "<g id=\"head\">", "its head needs a data-pivot")]
    [InlineData("data-pivot=\"100 210\" data-bounds", "data-bounds", "needs a data-pivot at the feet")]
    [InlineData("<g id=\"head\" data-pivot=\"100 124\">", "<g id=\"body\" data-pivot=\"100 124\">", "body is there 2 times")]
    [InlineData("</svg>", "", "unreadable: ")]
    public void A_figure_that_the_clips_cannot_move_is_refused(string sound, string broken, string fault)
    {
        Edit("content/art/figures/Brannock.svg", sound, broken);

        Assert.Contains(WorldCheck.Run(ContentFolder).Faults, found => found.StartsWith($"art/figures/Brannock.svg: {fault}", StringComparison.Ordinal));
    }

    [Fact]
    public void An_alias_for_nothing_is_reported()
    {
        Edit("content/art/aliases.json", "\"Ice\": \"ElementIce\"", "\"Ice\": \"ElementIcy\"");

        // Here the whole message must match, since Contains on a list looks for an equal element.
        Assert.Contains("art/aliases.json: Ice stands for \"ElementIcy\", which is no picture", WorldCheck.Run(ContentFolder).Faults);
    }

    /// <summary>
    /// Expected names stand in alphabetical order because the result is sorted. The last two rows
    /// expect none: an interpolated or variable name cannot be read from the code, and "Gold" there
    /// is the name of a button, not a picture. Raw strings keep their backslashes, so the sprite
    /// row covers both a bare and an escaped name.
    /// </summary>
    [Theory]
    [InlineData("""IconButton(out _, "QuitButton", "Close", ButtonLook.Danger, 132f)""", "Close")]
    [InlineData("""TabButton(TabNames.Heroes, "TabHeroes", "STR_TAB_HEROES", SoundEventType.UI_heroesButton)""", "TabHeroes")]
    [InlineData("""view.goods.Sprite = Art.Sprite(coins ? "CoinsMedium" : "GemsMedium");""", "CoinsMedium", "GemsMedium")]
    [InlineData("""Row(Icon(out var icon, 60f, "Gem"), Stat(out _, "Sword", TextStyle.Caption).Named("Dps"))""", "Gem", "Sword")]
    [InlineData("""PriceButton(out _, out _, "LevelUp", null, "Gold").Saying("LEVEL UP")""", "Gold")]
    [InlineData("""Words("Body text with <sprite name=Gold> and <sprite name=\"Fire\"> in it", TextStyle.Body)""", "Fire", "Gold")]
    [InlineData("""face.Sprite = Art.Sprite($"{hero}_Portrait"); Icon(name, size);""")]
    [InlineData("""SmallButton(out _, "Gold", null, ButtonLook.Gold), Label("STR_ICON", TextStyle.Tag)""")]
    public void Code_names_a_picture_by_the_argument_that_takes_one(string line, params string[] names) =>
        Assert.Equal(names, PictureRules.NamesIn(line).Order());

    private void Edit(string file, string from, string to)
    {
        var path = Path.Combine(checkout.FullName, file);
        var text = File.ReadAllText(path);
        // Fails when the text to break is no longer in the file; otherwise the replacement would
        // do nothing and the case would test sound content.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(checkout.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
