/*
 * Builds contact sheets of the game's art and puts each one on stage through the driver's
 * WithScreen. A method marked Shot takes the driver and gathers names, either from the fixed lists
 * or from Art.Names by group, then hands them to a builder. FigureSheet stands whole figures in
 * rows, IconSheet and IconFolderSheet lay pictures out in labelled grids, and Battlefield composes
 * one fight scene. The builders keep no state between calls, so a sheet depends just on its names,
 * the art and the numbers passed in.
 */
using System.Text.RegularExpressions;
using Ruda.Ui;
using static Ruda.Ui.Kit;

namespace Lanternfall.Workbench;

/// <summary>Contact sheets of the art: figures at their size in battle, the backgrounds with a fight on them, every icon by name.</summary>
internal static class ArtShots
{
    /// <summary>
    /// The sheets are laid out on this width and height. Sideways offsets count from the middle, so
    /// the visible range is -540 to 540.
    /// </summary>
    private const float Width = 1080f;
    private const float Height = 1920f;

    // Figures are drawn a little larger than they stand in battle.
    private const float FieldScale = 0.85f;

    /// <summary>
    /// Each name is also a stem: the sheets add _Evolved, _Portrait and _Evolved_Portrait to it, so
    /// a hero added here needs art under those names too.
    /// </summary>
    private static readonly string[] Heroes = ["Brannock", "Marisol", "Fennel", "Cinder", "Nettle", "Pip", "Tock", "Yuki"];

    /// <summary>
    /// Each name is looked up as a figure and, with _FramePortrait added, as a portrait.
    /// </summary>
    private static readonly string[] WaveEnemies =
    [
        "Gloom", "Toadstool", "Thistlehog", "Bogling", "Snapjaw", "Wisp", "Snowpuff", "Icebat", "Sleetwolf",
        "Coalimp", "Magmasnail", "Rockling", "Pincher", "Jellyvolt", "Brinegull", "Cloudling", "Gargoyle", "Snuffer",
    ];

    /// <summary>
    /// The order decides the sheet: the first six go on art_bosses_1 and the rest on art_bosses_2,
    /// so a name inserted early pushes another over to the second sheet.
    /// </summary>
    private static readonly string[] Bosses =
    [
        "Hollowbark", "Scarecrow", "Toadking", "Mirehag", "Yeti", "Frostowl",
        "Furnace", "Moleking", "Angler", "Kraken", "Thunderroc", "Nightking",
    ];

    /// <summary>
    /// Feeds the combined sheet alone. The full-size shots name their background themselves, so a
    /// new one needs an entry here and a method of its own.
    /// </summary>
    private static readonly string[] Backgrounds = ["DuskMeadow", "MireLights", "FrostPass", "EmberMines", "SunkenHarbour", "StormSpire"];

    /// <summary>
    /// The evolved look follows its hero directly, so in four columns each pair stands side by
    /// side, two heroes to a row.
    /// </summary>
    [Shot("art_heroes")]
    private static void HeroSheet(GameDriver game) => game.WithScreen(FigureSheet("HEROES AND THEIR EVOLVED LOOKS", 4, 1f,
        [.. Heroes.SelectMany(hero => new[] { hero, $"{hero}_Evolved" })]));

    [Shot("art_enemies")]
    private static void EnemySheet(GameDriver game) => game.WithScreen(FigureSheet("WAVE ENEMIES", 4, 1f, WaveEnemies));

    [Shot("art_bosses_1")]
    private static void FirstBosses(GameDriver game) => game.WithScreen(FigureSheet("BOSSES", 2, -1f, Bosses[..6]));

    [Shot("art_bosses_2")]
    private static void LastBosses(GameDriver game) => game.WithScreen(FigureSheet("BOSSES", 2, -1f, Bosses[6..]));

    // Each part swung hard about its joint: a pivot in the wrong place shows as a part that flies off.
    [Shot("art_joints_heroes")]
    private static void HeroJoints(GameDriver game) => game.WithScreen(FigureSheet("JOINTS", 4, 1f, Posed, [.. Heroes.SelectMany(hero => new[] { hero, $"{hero}_Evolved" })]));

    [Shot("art_joints_enemies")]
    private static void EnemyJoints(GameDriver game) => game.WithScreen(FigureSheet("JOINTS", 4, 1f, Posed, WaveEnemies));

