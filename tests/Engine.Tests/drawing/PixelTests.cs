/*
 * Draws small scenes offscreen and checks the pixels, either at single points or as whole images
 * compared with each other. At takes canvas pixels from the centre with y upwards, two to a window
 * pixel, while GetPixel takes window pixels from the top left; a world unit is 160 canvas pixels.
 * Several tests also watch BakeCache, whose counts are static, so they are compared with a number
 * noted earlier in the same test. Bakes can change while a picture moves or holds still, so the
 * number of frames drawn before a reading matters.
 */
namespace Lanternfall.Engine.Tests;

public class PixelTests : DrawingFixture
{
    /// <summary>
    /// The expected strings fix where a fill starts: a horizontal one at the left, a reversed
    /// vertical one at the top, and a radial one at the top, going clockwise, or the other way
    /// round when reversed. An amount that is not a number fills nothing.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.5f, "..##")]
    [InlineData(FillMethod.Vertical, true, 0.5f, "#..#")]
    [InlineData(FillMethod.Radial, false, 0.25f, "#...")]
    [InlineData(FillMethod.Radial, false, 0.75f, "###.")]
    [InlineData(FillMethod.Radial, true, 0.75f, ".###")]
    [InlineData(FillMethod.Horizontal, false, float.NaN, "....")]
    public void A_fill_shows_its_share_of_the_quarters(FillMethod method, bool reversed, float amount, string clockwiseFromTopRight)
    {
        Put(Ui, new Image { Sprite = Art.Sprite("Tile"), Color = Red, FillMethod = method, FillReversed = reversed, FillAmount = amount });
        Frame();
        Color[] quarters = [At(50, 50), At(50, -50), At(-50, -50), At(-50, 50)];
        Assert.Equal(clockwiseFromTopRight, string.Concat(quarters.Select(color => color == Red ? '#' : '.')));
    }

    [Fact]
    public void A_wide_box_keeps_its_corners_outline_and_lip()
    {
        var style = new BoxStyle { Fill = Red, Radius = 40, Outline = Blue, OutlineWidth = 8, Lip = 20, LipColor = Green };
        Put(Ui, new Box { Style = style }).Transform.Size = new Vector2(800, 200);
        Frame();
        // The box reaches 400 sideways and 100 up and down, so 396 and 96 lie in the outline of 8,
        // and -82 in the lip above the lower outline. The corner point is 36 off the arc's centre
        // both ways, about 51 away and so outside the radius of 40.
        Assert.Equal([Red, Blue, Blue, Green, Color.Black], [At(0, 0), At(396, 0), At(0, 96), At(0, -82), At(396, 96)]);
    }

    [Fact]
    public void A_wide_box_is_the_narrow_one_with_its_middle_column_repeated()
    {
        var style = new BoxStyle
        {
            Fill = Red, FillBottom = Blue, Radius = 40, Outline = Green, OutlineWidth = 6, Lip = 12, Gloss = 0.3f, Drop = 6,
        };
        // An even, coloured ground under both boxes lets their soft edges and drops blend with the
        // same colour and be compared pixel by pixel.
        Put(Ui, new Image { Color = Green.WithAlpha(0.5f) }, 2000);
        // Both stretch one bake, at whole pixels: the narrow one by so little that it is drawn as it always was.
        var wide = Put(Ui, new Box { Style = style }).Transform;
        (wide.Size, wide.AnchoredPosition) = (new Vector2(800, 200), new Vector2(0, 300));
        var narrow = Put(Ui, new Box { Style = style }).Transform;
        (narrow.Size, narrow.AnchoredPosition) = (new Vector2(160, 200), new Vector2(-320, -200));
        Frame();

        // Window pixels: the boxes' left edge, the narrow one's middle and how much wider the wide one is.
        var (left, middle, wider) = (70, 110, 320);
        // The centres at 300 and -200 fall on window rows 480 - 150 = 330 and 480 + 100 = 580. The
        // boxes reach 50 rows either way, and 66 takes in the drop and some ground.
        for (var y = -66; y < 66; y++)
        {
            for (var x = left - 8; x < left + 400 + 8; x++)
            {
                // Columns before the middle match one to one, the 320 from 110 to 429 all match
                // column 110, and the rest are moved back by 320: the wide box's last column, 469,
                // matches the narrow one's, 149.
                var from = x < middle ? x : x < middle + wider ? middle : x - wider;
                Assert.Equal(Surface.GetPixel(from, 580 + y), Surface.GetPixel(x, 330 + y));
            }
        }
    }

