/*
 * Covers how Art turns a folder of SVG files into sprites and figures: names and aliases, the
 * measures in data- attributes, the portrait made from a figure, and compiling by folder. The
 * constructor writes the figure Imp beside the fixture's Tile. WriteArt opens the folder again
 * after each file, so what a test writes is found too.
 */
namespace Lanternfall.Engine.Tests;

public class ArtTests : DrawingFixture
{
    public ArtTests() => WriteArt("figures/Imp.svg", """
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" data-pivot="80 160" data-bounds="40 0 80 160"
             data-mouth="120 40" data-portrait="80 40 80" data-backdrop="#0000FF">
          <g id="body" data-pivot="80 160"><rect x="40" y="80" width="80" height="80" fill="#f00"/></g>
          <g id="head" data-pivot="80 80"><rect x="40" width="80" height="80" fill="#0f0"/></g>
        </svg>
        """);

    [Fact]
    public void Names_resolve_in_any_case_and_through_aliases_and_unknown_ones_are_listed()
    {
        // Ping and Pong point at each other, so looking one up has to end without a picture
        // instead of going round for ever.
        WriteArt("aliases.json", """{ "Floor": "Tile", "Ping": "Pong", "Pong": "Ping" }""");
        Assert.Same(Art.Sprite("tile"), Art.Sprite("Floor"));
        Assert.False(Art.Exists("Ping"));
        Assert.Empty(Art.Missing);

        Art.Sprite("Nothing");
        Assert.Equal(["Nothing"], Art.Missing);
        Assert.False(Art.Exists("Nothing"));
    }

    [Fact]
    public void A_figure_comes_apart_at_its_joints()
    {
        var imp = Art.Figure("Imp");
        // 160 drawing pixels make one unit, counted from the pivot at (80, 160) with y upwards:
        // the left edge is (40 - 80) / 160 = -0.25 and the mouth's height (160 - 40) / 160 = 0.75.
        Assert.Equal(new Rect(-0.25f, 0, 0.5f, 1), imp.Bounds);
        Assert.Equal(new Vector2(0.25f, 0.75f), imp.Mouth);

        var head = imp.Parts[1];
        Put(null, new SpriteRenderer { Sprite = head.Sprite }).Transform.Position = head.Position;
        Frame();
        Assert.Equal([Green, Color.Black], [At(0, 120), At(0, 40)]);
    }

    [Fact]
    public void A_portrait_is_a_circle_of_the_figure_on_its_backdrop()
    {
        Put(Ui, new Image { Sprite = Art.Sprite("Imp_Portrait") }, 160);
        Frame();
        // The portrait is a circle of radius 80 around (80, 40): 60 below the centre lies the red
        // body, 60 to the right only the backdrop, and (74, 74) is some 105 away, outside the
        // circle.
        Assert.Equal([Green, Red, Blue, Color.Black], [At(0, 0), At(0, -60), At(60, 0), At(74, 74)]);
    }

    [Fact]
    public async Task Prepared_pictures_and_figures_are_compiled_ahead_in_their_folders_only_and_draw_as_ever()
    {
        WriteArt("icons/deep/Dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><circle cx="50" cy="50" r="50" fill="#f00"/></svg>""");
        await Art.Prepare("icons");
        Assert.True(((SvgDrawing)Art.Sprite("Dot").Drawing).IsCompiled);
        Assert.True(((SvgDrawing)Art.Sprite("Tile").Drawing).IsCompiled);
        Assert.All(Art.Figure("Imp").Parts, part => Assert.False(((SvgDrawing)part.Sprite.Drawing).IsCompiled));
        await Art.Prepare("figures");
        Assert.All(Art.Figure("Imp").Parts, part => Assert.True(((SvgDrawing)part.Sprite.Drawing).IsCompiled));

        Put(Ui, new Image { Sprite = Art.Sprite("Dot") });
        Frame();
        Assert.Equal([Red, Color.Black], [At(0, 0), At(90, 90)]);
    }
}
