/*
 * Feeds pointer and key input to toggles, sliders and text fields and checks the state they end up
 * in. Positions are canvas pixels from the centre, which the base class turns into screen points.
 * Input is handed over first and takes effect in a following Step, so several strokes can be
 * queued before one. Target makes the box that the pointer hits, and Field puts a complete input
 * field on such a box.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests;

public sealed class ControlTests : CanvasTest
{
    [Fact]
    public void A_group_keeps_one_toggle_on_and_a_switched_off_toggle_ignores_clicks()
    {
        var group = SceneObject.Spawn("Group", canvas).With(new ToggleGroup());
        // The boxes are 200 wide and 300 apart, so each click can hit only one of them.
        var toggles = new[] { -300f, 0f, 300f }.Select(x => Target("Toggle", group.Transform, x).Add(new Toggle())).ToArray();
        // Gives the group a toggle to switch off when the third one is clicked.
        toggles[0].IsOn = true;

        Click(300, 0);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        toggles[0].Interactable = false;
        Click(-300, 0);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_within_its_range()
    {
        var track = Target("Track", canvas, 0);
        // The track runs from -200 to 200, so -100 is a quarter of the way, or 10 + 0.25 * 10 =
        // 12.5, and 100 gives 17.5. The point at 900 is far off the track: the drag goes on there,
        // but the value stops at 20.
        track.Transform.Size = new Vector2(400, 40);
        var handle = SceneObject.Spawn("Handle", track.Transform).Transform;
        var slider = track.Add(new Slider { Handle = handle, MinValue = 10, MaxValue = 20 });
        List<float> heard = [];
        slider.ValueChanged += heard.Add;

        Press(-100, 0);
        Move(100, 0);
        Move(900, 0);
        Release();

        // The release reports nothing more, since it does not change the value.
        Assert.Equal([12.5f, 17.5f, 20f], heard);
        Assert.Equal(new Vector2(1f, 0.5f), handle.AnchorMin);
    }

    [Theory]
    [InlineData("ab", new[] { Key.Left, Key.Backspace }, "b")]
    [InlineData("ab\U0001F525", new[] { Key.Backspace }, "ab")]
    [InlineData("abcd\U0001F525", new Key[0], "abcd")]
    [InlineData("abcdef", new[] { Key.Home, Key.Delete, Key.End, Key.Enter }, "bcde")]
    public void A_field_takes_typing_and_editing_keys_within_its_limit(string typed, Key[] keys, string value)
    {
        var label = SceneObject.Spawn("Label", Target("Field", canvas, 0).Transform).Add(new Text { FontSize = 40 });
        label.Transform.Size = new Vector2(400, 60);
        var caret = SceneObject.Spawn("Caret", label.Transform).Transform;
        var field = label.SceneObject.Transform.Parent!.SceneObject.Add(new InputField { Label = label, Caret = caret, CharacterLimit = 5 });
        field.Transform.Size = new Vector2(400, 60);

        // The click gives the field the focus, without which it would not receive the typed text.
        Click(0, 0);
        Assert.True(Stage.Input.WantsText);
        Stage.Input.Type(typed);
        Step();
        Array.ForEach(keys, Stage.Input.PressKey);
        Step();

        // The emoji is two chars long. Backspace removes both, and after abcd it is refused whole,
        // because four and two exceed the limit of five. Of abcdef only the f is dropped.
        Assert.Equal(value, field.Value);
        // Enter ends the editing, so the stage no longer asks for text.
        Assert.Equal(keys is not [.., Key.Enter], Stage.Input.WantsText);
    }

    // Fed between two frames, as a fast typist's strokes pile up while a frame is slow.
    [Theory]
    [InlineData("ac", "ab", Key.Backspace, "c")]
    [InlineData("xab", "ab", Key.Home, "x")]
    [InlineData("axb", "ab", Key.Left, "x", Key.End)]
    [InlineData("ab", "ab", Key.Enter, "c")]
    public void Keys_and_text_of_one_frame_act_in_the_order_they_came(string value, params object[] strokes)
    {
        var field = Field(0);
        Click(0, 0);

        // No step runs between the strokes, so their order is all the field has to go by. Left
        // before x puts it between a and b, and a c typed after Enter is lost because the field
        // has let go of the focus.
        foreach (var stroke in strokes)
        {
            if (stroke is Key key)
            {
                Stage.Input.PressKey(key);
            }
            else
            {
                Stage.Input.Type((string)stroke);
            }
        }

        Step();
        Assert.Equal(value, field.Value);
    }

    [Fact]
    public void Keys_typed_before_a_press_on_the_next_field_stay_in_the_field_that_had_the_focus()
    {
        var (first, second) = (Field(-300), Field(300));
        Click(-300, 0);

        Stage.Input.Type("abx");
        Stage.Input.PressKey(Key.Backspace);
        PointAt(300, 0);
        // The press divides the typing: abx and the Backspace belong to the first field, c and d
        // to the second, even though c comes before the release.
        Stage.Input.PressPointer();
        Stage.Input.Type("c");
        Stage.Input.ReleasePointer();
        Stage.Input.Type("d");
        // Only the result after three frames is checked, not the frame in which each stroke takes
        // effect.
        Step(3);

        Assert.Equal(("ab", "cd"), (first.Value, second.Value));
        Assert.True(second.IsSelected);
    }

    private InputField Field(float x)
    {
        var box = Target("Field", canvas, x);
        var label = SceneObject.Spawn("Label", box.Transform).Add(new Text { FontSize = 40 });
        return box.Add(new InputField { Label = label, Caret = SceneObject.Spawn("Caret", label.Transform).Transform });
    }

    private static SceneObject Target(string name, Transform parent, float x)
    {
        // The box is what the pointer can hit; the control added to the same object then reacts to
        // it.
        var target = SceneObject.Spawn(name, parent).With(new Box { RaycastTarget = true });
        target.Transform.Size = new Vector2(200);
        target.Transform.AnchoredPosition = new Vector2(x, 0);
        return target;
    }
}
