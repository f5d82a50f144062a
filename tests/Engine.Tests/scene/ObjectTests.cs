/*
 * Covers how objects are built from templates, woken, searched, ordered and placed, and how one
 * frame runs from start hooks to scene change. Most tests set up a small tree on the stage, act on
 * it and compare the shared trace, in which calls that act at once show up before any Step. The
 * Steps routines and the Hooks component mark points of a frame that Probe does not trace, and
 * Marked gives look-ups an id to compare.
 */
using System.Collections;

namespace Lanternfall.Engine.Tests;

public sealed class ObjectTests : StageTest
{
    private interface IMarked;

    [Fact]
    public void Instancing_and_adding_to_an_active_object_wake_inside_the_call_but_an_inactive_object_waits()
    {
        // The template's name replaces that of the recipe's root, which is why the trace says Lamp
        // and not built; the child keeps its own name.
        var template = new Template("Lamp", () => Probed("built", Probed("wick")));
        var lamp = template.Instantiate();
        AssertTrace("Lamp.awake wick.awake");
        Assert.Same(template, lamp.Template);

        lamp.Add(new Probe(Trace));
        // Only the added probe wakes; the first one on the lamp is not woken again.
        AssertTrace("Lamp.awake");

        var shelf = Stage.Add(new SceneObject("shelf").Inactive());
        shelf.Add(new Probe(Trace));
        Stage.Add(Probed("unlit"), shelf.Transform);
        AssertTrace("");
        // Reading the prototype builds an object, yet no awake for it turns up in the next trace.
        Assert.Equal("Lamp", template.Prototype.Name);
        Step();
        // Start hooks run in the order of waking, so the probe added later comes after the child.
        AssertTrace("Lamp.start wick.start Lamp.start");

        // What never woke hears nothing of its destruction.
        shelf.DestroyAtFrameEnd();
        lamp.DestroyAtFrameEnd();
        Step();
        // Every disable in the tree comes before the first destroy. Neither the shelf's probe nor
        // the one on its child appears.
        AssertTrace("Lamp.disable Lamp.disable wick.disable Lamp.destroy Lamp.destroy wick.destroy");
    }

    [Fact]
    public void A_copy_of_a_live_object_runs_its_recipe_again_and_the_prototype_never_wakes()
    {
        var built = 0;
        var template = new Template("Coin", () =>
        {
            built++;
            return Probed("coin");
        });
        var first = template.Instantiate();
        first.Name = "Renamed";
        var copy = first.Template!.Instantiate();
        _ = template.Prototype;
        _ = template.Prototype;

        // Two instances and one prototype make three builds, so the second read of the prototype
        // reuses the first. The copy is named by the template, not by the renamed object it came
        // from.
        Assert.Equal((3, "Coin"), (built, copy.Name));
        AssertTrace("Coin.awake Coin.awake");
        Assert.Null(Stage.Find("Coin/coin"));
    }

    [Fact]
    public void Pause_reaches_every_woken_component_at_once_with_the_root_last_and_pausing_twice_is_once()
    {
        Stage.Add(Probed("root", Probed("service")));
        Stage.Add(Probed("window"));
        Trace.Clear();
        Stage.SetPaused(true);
        Stage.SetPaused(true);
        // The second call changes nothing, so each hook appears once, and no step is needed. The
        // order is the declared one reversed, as for quitting.
        AssertTrace("window.pause service.pause root.pause");
        Stage.SetPaused(false);
        AssertTrace("window.resume service.resume root.resume");
    }

    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        Stage.DefineScene("next", () => [Probed("new")]);
        var hooks = Stage.Add(new SceneObject("hooks")).Add(new Hooks(Trace));
        Trace.Clear();
        hooks.StartRoutine(Steps("routine"));
        // Started outside a frame, this routine waits for the end of the next one, after drawing.
        hooks.StartRoutine(AtEndOfFrame());
        var doomed = Stage.Add(Probed("doomed"));
        Trace.Clear();
        hooks.Updated = () =>
        {
            // Both requests are made during the update but carried out after end-of-frame
            // routines, the destruction first and then the scene change.
            doomed.DestroyAtFrameEnd();
            Stage.LoadScene("next");
        };

        Stage.Step(1f / 30f, _ => Trace.Add("draw"));

        // The new object wakes as the last act of the frame, so its start belongs to the next one.
        AssertTrace("start doomed.start update routine animate late draw end-of-frame doomed.disable doomed.destroy new.awake");