    [Fact]
    public void A_group_fades_what_it_holds_and_a_darkened_graphic_is_dimmed_towards_dusk()
    {
        var group = Put(Ui, new CanvasGroup { Alpha = 0.5f }, 1000);
        Put(group.SceneObject, new Image { Color = Red }).Transform.AnchoredPosition = new Vector2(-200, 0);
        Put(Ui, new Image { Darkened = true }).Transform.AnchoredPosition = new Vector2(200, 0);
        Frame();

        var (faded, dark) = (At(-200, 0), At(200, 0));
        // Half of red over black is 127 or 128 of 255, which rounding to one decimal makes 0.5
        // either way.
        Assert.Equal([0.5f, 0f], [MathF.Round(faded.R, 1), faded.G]);
        Assert.Equal([0.3f, 0.28f, 0.42f], [dark.R, dark.G, dark.B], (a, b) => MathF.Abs(a - b) < 0.02f);
    }

    [Fact]
    public void A_shine_lights_a_slanted_band_of_its_picture_and_leaves_the_rest()
    {
        Put(Ui, new Image { Color = new Color(0.5f, 0.5f, 0.5f), ShineLocation = 0.5f }).Transform.Size = new Vector2(400, 200);
        Frame();

        // A location of 0.5 puts the band at the middle of the picture, where it lifts the grey
        // from 0.5 to 0.8; 150 to either side the grey is untouched.
        Assert.Equal([0.8f, 0.5f, 0.5f], [At(0, 0).R, At(-150, 0).R, At(150, 0).R], (a, b) => MathF.Abs(a - b) < 0.02f);
    }

    [Fact]
    public void A_text_in_the_world_stands_at_its_world_place_and_shows_its_icons()
    {
        var sign = Stage.Add(new SceneObject("Sign").With(new Text { Value = "<sprite name=Tile>", FontSize = 200 })).Transform;
        (sign.Size, sign.LocalPosition) = (Vector2.One, new Vector2(2, 0));
        Frame();

        // Two units to the right are 320 canvas pixels. The text holds nothing but the icon of the
        // white tile, so white there means that the tag was drawn as a picture.
        Assert.Equal([Color.White, Color.Black, Color.Black], [At(320, 0), At(0, 0), At(320, 150)]);
    }

    [Fact]
    public void An_inverted_circle_cuts_a_hole_that_closes_with_its_scale()
    {
        var hole = SceneObject.Spawn("Hole").Transform;
        Put(Put(Ui, new CircleMask { Shape = hole, Radius = 1, Inverted = true }).SceneObject, new Image { Color = Red }, 800);
        Frame();
        // The radius of one world unit is 160 canvas pixels: (100, 100) is 141 from the centre and
        // in the hole, (130, 130) is 184 away and covered.
        Assert.Equal([Color.Black, Red], [At(100, 100), At(130, 130)]);

        hole.LocalScale = Vector2.Zero;
        Frame();
        Assert.Equal(Red, At(0, 0));
    }

