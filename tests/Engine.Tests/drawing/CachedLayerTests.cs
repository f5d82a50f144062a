/*
 * Checks that a CachedLayer, which keeps what it holds as one picture, gives the same pixels as
 * drawing the parts one by one. The constructor builds a panel whose parts the tests change
 * through the fields. A test lets it settle, changes something, draws a frame, asks whether the
 * picture is current and compares the surface with a direct drawing. That comparison reads what
 * the latest Frame left, so a frame has to come between a change and its check. One more test
 * walks the graphics by reflection to see that LookVersion rises with their setters.
 */
using System.Reflection;

namespace Lanternfall.Engine.Tests;

public class CachedLayerTests : DrawingFixture
{
    private readonly CachedLayer layer;
    private readonly Text label;
    private readonly Image tile;
    private readonly RectMask window;
    private readonly CanvasGroup group;

    /// <summary>A panel of half the screen: a solid box under a label, a tile, and a masked list that runs out of its window.</summary>
    public CachedLayerTests()
    {
        layer = Put(Ui, new CachedLayer(), 1000);
        layer.Transform.Size = new Vector2(1080, 900);
        layer.Transform.AnchoredPosition = new Vector2(0, -480);
        Put(layer.SceneObject, new Box { Style = new BoxStyle { Fill = Blue, Radius = 40, Drop = 6 } }).Transform.Size = new Vector2(1000, 860);
        label = Put(layer.SceneObject, new Text { Value = "Heroes 12", OutlineWidth = 3 }, 400);
        label.Transform.AnchoredPosition = new Vector2(0, 300);
        tile = Put(layer.SceneObject, new Image { Sprite = Art.Sprite("Tile"), Color = Red }, 120);
        tile.Transform.AnchoredPosition = new Vector2(-300, 300);
        window = Put(layer.SceneObject, new RectMask(), 600);
        group = Put(window.SceneObject, new CanvasGroup(), 600);
        // The rows are 180 high with centres at 250, 50, -150 and -350, while the window reaches
        // from -300 to 300: the first row loses its top 40, and only the top 40 of the last one
        // show.
        for (var i = 0; i < 4; i++)
        {
            var row = Put(group.SceneObject, new Box { Style = new BoxStyle { Fill = Green, Radius = 20 } }, 180);
            row.Transform.AnchoredPosition = new Vector2(0, 250 - (i * 200));
        }
    }

