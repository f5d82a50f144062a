/*
 * Drives the pointer over a canvas and checks which component answers a click, a drag, the wheel
 * or a press on a collider. The tests build small scenes with Target, AddButton and AddScrollView,
 * steer the pointer, and read the outcome from Trace, where a button writes its name when clicked.
 * AssertTrace leaves the trace empty for the next stretch, so a later empty expectation means that
 * nothing new was clicked.
 */
namespace Lanternfall.Engine.Tests;

public sealed class PointerTests : CanvasTest
{
    [Fact]
    public void A_click_bubbles_to_the_button_and_needs_press_and_release_on_it()
    {
        var button = AddButton("a", canvas);
        // The icon has no click handler yet covers the point that is clicked, so the trace fills
        // only if the click travels up to the parent.
        Target("Icon", button.Transform, 50);

        Click(0, 0);
        AssertTrace("a");
        Assert.True(button.IsHovered && Stage.Pointer.IsOverUi);

        Press(0, 0);
        // The button reaches 100 from its middle, so 400 is well outside. It stays pressed while
        // the pointer is away, and the release out there ends the press without a click.
        Move(400, 0);
        Assert.True(button.IsPressed);
        Release();
        Assert.False(button.IsPressed || button.IsHovered || Stage.Pointer.IsOverUi);

        Press(400, 0);
        Move(0, 0);
        Release();
        AssertTrace("");
    }

    /// <summary>
    /// Both buttons lie at the same spot. A top button that is switched off still stops the click,
    /// so nobody gets it, while a raycaster, canvas or window that is off lets it through to the
    /// button behind.
    /// </summary>
    [Theory]
    [InlineData("nothing", "top")]
    [InlineData("interactable", "")]
    [InlineData("enabled", "")]
    [InlineData("raycaster", "below")]
    [InlineData("canvas", "below")]
    [InlineData("active", "below")]
    public void What_is_switched_off_decides_who_gets_the_click(string off, string clicked)
    {
        AddButton("below", canvas);
        var window = SceneObject.Spawn("Window", canvas);
        window.Add(new Canvas { Enabled = off != "canvas" });
        window.Add(new Raycaster { Enabled = off != "raycaster" });
        var top = AddButton("top", window.Transform);
        (top.Interactable, top.Enabled) = (off != "interactable", off != "enabled");
        window.SetActive(off != "active");

        Click(0, 0);

        AssertTrace(clicked);
    }

    [Theory]
    [InlineData(false, "late")]
    [InlineData(true, "early")]
    public void A_canvas_added_at_run_time_with_its_own_order_goes_on_top_and_takes_the_click(bool overrides, string clicked)
    {
        var early = SceneObject.Spawn("Early", canvas);
        AddButton("early", early.Transform);
        AddButton("late", SceneObject.Spawn("Late", canvas).Transform);
        // This frame makes the canvas arrive in a scene that already runs. The later sibling lies
        // on top, and order 5 changes that only when OverrideSorting is true.
        Step();
        early.Add(new Canvas { OverrideSorting = overrides, SortingOrder = 5 });
        early.Add(new Raycaster());

        Click(0, 0);

        AssertTrace(clicked);
    }