    [Fact]
    public void A_cover_whose_hole_holds_the_whole_view_is_not_even_baked()
    {
        var hole = SceneObject.Spawn("Hole").Transform;
        var cover = Sprite.FromSvg("Cover", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#f00"/></svg>""");
        // Eight units are 1280 canvas pixels, and the corner of the view is only about 1101 from
        // the centre, so nothing of the cover can show. At half the scale the hole ends at 640 and
        // the corners turn red.
        Put(Put(Ui, new CircleMask { Shape = hole, Radius = 8, Inverted = true }).SceneObject, new Image { Sprite = cover }, 3000);
        var bakes = BakeCache.Made;
        Frame();
        Assert.Equal([Color.Black, Color.Black], [At(0, 0), At(530, 950)]);
        Assert.Equal(bakes, BakeCache.Made);

        hole.LocalScale = new Vector2(0.5f);
        Frame();
        Assert.Equal([Color.Black, Red], [At(0, 0), At(530, 950)]);
    }

    [Fact]
    public void A_sprite_mask_shows_what_reaches_its_cut_off()
    {
        var steps = Sprite.FromSvg("Steps", """
            <svg xmlns="http://www.w3.org/2000/svg" width="300" height="100">
              <rect width="100" height="100" opacity=".8"/><rect x="100" width="100" height="100" opacity=".4"/>
            </svg>
            """);
        var mask = Put(Ui, new SpriteMask { Sprite = steps, AlphaCutoff = 0.6f });
        Put(mask.SceneObject, new Image { Color = Red }, 800);
        Frame();
        // The picture has three bands, of opacity 0.8, 0.4 and none. A cutoff of 0.6 lets only the
        // first through.
        Assert.Equal([Red, Color.Black], [At(-100, 0), At(0, 0)]);

        mask.AlphaCutoff = 0;
        Frame();
        // With a cutoff of 0 the faint band shows as well, but the empty one and what lies outside
        // the picture have to stay hidden.
        Assert.Equal([Red, Red, Color.Black, Color.Black], [At(-100, 0), At(0, 0), At(100, 0), At(0, 200)]);
    }

    [Fact]
    public void The_view_is_letterboxed_and_the_canvas_follows_the_camera()
    {
        using var wide = new OffscreenSurface(400, 160);
        Put(Ui, new Image { Color = Red }, 4000);
        Put(Ui, new Image { Color = Green });
        Stage.Camera.Position = new Vector2(3, 3);
        wide.Draw();
        // The view keeps the shape of 1080 by 1920, so at 160 high it is 90 wide and starts at
        // column 155: 150 is in the black bar and 160 in the view. The green square stays at the
        // centre although the camera has moved.
        Assert.Equal([Color.Black, Red, Green], [wide.GetPixel(150, 80), wide.GetPixel(160, 80), wide.GetPixel(200, 80)]);
    }

    [Fact]
    public void Animation_neither_bakes_nor_allocates_and_what_is_masked_away_is_never_baked()
    {
        var popup = Put(Ui, new Box { Style = new BoxStyle { Radius = 20 } });
        Put(popup.SceneObject, new Text { Value = "Reward <sprite name=Tile>", OutlineWidth = 4 });
        Put(popup.SceneObject, new Image { Sprite = Art.Sprite("Tile"), Color = Red });
        var list = Put(Ui, new RectMask());
        // The first round makes the bakes that the popup needs, so that the count noted next
        // stands still from there on.
        Pulse();

        var bakes = BakeCache.Made;
        // The mask ends 100 below its centre and this text starts at -200, so none of it can show.
        Put(list.SceneObject, new Text { Value = "Scrolled away" }).Transform.LocalPosition = new Vector2(0, -300);
        Pulse();
        // Noted only after a round with the new text, which keeps what its first drawing allocates
        // out of the measure. Pulse calls Surface.Draw and not Frame, so stepping the stage is not
        // measured either.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Pulse();
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(bakes, BakeCache.Made);

        void Pulse()
        {
            for (var i = 0; i < 10; i++)
            {
                popup.Transform.LocalScale = new Vector2(1 + (i * 0.01f));
                Surface.Draw();
            }
        }
    }

    [Fact]
    public void Bakes_beyond_the_budget_are_dropped_and_come_back_when_needed()
    {
        var tile = Art.Sprite("Tile");
        Put(Ui, new Image { Sprite = tile, Color = Red });
        Frame();
        for (var scale = 60; scale < 64; scale++)
        {
            tile.WarmUp(scale);
        }

        // The budget is checked after one more frame, which also has to show the tile again if its
        // own bake was dropped.
        Frame();
        Assert.InRange(BakeCache.Bytes, 0, BakeCache.Budget);
        Assert.Equal(Red, At(0, 0));
    }

    [Theory]
    [InlineData("solid", false, false)]
    [InlineData("as wide as the window", false, false)]
    [InlineData("see-through", true, true)]
    [InlineData("faded", true, true)]
    [InlineData("in a circle", true, false)]
    [InlineData("turned", true, false)]
    public void What_a_solid_panel_hides_is_not_even_baked_and_what_shows_through_is_drawn(string panel, bool baked, bool showsThrough)
    {
        var behind = Sprite.FromSvg("Behind", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#f00"/></svg>""");
        // What is as wide as the window is hidden by a panel as wide, though the panel's sides are smoothed.
        var wide = panel == "as wide as the window";
        // A drawing 10 wide shown at 200 is baked at 20 times the view scale, and at 1080 wide at
        // 108 times; the check below asks for a bake at just that scale. The backdrop spans -300
        // to -100, well within the upright cover's -750 to -50.
        var backdrop = Put(Ui, new Image { Sprite = behind }).Transform;
        (backdrop.AnchoredPosition, backdrop.Size) = (new Vector2(0, -200), new Vector2(wide ? 1080 : 200, 200));
        var holder = panel switch
        {
            "faded" => Put(Ui, new CanvasGroup { Alpha = 0.5f }, 1000).SceneObject,
            "in a circle" => Put(Ui, new CircleMask(), 1000).SceneObject,
            _ => Ui,
        };
        var cover = Put(holder, new Box { Style = new BoxStyle { Fill = panel == "see-through" ? Blue.WithAlpha(0.5f) : Blue, Radius = 20 } });
        (cover.Transform.Size, cover.Transform.LocalRotation) = (new Vector2(wide ? 1080 : 1000, 700), panel == "turned" ? 5 : 0);
        cover.Transform.AnchoredPosition = new Vector2(0, -400);
        Frame();

        // A panel under a circle or turned is not trusted to hide anything.
        Assert.Equal(baked, behind.Drawing.HasBakeAt(Painter.ViewScale * new Vector2(wide ? 108 : 20, 20)));
        // Half clear blue over red leaves about 0.5 of the red, while a solid cover leaves none,
        // so 0.2 tells them apart.
        Assert.Equal(showsThrough, At(0, -200).R > 0.2f);
    }

    [Theory]
    [InlineData("solid over the window")]
    [InlineData("faded")]
    [InlineData("smaller than the window")]
    [InlineData("turned")]
    [InlineData("fitted into a tall rectangle")]
    public void A_frame_keeps_nothing_of_the_last_where_its_backdrop_may_not_cover_the_window(string backdrop)
    {
        // Fills the whole window with red, so that any pixel the later frames fail to clear or
        // cover stays red.
        var last = Put(Ui, new Image { Color = Red }, 4000);
        Frame();
        last.SceneObject.SetActive(false);
        var back = Put(Ui, new Image { Sprite = Art.Sprite("Tile"), PreserveAspect = backdrop.StartsWith("fitted") }, backdrop.StartsWith("smaller") ? 600 : 4000);
        back.Color = backdrop == "faded" ? Color.White.WithAlpha(0.5f) : Color.White;
        back.Transform.LocalRotation = backdrop == "turned" ? 20 : 0;
        // Turned by 20 degrees, 1200 by 2000 no longer reaches the corners of the window. The
        // square tile fitted into 1200 by 4000 is only 1200 high and leaves bare strips above and
        // below.
        back.Transform.Size = backdrop switch
        {
            "turned" => new Vector2(1200, 2000),
            "fitted into a tall rectangle" => new Vector2(1200, 4000),
            _ => back.Transform.Size,
        };

        // The first frame bakes the picture and so learns whether it is solid.
        Frame();
        Frame();
        // A new surface has no earlier frame to keep anything of, so its pixels are what the used
        // one has to show.
        using var fresh = new OffscreenSurface(540, 960);
        fresh.Draw();
        Assert.Equal(fresh.ReadPixels(), Surface.ReadPixels());
    }

    [Fact]
    public void A_backdrop_half_under_a_panel_is_drawn_above_it_as_ever()
    {
        Put(Ui, new Image { Color = Red }, 2000);
        var panel = Put(Ui, new Box { Style = new BoxStyle { Fill = Blue, Radius = 40, Outline = Green, OutlineWidth = 8 } });
        (panel.Transform.Size, panel.Transform.AnchoredPosition) = (new Vector2(1096, 900), new Vector2(0, -500));
        Frame();
        // The panel's upper edge is at -50: -46 is still backdrop, -54 is in the outline and -500
        // in the fill. At 1096 wide its side outlines fall outside the window, which is 1080 wide.
        Assert.Equal([Red, Red, Green, Blue], [At(0, 0), At(0, -46), At(0, -54), At(0, -500)]);
    }

    [Fact]
    public void A_tinted_or_added_picture_shown_again_looks_as_it_did_at_first_even_under_a_sprite_mask()
    {
        var glow = SoftGlow();
        Put(Ui, new Image { Color = new Color(0.7f, 0.3f, 0.2f) }, 2000);
        Put(Ui, new Image { Sprite = glow, Color = new Color(0.6f, 0.8f, 1f, 0.7f), Additive = true }, 300).Transform.AnchoredPosition = new(-300, 300);
        var turned = Put(Ui, new Image { Sprite = glow, Color = new Color(0.6f, 0.8f, 1f, 0.7f), Additive = true }, 300).Transform;
        (turned.AnchoredPosition, turned.LocalRotation) = (new Vector2(-300, 0), 30);
        Put(Ui, new Image { Sprite = glow, Color = Blue.WithAlpha(0.5f), Brightness = 0.3f }, 300).Transform.AnchoredPosition = new(300, 300);
        var mask = Put(Ui, new SpriteMask { Sprite = glow, AlphaCutoff = 0.1f }, 400);
        mask.Transform.AnchoredPosition = new Vector2(0, -300);
        Put(mask.SceneObject, new Image { Sprite = glow, Color = Green, Additive = true }, 300).Transform.LocalRotation = 30;

        Frame();
        // The bytes are noted between the two frames, because the second one is expected to draw
        // from copies that hold the tint, and only their growth shows that it did.
        var (first, bytes) = (Surface.ReadPixels(), BakeCache.Bytes);
        Frame();
        var again = Surface.ReadPixels();

        Assert.True(BakeCache.Bytes > bytes, "The tinted pictures should have been copied with their looks.");
        // Blending a copy that is already tinted may round differently, so two levels of
        // difference are allowed.
        Assert.InRange(first.Zip(again, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Fact]
    public void A_turned_picture_that_holds_still_is_baked_turned_and_looks_as_it_did()
    {
        var arrow = Sprite.FromSvg("Arrow", """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="300"><path d="M50 0L100 100H70V300H30V100H0Z" fill="#f80"/></svg>
            """);
        var turned = Stage.Add(new SceneObject("Arrow").With(new SpriteRenderer { Sprite = arrow, Color = Green })).Transform;
        (turned.LocalRotation, turned.LocalScale) = (25, new Vector2(1.5f, 0.8f));
        Frame();
        // Noted after the first frame, so the upright bake is already counted. The four still
        // frames may add exactly one, the turned bake, which has to be used again from then on.
        var (first, bakes) = (Surface.ReadPixels(), BakeCache.Made);
        for (var i = 0; i < 4; i++)
        {
            Frame();
        }

        var still = Surface.ReadPixels();
        Assert.Equal(bakes + 1, BakeCache.Made);
        var differences = first.Zip(still, (a, b) => Math.Abs(a - b)).ToArray();
        // Sharper than the turned draw of an upright bake, so its edges differ a little, but nowhere by a pixel's shift.
        Assert.InRange(differences.Count(difference => difference > 60), 0, 20);
        Assert.InRange(differences.Max(), 0, 100);
    }

    [Fact]
    public void A_soft_glow_that_pulses_is_drawn_from_its_nearest_pixels_and_looks_as_when_it_holds_still()
    {
        var glow = SoftGlow();
        Put(Ui, new Image { Color = new Color(0.2f, 0.3f, 0.4f) }, 2000);
        var plain = Put(Ui, new Image { Sprite = glow, Color = new Color(1f, 0.8f, 0.3f) }, 500).Transform;
        plain.AnchoredPosition = new Vector2(0, 300);
        var added = Put(Ui, new Image { Sprite = glow, Color = new Color(0.6f, 0.8f, 1f, 0.7f), Additive = true }, 500).Transform;
        added.AnchoredPosition = new Vector2(0, -300);
        for (var i = 0; i < 6; i++)
        {
            // A new scale in each frame, from 1.1 to 1.15, keeps the glows from ever holding
            // still.
            plain.LocalScale = added.LocalScale = new Vector2(1.1f + (i * 0.01f));
            Frame();
        }

        var pulsing = Surface.ReadPixels();
        for (var i = 0; i < 4; i++)
        {
            Frame();
        }

        // The scale has stayed at 1.15 since the last pulse, so both readings show the same scene
        // and differ only in how the glows are drawn.
        Assert.InRange(pulsing.Zip(Surface.ReadPixels(), (a, b) => Math.Abs(a - b)).Max(), 0, 8);
        Assert.True(glow.Drawing.BakedAt(new Vector2(5 * Painter.ViewScale)).IsSmooth);
        // At a tenth of the scale above, the same fade runs over a tenth of the pixels and no
        // longer counts as smooth. The disc below has a hard rim, so it is not smooth even when
        // large.
        Assert.False(glow.Drawing.BakedAt(new Vector2(Painter.ViewScale / 2)).IsSmooth);
        var disc = Sprite.FromSvg("Disc", """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><circle cx="50" cy="50" r="50" fill="#fff"/></svg>""");
        Assert.False(disc.Drawing.BakedAt(new Vector2(5 * Painter.ViewScale)).IsSmooth);
    }

    // Mipmaps would cost a copy of each small texture and, on a software driver, a program compiled in the middle of a fight.
    [Theory]
    [InlineData(1 / 40f)]
    [InlineData(1 / 9f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void A_thing_shown_small_or_large_is_baked_near_its_own_size(float share)
    {
        var shown = new Vector2(share * Painter.ViewScale);
        var bake = ScaleTracker.Step(shown, Painter.ViewScale);
        // The bake may be up to twice as large as what is shown, or be enlarged by up to a fifth:
        // a share of 0.3 has to be baked at between 0.25 and 0.6 of the view scale.
        Assert.InRange(shown.X / bake.X, 0.5f, 1.2f);
    }

    /// <summary>A white disc that fades to clear at its rim, as the game's glows do.</summary>
    private Sprite SoftGlow()
    {
        WriteArt("effects/Glow.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
              <defs><radialGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient></defs>
              <circle cx="50" cy="50" r="50" fill="url(#g)"/>
            </svg>
            """);
        return Art.Sprite("Glow");
    }
}