    /// <summary>
    /// Twelve bosses and three helpers make five rows of three, each 352 high, hence the scale of
    /// 0.6. The minus sign mirrors them.
    /// </summary>
    [Shot("art_joints_bosses")]
    private static void BossJoints(GameDriver game) => game.WithScreen(FigureSheet("JOINTS", 3, -0.6f, Posed, [.. Bosses, "MothGold", "MothMoon", "Lamplighter"]));

    [Shot("art_helpers")]
    private static void Helpers(GameDriver game)
    {
        // Three figures fill one row, whose feet stand 1400 above the bottom edge. That leaves the
        // lower part of the screen to the grid of faces.
        var faces = Art.Names.Where(name => Art.GroupOf(name) == "portraits").Select(name => Cell(name, 220f, round: true, tall: false));
        game.WithScreen(
        [
            .. FigureSheet("MOTHS AND THE LAMPLIGHTER", 3, 1f, "MothGold", "MothMoon", "Lamplighter"),
            Grid(3, 24f, [.. faces]).At(Anchor.Bottom, 0f, 120f),
        ]);
    }

    [Shot("art_portraits")]
    private static void Portraits(GameDriver game)
    {
        // Hero and enemy portraits are found by composed names, in list order after the group's
        // own: 16 for the eight heroes and 30 for the enemies and bosses.
        var faces = Art.Names.Where(name => Art.GroupOf(name) == "portraits")
            .Concat(Heroes.SelectMany(hero => new[] { $"{hero}_Portrait", $"{hero}_Evolved_Portrait" }))
            .Concat(WaveEnemies.Concat(Bosses).Select(enemy => $"{enemy}_FramePortrait"));
        game.WithScreen(IconSheet("PORTRAITS", 6, 150f, faces, round: true));
    }

    // One sheet per folder of icons, so that a new folder shows up by itself.
    public static IEnumerable<string> IconFolders =>
        Art.Names.Select(Art.GroupOf).Where(group => group.StartsWith("icons/", StringComparison.Ordinal)).Distinct();

    /// <summary>
    /// Pages count from zero, so letter a is page 0.
    /// </summary>
    [Shot("art_icons_a")]
    private static void IconsA(GameDriver game) => IconFolderSheet(game, 0);

    [Shot("art_icons_b")]
    private static void IconsB(GameDriver game) => IconFolderSheet(game, 1);

    [Shot("art_icons_c")]
    private static void IconsC(GameDriver game) => IconFolderSheet(game, 2);

    [Shot("art_icons_d")]
    private static void IconsD(GameDriver game) => IconFolderSheet(game, 3);

    /// <summary>
    /// Only the last letter may pass isLast. If a sixth sheet is added, the flag has to move to it,
    /// or this one would repeat the folders shown there.
    /// </summary>
    [Shot("art_icons_e")]
    private static void IconsE(GameDriver game) => IconFolderSheet(game, 4, isLast: true);

    // A trinket as its panel builds it: the rarity's shape turned by the trinket's shape, and the set's emblem upright on it.
    [Shot("art_trinkets")]
    private static void Trinkets(GameDriver game)
    {
        string[] sets = ["Ember", "Tide", "Grove", "Star"];
        // Matched to the sets by position: Tide is turned by -180, Star by -90. Both arrays must
        // stay equally long, as the index of a set is used here unchecked.
        var turns = new[] { 0f, -180f, 90f, -90f };
        // Rarity is the outer loop, so with four sets and a grid of four columns each row shows
        // one rarity. A fifth set would need a fifth column to keep that.
        var cells = Enum.GetNames<Ruda.Data.TrinketRarity>().SelectMany(rarity => sets.Select((set, i) =>
        {
            var shape = Icon($"{rarity}_Up", 150f).Named("Shape");
            shape.Transform.LocalRotation = turns[i];
            var trinket = Stack(shape, Icon($"TrinketSet_{set}", 64f).Named("Set").CenteredAt(Anchor.Center)).Size(170f);
            return Column(4f, trinket, PlainLabel(Broken($"{rarity} {set}"), TextStyle.Caption with { Size = 22f })).Width(220f);
        }));
        game.WithScreen(Backdrop(), Column(14f, PlainLabel("TRINKETS", TextStyle.Title), Grid(4, 16f, [.. cells])).At(Anchor.Top, 0f, -30f));
    }