        IEnumerator AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Trace.Add("end-of-frame");
        }
    }

    [Fact]
    public void A_canvas_shares_world_space_at_160_pixels_a_unit_and_follows_the_camera()
    {
        var canvas = Stage.Add(new SceneObject("Canvas").With(new Canvas()));
        var coin = SceneObject.Spawn("Coin", canvas.Transform).Transform;
        coin.AnchoredPosition = new Vector2(160f, 320f);
        Step();
        // 160 and 320 canvas pixels at 160 a unit make (1, 2).
        Assert.Equal(new Vector2(1f, 2f), coin.Position);
        Assert.Equal(new Vector2(1080f, 1920f), canvas.Transform.Size);

        Stage.Camera.Position = new Vector2(3f, 3f);
        // The canvas takes up the camera's position during a step, so the coin moves by (3, 3)
        // only after this.
        Step();
        Assert.Equal(new Vector2(4f, 5f), coin.Position);

        // The default view is 540x960: half a pixel for each canvas pixel.
        var screen = Stage.Camera.WorldToScreen(coin.Position);
        // The coin is 160 and 320 canvas pixels from the centre of the view, or 80 and 160 screen
        // pixels. Added to the centre (270, 480) this gives (350, 640).
        Assert.Equal((350f, 640f), (MathF.Round(screen.X, 3), MathF.Round(screen.Y, 3)));
    }

    [Fact]
    public void A_long_frame_is_cut_so_that_a_hitch_cannot_become_a_leap()
    {
        Stage.Step(5f);
        Stage.Step(-1f);
        // Five seconds count as 0.1 and a negative step as 0, yet both count as frames.
        Assert.Equal(0.1, Time.Now, 1e-6);
        Assert.Equal((0f, 2L), (Time.Delta, Time.FrameCount));
    }

    [Fact]
    public void Component_look_ups_go_self_first_then_depth_first_by_class_interface_or_base()
    {
        var top = Stage.Add(new SceneObject("top",
            new SceneObject("left", new SceneObject("deep").With(new Marked(1))),
            new SceneObject("right").With(new Marked(2)),
            new SceneObject("off").With(new Marked(3)).Inactive()));

        // The search goes all the way down the left branch before it turns right, so the deeper 1
        // is found before 2.
        Assert.Equal(1, top.GetComponentInChildren<Marked>()!.Id);
        Assert.Equal(1, top.GetComponentInChildren<IMarked>() is Marked { Id: var id } ? id : 0);
        Assert.Equal([1, 2], top.GetComponentsInChildren<Component>().Select(c => ((Marked)c).Id));
        Assert.Equal([1, 2, 3], top.GetComponentsInChildren<Marked>(includeInactive: true).Select(c => c.Id));
        top.Add(new Marked(4));
        Assert.Equal(4, top.GetComponentInChildren<Marked>()!.Id);
        // The search upwards begins at the object itself, even an inactive one, so it finds 3 and
        // not the 4 on top.
        Assert.Equal(3, top.Transform.Find("off")!.SceneObject.GetComponentInParent<Marked>()!.Id);
        Assert.Equal([4, 1, 2], Stage.FindAll<Marked>().Select(c => c.Id));
    }

    [Theory]
    [InlineData(0, "b a c")]
    [InlineData(2, "a c b")]
    [InlineData(9, "a c b")]
    [InlineData(-1, "b a c")]
    public void A_sibling_index_takes_the_child_out_and_inserts_it_there(int index, string order)
    {
        var parent = new SceneObject("p", new SceneObject("a"), new SceneObject("b"), new SceneObject("c"));
        // Taking b out leaves a and c, and the index counts in that shorter list. Index 2 is
        // therefore the end, and values outside the range are moved to the nearest end.
        parent.Transform.GetChild(1).SiblingIndex = index;
        Assert.Equal(order, string.Join(" ", parent.Transform.Children.Select(child => child.SceneObject.Name)));
    }

    [Fact]
    public void Tags_and_names_are_found_among_active_objects_only()
    {
        // The inactive object comes first and has the same tag, so a search that did not skip it
        // would return a.
        Stage.Add(new SceneObject("a") { Tag = "hero" }.Inactive());
        Stage.Add(new SceneObject("b", new SceneObject("c") { Tag = "hero" }));
        Assert.Equal("c", Stage.FindByTag("hero")?.Name);
        Assert.Null(Stage.Find("a"));
    }

    [Fact]
    public void A_routine_runs_its_first_step_in_the_call_may_stop_itself_and_dies_silently_with_its_owner()
    {
        var owner = Stage.Add(Probed("owner")).GetComponent<Probe>()!;
        Routine? self = null;
        // The first part runs before self is assigned. The lambda can use it because it runs only
        // after the first yield, in a later step.
        self = owner.StartRoutine(Steps("first", () => self!.Stop(), "stopped ran on"));
        AssertTrace("owner.awake first");
        Step();
        // Stopping from within does not cut the running step short: it goes on to its next yield,
        // and the rest is never run.
        AssertTrace("owner.start stopped ran on");
        Assert.False(self.IsRunning || self.IsFinished);

        var doomed = owner.StartRoutine(Steps("a", null, "b"));
        owner.SceneObject.DestroyAtFrameEnd();
        // The owner lives until the end of the frame, so the routine gets one more step and traces
        // b before it dies.
        Step(3);
        AssertTrace("a b owner.disable owner.destroy");
        Assert.False(doomed.IsRunning || doomed.IsFinished);
    }

    /// <summary>
    /// Traces at the start, after one frame, and, if nothing ends the routine, after two; the last
    /// note must not appear in any trace.
    /// </summary>
    private IEnumerator Steps(string first, Action? between, string then)
    {
        Trace.Add(first);
        yield return null;
        between?.Invoke();
        Trace.Add(then);
        yield return null;
        Trace.Add("never");
    }

    private IEnumerator Steps(string note)
    {
        yield return null;
        Trace.Add(note);
    }

    /// <summary>
    /// Traces the per-frame hooks without the object's name, including the animate and late ones,
    /// and lets the test act in the middle of an update.
    /// </summary>
    private sealed class Hooks(List<string> trace) : Component
    {
        public Action? Updated { get; set; }

        protected override void Start() => trace.Add("start");

        protected override void Update()
        {
            trace.Add("update");
            Updated?.Invoke();
        }

        protected override void Animate() => trace.Add("animate");

        protected override void LateUpdate() => trace.Add("late");
    }

    private sealed class Marked(int id) : Component, IMarked
    {
        public int Id => id;
    }
}