    [Fact]
    public void A_disabled_canvas_takes_no_press_but_its_components_still_run()
    {
        var window = SceneObject.Spawn("Window", canvas);
        var updates = 0;
        window.Add(new Probe([])).OnUpdate = () => updates++;
        AddButton("hidden", window.Transform);
        window.Add(new Canvas { Enabled = false });

        Click(0, 0);

        AssertTrace("");
        // A click takes two frames, one for the press and one for the release.
        Assert.Equal(2, updates);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_next_click_works()
    {
        // The listener from AddButton was attached first, so the name is traced before this one
        // throws.
        AddButton("a", canvas).Clicked += () => throw new InvalidOperationException();

        Click(0, 0);
        Click(0, 0);

        AssertTrace("a a");
        Assert.Equal(2, Exceptions.RemoveAll(exception => exception is InvalidOperationException));
    }

    [Fact]
    public void Dragging_a_list_takes_the_press_from_its_button_and_glides_to_the_end()
    {
        var scroll = AddScrollView();
        var button = AddButton("item", scroll.Content);
        // The content hangs from the top of the view, from 250 down to -650, so its middle is at
        // -200. The item has to be moved to lie under the pointer.
        button.Transform.Position = Vector2.Zero;

        Press(0, 0);
        Move(0, 100);
        Move(0, 200);
        Assert.False(button.IsPressed);
        Assert.Equal(200, scroll.Content.AnchoredPosition.Y, 0.1f);
        Release();
        // The drag moved the content by 200 of its 400, and the glide after the release covers the
        // rest.
        Step(60);

        AssertTrace("");
        Assert.Equal(0, scroll.NormalizedPosition);
    }

    [Theory]
    [InlineData("interactable")]
    [InlineData("enabled")]
    public void A_switched_off_button_keeps_its_click_from_the_card_that_holds_it_and_a_drag_over_it_still_scrolls(string off)
    {
        var scroll = AddScrollView();
        var card = AddButton("card", scroll.Content);
        card.Transform.Position = Vector2.Zero;
        var button = AddButton("button", card.Transform);
        (button.Interactable, button.Enabled) = (off != "interactable", off != "enabled");

        Click(0, 0);
        AssertTrace("");

        Press(0, 0);
        Move(0, 100);
        Move(0, 200);
        Assert.Equal(200, scroll.Content.AnchoredPosition.Y, 0.1f);
        Release();
        AssertTrace("");
    }

    [Fact]
    public void The_wheel_scrolls_and_content_that_shrinks_stays_in_view()
    {
        var scroll = AddScrollView();
        Move(0, 0);
        // Two notches move the content by 300, which is 150 each and still short of the end at
        // 400.
        Stage.Input.TurnWheel(-2);
        Step(20);
        Assert.Equal(300, scroll.Content.AnchoredPosition.Y, 0.1f);

        // Content of 100 in a view of 500 leaves nothing to scroll, so a single frame must bring
        // it back to the top, where the normalized position is 1.
        scroll.Content.Size = new Vector2(500, 100);
        Step();
        Assert.Equal((0, 1), (scroll.Content.AnchoredPosition.Y, scroll.NormalizedPosition));
    }

    [Fact]
    public void A_press_reaches_the_smallest_enabled_collider_before_the_updates()
    {
        // The boxes share one centre, and the smallest is neither the first nor the last one made,
        // so the order of creation cannot explain the result.
        var boxes = new[] { 3f, 1f, 2f }.Select(size =>
            Stage.Add(new SceneObject($"box{size}").With(new Pressable(Trace)))
                .Add(new BoxCollider2D { Size = new Vector2(size) })).ToList();
        Stage.Add(new SceneObject("Reader")).Add(new Probe([])).OnUpdate = () => Trace.Add("update");

        Press(0, 0);
        Release();
        boxes[1].Enabled = false;
        Press(0, 0);

        AssertTrace("box1 update update box2 update");
    }

    private static SceneObject Target(string name, Transform parent, float size)
    {
        var target = SceneObject.Spawn(name, parent).With(new Box { RaycastTarget = true });
        target.Transform.Size = new Vector2(size);
        return target;
    }

    private Button AddButton(string name, Transform parent)
    {
        var button = Target(name, parent, 200).Add<Button>();
        button.Clicked += () => Trace.Add(name);
        return button;
    }

    private ScrollView AddScrollView()
    {
        var view = Target("View", canvas, 500).With(new RectMask());
        var content = SceneObject.Spawn("Content", view.Transform).Transform;
        // Anchored by its top edge, the content shows its start at Y 0 and its end at Y 400, the
        // 900 of its height less the 500 of the view.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(500, 900);
        return view.Add(new ScrollView { Content = content });
    }

    private sealed class Pressable(List<string> trace) : Component, IColliderPressHandler
    {
        public void OnColliderPressed() => trace.Add(SceneObject.Name);
    }
}