    /// <summary>
    /// What keeps its scale is painted again at once; what grows waits for its bakes to settle on the new scale, and what comes or
    /// goes for those that it brings, all drawn piece by piece meanwhile.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "text", true }, { "colour", true }, { "move", true }, { "scroll", true }, { "fade", true }, { "grow the window", true },
        { "shine", true }, { "grow", false }, { "hide", false }, { "particles", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void At_rest_it_is_drawn_from_its_picture_as_it_would_be_piece_by_piece_and_every_change_shows_at_once(string change, bool atOnce)
    {
        Settle();
        Assert.True(layer.Picture?.IsCurrent);
        AssertLooksAsDrawnDirectly();

        Change(change);
        // Only one frame passes before the check, so a true row has to be painted again in the
        // very frame that shows the change. A stale picture must still exist, for a null Picture
        // equals neither true nor false.
        Frame();
        Assert.Equal(atOnce, layer.Picture?.IsCurrent);
        AssertLooksAsDrawnDirectly();

        // Painted again once it holds still.
        Settle();
        Assert.Equal(change != "particles", layer.Picture?.IsCurrent);
        AssertLooksAsDrawnDirectly();
    }

    [Fact]
    public void What_moves_in_every_frame_is_drawn_piece_by_piece_until_it_stops()
    {
        Settle();
        // A single move is painted again at once, but moves in successive frames have to leave the
        // picture out of date.
        for (var i = 0; i < 3; i++)
        {
            tile.Transform.AnchoredPosition += new Vector2(10, 0);
            Frame();
        }

        Assert.False(layer.Picture?.IsCurrent);
        AssertLooksAsDrawnDirectly();
        Settle();
        Assert.True(layer.Picture?.IsCurrent);
        AssertLooksAsDrawnDirectly();
    }

    [Fact]
    public void What_covers_it_is_drawn_above_the_picture_and_a_closed_panel_lets_go_of_it()
    {
        // Added after the layer, it is drawn above it, and being half clear it has to blend with
        // the picture beneath. It spans -450 to -150, so the point checked at -480 is just clear
        // of it.
        var cover = Put(Ui, new Image { Color = Red.WithAlpha(0.5f) }, 300);
        cover.Transform.AnchoredPosition = new Vector2(0, -300);
        Settle();
        Assert.True(layer.Picture?.IsCurrent);
        AssertLooksAsDrawnDirectly();

        layer.SceneObject.SetActive(false);
        Frame();
        Assert.False(layer.Picture?.IsCurrent);
        Assert.Equal(Color.Black, At(0, -480));
    }

    [Fact]
    public void Every_setter_that_changes_how_a_graphic_looks_is_noticed()
    {
        // Placement, order and activity are seen in the draw list itself; particles change of themselves and are never pictured.
        string[] elsewhere = [nameof(Graphic.RaycastTarget), nameof(Graphic.SortingLayer), nameof(Graphic.SortingOrder)];
        var other = Sprite.FromSvg("Other", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"/>""");
        // Gives a property a value other than the one it has: a float goes from 1 to 0.625 and
        // from 0 to 0.125. A type without an entry throws at the lookup, so a setter of a new type
        // needs one here. Enums are handled apart.
        Dictionary<Type, Func<object?, object>> changed = new()
        {
            [typeof(bool)] = value => !(bool)value!,
            [typeof(int)] = value => (int)value! + 1,
            [typeof(float)] = value => ((float)value! * 0.5f) + 0.125f,
            [typeof(string)] = value => value + "x",
            [typeof(Color)] = _ => new Color(0.1f, 0.2f, 0.3f, 0.4f),
            [typeof(Vector2)] = value => (Vector2)value! + Vector2.One,
            [typeof(BoxStyle)] = value => ((BoxStyle)value!) with { Radius = 7 },
            [typeof(Sprite)] = _ => other,
        };

        var graphics = typeof(Graphic).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Graphic)) && !type.IsAbstract && type != typeof(ParticleSystem));
        var checkedProperties = 0;
        foreach (var type in graphics)
        {
            foreach (var property in type.GetProperties().Where(property => property.SetMethod?.IsPublic == true
                && typeof(Graphic).IsAssignableFrom(property.DeclaringType) && !elsewhere.Contains(property.Name)))
            {
                // A fresh graphic for each property keeps the setters tried before from having any
                // part in its version.
                var graphic = (Graphic)Activator.CreateInstance(type)!;
                var kind = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
                var value = kind.IsEnum
                    ? Enum.GetValues(kind).Cast<object>().First(option => !option.Equals(property.GetValue(graphic)))
                    : changed[kind](property.GetValue(graphic));
                var before = graphic.LookVersion;
                property.SetValue(graphic, value);
                Assert.True(graphic.LookVersion > before, $"{type.Name}.{property.Name} changes unnoticed.");
                checkedProperties++;
            }
        }

        // If the filters above matched nothing, the loops would pass without checking anything.
        Assert.True(checkedProperties > 40, $"Only {checkedProperties} properties were found.");
    }

    /// <summary>
    /// The names are those in Changes. A row and its case have to be added together, since a name
    /// without a case changes nothing.
    /// </summary>
    private void Change(string change)
    {
        switch (change)
        {
            case "text":
                label.Value = "Heroes 13";
                break;
            case "colour":
                tile.Color = Green;
                break;
            case "move":
                tile.Transform.AnchoredPosition += new Vector2(40, 0);
                break;
            case "grow":
                tile.Transform.LocalScale = new Vector2(1.5f);
                break;
            case "hide":
                tile.SceneObject.SetActive(false);
                break;
            case "scroll":
                group.Transform.AnchoredPosition += new Vector2(0, 90);
                break;
            case "fade":
                group.Alpha = 0.5f;
                break;
            case "grow the window":
                // At 800 high the window shows the whole first row and 140 of the last one's 180,
                // while the scales stay as they were.
                window.Transform.Size += new Vector2(0, 200);
                break;
            case "shine":
                tile.ShineLocation = 0.5f;
                break;
            case "particles":
                Put(layer.SceneObject, new ParticleSystem { Sprite = Art.Sprite("Tile"), Rate = 30, Loop = true, Size = 40 }, 10);
                Step(3);
                break;
        }
    }

    /// <summary>
    /// Six frames without a change give the bakes time to settle on their scales and the layer time
    /// to paint its picture.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i < 6; i++)
        {
            Frame();
        }
    }

    /// <summary>On a surface of its own, whose painter leaves the picture of the other alone.</summary>
    private void AssertLooksAsDrawnDirectly()
    {
        // Both surfaces need the same size for their bytes to match. Only this one is drawn with
        // the layer off, while Surface keeps the pixels of its last frame. The layer is on again
        // before the check can throw, so the test can go on from there.
        using var direct = new OffscreenSurface(Surface.Width, Surface.Height);
        layer.Enabled = false;
        direct.Draw();
        layer.Enabled = true;
        Assert.True(direct.ReadPixels().AsSpan().SequenceEqual(Surface.ReadPixels()), "The picture differs from the pieces.");
    }
}
