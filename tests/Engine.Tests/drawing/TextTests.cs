/*
 * Checks how Text measures, overflows and shows itself, and when its bakes are reused or dropped.
 * Some tests only measure; others put labels on Ui, run Frame, then read pixels with At or the
 * running count in BakeCache.Made. That count matters only by its differences, so it is read after
 * the frame that bakes the starting labels and before the change under test.
 */
namespace Lanternfall.Engine.Tests;

public class TextTests : DrawingFixture
{
    /// <summary>
    /// Width measures at font size 40, so 80 and 200% both double a letter. Stray closing tags take
    /// no room, names ignore case, the two characters after A measure as one question mark each,
    /// and of several lines the widest counts, without its trailing space.
    /// </summary>
    [Theory]
    [InlineData("<size=80>AB</size>", "ABAB")]
    [InlineData("<SIZE=200%>A</size>B", "AAB")]
    [InlineData("<color=#FF0000>A</color></color></size>B", "AB")]
    [InlineData("<sprite name=\"Tile\">", "<Sprite Name=tile>")]
    [InlineData("A\u65E5\U0001F525", "A??")]
    [InlineData("A\nLONG LINE ", "LONG LINE")]
    public void Texts_are_as_wide_as_what_they_show(string text, string sameWidth) => Assert.Equal(Width(sameWidth), Width(text), 0.01f);

    [Fact]
    public void Escaped_and_malformed_tags_show_literally()
    {
        foreach (var text in new[] { "<size=x>", "<size=99999>", "a < b > c", "<sprite name=", "<>" })
        {
            Assert.Equal(Width(text, rich: false), Width(text));
        }

        // Were the escaped tag still read as a tag, only Bob would be measured, at 80.
        Assert.Equal(Width("<size=80>Bob", rich: false), Width(Text.Escape("<size=80>Bob")));
    }

    [Fact]
    public void A_long_text_overflows_until_it_may_wrap_and_shrink()
    {
        var text = Put(Ui, new Text { Value = "Light the great lanterns once again", FontSize = 60 });
        Assert.True(text.Overflows);

        text.Wrap = true;
        Assert.InRange(text.Measure(400).X, 200, 400);
        Assert.True(text.Overflows);

        text.MinFontSize = 20;
        Assert.False(text.Overflows);
        Assert.InRange(text.ShownFontSize, 30, 45);
    }

    [Fact]
    public void A_change_of_value_colour_or_alignment_shows_in_the_next_frame()
    {
        var text = Put(Ui, new Text { Value = "I", FontSize = 200, Color = Red, OutlineWidth = 20, OutlineColor = Blue }, 400);
        Frame();
        Assert.Equal([Red, Blue], [At(0, 0), At(0, 82)]);

        text.Color = Green;
        text.Alignment = TextAlign.Left;
        Frame();
        Assert.Equal([Color.Black, Green], [At(0, 0), At(-166, 0)]);

        text.Value = "";
        Frame();
        Assert.Equal(Color.Black, At(-166, 0));
    }

    [Fact]
    public void Labels_that_show_the_same_share_one_bake_and_part_when_one_changes()
    {
        var first = Put(Ui, new Text { Value = "I", FontSize = 200, Color = Red }, 400);
        first.Transform.AnchoredPosition = new Vector2(-200, 0);
        Frame();
        var bakes = BakeCache.Made;
        var second = Put(Ui, new Text { Value = "I", FontSize = 200, Color = Red }, 400);
        second.Transform.AnchoredPosition = new Vector2(200, 0);
        Frame();
        Assert.Equal(bakes, BakeCache.Made);
        Assert.Equal([Red, Red], [At(-200, 0), At(200, 0)]);

        first.Value = "";
        second.Color = Green;
        Frame();
        Assert.Equal([Color.Black, Green], [At(-200, 0), At(200, 0)]);
        Assert.Equal(bakes + 1, BakeCache.Made);
    }

    [Fact]
    public void An_unshown_text_goes_after_ten_seconds_and_a_picture_after_half_a_minute_while_what_is_shown_stays()
    {
        var picture = Sprite.FromSvg("Kept", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#f00"/></svg>""");
        Put(Ui, new Text { Value = "KEPT", FontSize = 90 }, 600);
        Put(Ui, new Text { Value = "GONE", FontSize = 90 }, 600).SceneObject.DestroyAtFrameEnd();
        Put(Ui, new Image { Sprite = picture }, 300).SceneObject.DestroyAtFrameEnd();
        Frame();
        var bakes = BakeCache.Made;
        Idle(11);
        Put(Ui, new Text { Value = "GONE", FontSize = 90 }, 600).SceneObject.DestroyAtFrameEnd();
        Put(Ui, new Image { Sprite = picture }, 300).SceneObject.DestroyAtFrameEnd();
        Frame();
        // Idle has counted its own label, so the one bake more is GONE; the picture, unshown for
        // 11 seconds, is still held, and so is KEPT.
        Assert.Equal(bakes + 1, BakeCache.Made);

        Idle(31);
        Put(Ui, new Image { Sprite = picture }, 300);
        Frame();
        // One is GONE from before, the other the picture, now unshown for 31 seconds.
        Assert.Equal(bakes + 2, BakeCache.Made);

        void Idle(int seconds)
        {
            for (var i = 0; i < seconds * 30; i++)
            {
                Frame();
            }

            // Released as the next bake comes in.
            Put(Ui, new Text { Value = $"{seconds}", FontSize = 90 }, 600).SceneObject.DestroyAtFrameEnd();
            Frame();
            // The label reads 11 and then 31, so it bakes anew in both calls; counting it here
            // keeps it out of the sums above.
            bakes++;
        }
    }

    [Fact]
    public void A_word_that_pops_up_as_one_did_before_it_bakes_nothing_new()
    {
        Pop(0.5f);
        var bakes = BakeCache.Made;
        // The scales now run 0.52, 0.62 and on instead of 0.5, 0.6, so bakes kept for exact scales
        // would be missed.
        Pop(0.52f);
        Assert.Equal(bakes, BakeCache.Made);

        void Pop(float from)
        {
            var word = Put(Ui, new Text { Value = "COUNTER!", FontSize = 90 }, 600);
            for (var scale = from; scale < 1; scale += 0.1f)
            {
                word.Transform.LocalScale = new Vector2(scale);
                Frame();
            }

            word.Transform.LocalScale = Vector2.One;
            for (var i = 0; i < 5; i++)
            {
                Frame();
            }

            word.SceneObject.DestroyAtFrameEnd();
            Frame();
        }
    }

    private static float Width(string text, bool rich = true) => new Text { Value = text, FontSize = 40, RichText = rich }.Measure().X;
}