    [Shot("art_effects")]
    private static void Effects(GameDriver game) =>
        game.WithScreen(IconSheet("EFFECTS AND SHOTS", 6, 140f, Art.Names.Where(name => Art.GroupOf(name) == "effects")));

    /// <summary>
    /// The pattern takes "brand" or "ui" together before the name is tested, so Blank is left out
    /// of either group.
    /// </summary>
    [Shot("art_brand")]
    private static void Brand(GameDriver game) =>
        // The blank picture is what an icon shows before it is given one: there is nothing of it to see.
        game.WithScreen(IconSheet("BRAND AND PIECES", 3, 280f, Art.Names.Where(name => Art.GroupOf(name) is "brand" or "ui" && name != "Blank")));

    [Shot("art_bg_DuskMeadow")]
    private static void DuskMeadow(GameDriver game) => Battlefield(game, "DuskMeadow");

    [Shot("art_bg_MireLights")]
    private static void MireLights(GameDriver game) => Battlefield(game, "MireLights");

    [Shot("art_bg_FrostPass")]
    private static void FrostPass(GameDriver game) => Battlefield(game, "FrostPass");

    [Shot("art_bg_EmberMines")]
    private static void EmberMines(GameDriver game) => Battlefield(game, "EmberMines");

    [Shot("art_bg_SunkenHarbour")]
    private static void SunkenHarbour(GameDriver game) => Battlefield(game, "SunkenHarbour");

    [Shot("art_bg_StormSpire")]
    private static void StormSpire(GameDriver game) => Battlefield(game, "StormSpire");

    [Shot("art_bg_all")]
    private static void AllBackgrounds(GameDriver game) =>
        game.WithScreen(IconSheet("BACKGROUNDS", 3, 330f, Backgrounds, tall: true));

    // Icons come in many folders; a sheet holds as many as fit, and the rest spill onto the next letter. The last letter
    // takes whatever is left, so that a new folder is never missed, only crowded.
    private static void IconFolderSheet(GameDriver game, int page, bool isLast = false)
    {
        // Starts with one empty page, so that the last page can be read before any folder is
        // placed.
        var pages = new List<List<string>> { new() };
        var rows = 0;
        foreach (var folder in IconFolders)
        {
            // One row for the heading plus the icon rows, rounded up: 15 icons in 7 columns take 3
            // rows, so the folder counts as 4.
            var folderRows = 1 + ((Art.Names.Count(name => Art.GroupOf(name) == folder) + IconColumns - 1) / IconColumns);
            // After 9 rows, a folder of 5 would make 14 and opens a new page. A folder of more
            // than 13 rows still goes on an empty page, since moving it on would only leave a
            // blank one behind.
            if (rows + folderRows > 13 && pages[^1].Count > 0)
            {
                pages.Add([]);
                rows = 0;
            }

            pages[^1].Add(folder);
            rows += folderRows;
        }

        // With fewer pages than letters the list is empty, and the sheet shows just its backdrop
        // instead of failing.
        var folders = isLast ? pages.Skip(page).SelectMany(group => group) : pages.ElementAtOrDefault(page) ?? [];
        var sections = folders.Select(folder => Column(6f,
            PlainLabel(folder.ToUpperInvariant(), TextStyle.Heading).Named("Folder"),
            Grid(IconColumns, 6f, [.. Art.Names.Where(name => Art.GroupOf(name) == folder).Select(name => Cell(name, 120f, false, false))])));
        game.WithScreen(Backdrop(), Column(10f, [.. sections]).At(Anchor.Top, 0f, -20f));
    }

    /// <summary>
    /// Shared by the row count and the grid itself; if the two differed, pages would be filled by a
    /// wrong height. Seven cells of 144 with gaps of 6 take 1044 of the 1080 width.
    /// </summary>
    private const int IconColumns = 7;

    /// <summary>
    /// Passed ahead of the other pieces, so that it covers the battle background of WithScreen and
    /// lies behind everything else.
    /// </summary>
    private static SceneObject Backdrop() => Shape(new BoxStyle { Fill = Theme.Plum }).Named("Backdrop").Fill();

    /// <summary>
    /// Columns and size have to be chosen together to fit the width: six portraits of 150 with gaps
    /// of 10 take 950.
    /// </summary>
    private static SceneObject IconSheet(string title, int columns, float size, IEnumerable<string> names, bool round = false, bool tall = false) =>
        Layer("IconSheet",
            Backdrop(),
            Column(14f,
                    PlainLabel(title, TextStyle.Title),
                    Grid(columns, 10f, [.. names.Select(name => Cell(name, size, round, tall))]))
                .At(Anchor.Top, 0f, -30f));

    private static SceneObject Cell(string name, float size, bool round, bool tall)
    {
        // A tall cell has the 9 to 16 shape of the screen: 330 wide gives about 587 high.
        var picture = Icon(name, size).Size(size, tall ? size * 16f / 9f : size);
        if (round)
        {
            // Replaces the plain picture, so tall has no effect on a round cell. The icon is 12
            // smaller than the disc, which leaves a rim of 6 around it.
            picture = Shape(Theme.Disc(Theme.Card)).Size(size).WithChildren(Icon(name, size - 12f).CenteredAt(Anchor.Center));
        }

        var label = PlainLabel(Broken(name), TextStyle.Caption with { Size = 20f }).Named("Name");
        // Small icons still get a cell 144 wide, to leave room for the name below.
        return Column(2f, picture, label).Named(name).Width(Math.Max(size, 144f));
    }

    // A long name is wrapped after its underscores, or before a capital, so that neighbours never overlap.
    private static string Broken(string name, int width = 10)
    {
        // Both patterns match between characters, so the split loses nothing: "Brannock_Evolved"
        // gives "Brannock_" and "Evolved". Spaces are no place to split.
        var pieces = Regex.Split(name, "(?<=_)|(?<=[a-z])(?=[A-Z])");
        var lines = new List<string> { "" };
        foreach (var piece in pieces)
        {
            // "Dusk" and "Meadow" make exactly 10 and share a line; "Sunken" and "Harbour" make 13
            // and are parted. The first test keeps a piece longer than the width from leaving an
            // empty line above it; such a piece stays whole.
            if (lines[^1].Length > 0 && lines[^1].Length + piece.Length > width)
            {
                lines.Add("");
            }

            lines[^1] += piece;
        }

        return string.Join('\n', lines);
    }

    // Rows of figures standing on strips of ground, with their feet on the strip as in battle.
    private static SceneObject[] FigureSheet(string title, int columns, float facing, params string[] figures) =>
        FigureSheet(title, columns, facing, Standee, figures);

    private static SceneObject[] FigureSheet(string title, int columns, float facing, Func<string, float, SceneObject> draw, params string[] figures)
    {
        // Rounded up, so 18 figures in 4 columns make 5 rows. Without figures there are no rows,
        // and only the backdrop and title remain.
        var rows = (figures.Length + columns - 1) / columns;
        // The top 160 is kept for the title. Five rows get 352 each, while three would get 586 and
        // are capped at 460.
        var rowHeight = Math.Min((Height - 160f) / rows, 460f);
        var pieces = new List<SceneObject>
        {
            Backdrop(),
            PlainLabel(title, TextStyle.Title).At(Anchor.Top, 0f, -24f),
        };
        for (var row = 0; row < rows; row++)
        {
            // Height of the feet above the bottom edge. With five rows the first stands at 1508
            // and the last at 100, which leaves room below for the strip and the name.
            var feet = Height - 160f - (rowHeight * (row + 1)) + 100f;
            // Added before the row's figures, so that they are drawn in front of it.
            pieces.Add(Shape(new BoxStyle { Fill = Color.Hex(0x35603A), Radius = 30f, Outline = Theme.Ink, OutlineWidth = 6f })
                .Named("Ground").Size(Width - 40f, 70f).At(Anchor.Bottom, 0f, feet - 40f));
            // The second test ends a short last row: with 18 figures in 4 columns, the fifth row
            // stops after two.
            for (var column = 0; column < columns && (row * columns) + column < figures.Length; column++)
            {
                var name = figures[(row * columns) + column];
                // The middle of the column, as an offset from the middle of the screen: four
                // columns give -405, -135, 135 and 405.
                var x = (Width / columns * (column + 0.5f)) - (Width / 2f);
                pieces.Add(new SceneObject(name,
                        draw(name, facing),
                        PlainLabel(name, TextStyle.Tag with { Size = 26f }).CenteredAt(Anchor.Center, 0f, -50f))
                    .At(Anchor.Bottom, x, feet));
            }
        }

        return [.. pieces];
    }

    /// <summary>
    /// Degrees by part name. A part that is not listed gets 0 and stays unturned.
    /// </summary>
    private static readonly Dictionary<string, float> Swings = new()
    {
        ["back"] = -25f, ["legs"] = 12f, ["body"] = -10f, ["head"] = 20f, ["offhand"] = 35f, ["weapon"] = -45f,
    };

    // Still, so that the swing is all there is to see; each part's pivot is marked with a dot.
    private static SceneObject Posed(string figure, float scale)
    {
        // Parts and dots all become direct children of the figure, so a turned body does not carry
        // the head along and each joint can be judged alone.
        var parts = Art.Figure(figure).Parts.SelectMany(part =>
        {
            var piece = new SceneObject(part.Name).With(new SpriteRenderer { Sprite = part.Sprite });
            piece.Transform.LocalPosition = part.Position * Camera.PixelsPerUnit;
            piece.Transform.LocalRotation = Swings.GetValueOrDefault(part.Name);
            // The dot sits where its part is placed, the point that the swing leaves unmoved, and
            // follows the part in the list so that the part does not cover it.
            var joint = new SceneObject($"{part.Name}Joint").With(new SpriteRenderer { Sprite = Art.Sprite("Fx_Glow"), Color = Theme.Rose });
            joint.Transform.LocalPosition = piece.Transform.LocalPosition;
            joint.Transform.LocalScale = new Vector2(0.12f, 0.12f);
            return new[] { piece, joint };
        });
        var posed = new SceneObject(figure, [.. parts]);
        // Only the width takes the sign: -0.6 gives (-0.6, 0.6), a mirrored figure that still
        // stands upright.
        posed.Transform.LocalScale = new Vector2(scale, MathF.Abs(scale));
        return posed;
    }

    // The background at full size with a team on the left and a wave on the right, where the battle puts them.
    private static void Battlefield(GameDriver game, string background)
    {
        // X counts from the middle and Y down from the top; Height - Y turns the latter into the
        // distance from the bottom that the anchor wants, so 800 becomes 1120. Each Y here and
        // among the enemies lies between the two gold lines at 640 and 1000.
        var heroes = new (string Name, float X, float Y)[]
        {
            ("Marisol", -400f, 800f), ("Brannock", -230f, 850f), ("Fennel", -420f, 960f), ("Cinder", -250f, 990f),
            ("Yuki", -90f, 910f),
        };
        var enemies = new (string Name, float X, float Y)[]
        {
            ("Gloom", 200f, 820f), ("Toadstool", 400f, 880f), ("Snapjaw", 380f, 990f), ("Bogling", 170f, 950f),
        };
        // The order is the drawing order: the picture hides the default background of WithScreen,
        // the guide lines lie on it, and the figures stand in front of the lines.
        game.WithScreen(
            [
                Layer("Field").With(new Image { Sprite = Art.Sprite(background) }),
                Shape(new BoxStyle { Fill = Theme.Rose.WithAlpha(0.7f) }).Named("Horizon").Size(Width, 4f).At(Anchor.Top, 0f, -600f),
                Shape(new BoxStyle { Fill = Theme.Gold.WithAlpha(0.5f) }).Named("FightTop").Size(Width, 3f).At(Anchor.Top, 0f, -640f),
                Shape(new BoxStyle { Fill = Theme.Gold.WithAlpha(0.5f) }).Named("FightBottom").Size(Width, 3f).At(Anchor.Top, 0f, -1000f),
                .. heroes.Select(hero => new SceneObject(hero.Name, Standee(hero.Name, FieldScale)).At(Anchor.Bottom, hero.X, Height - hero.Y)),
                .. enemies.Select(enemy => new SceneObject(enemy.Name, Standee(enemy.Name, FieldScale)).At(Anchor.Bottom, enemy.X, Height - enemy.Y)),
                PlainLabel(background.ToUpperInvariant(), TextStyle.Title).At(Anchor.Top, 0f, -40f),
            ]);
    }
}
