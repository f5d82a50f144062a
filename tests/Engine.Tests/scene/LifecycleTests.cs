/*
 * Records the order of the awake, start, disable, destroy and quit hooks as objects and scenes
 * come and go. Probes write their hooks to the trace, and the tests compare it between steps,
 * which separates what happens inside a call from what waits for a frame. Scene loads and
 * destruction take effect at the end of a step, while activation and quitting act at once.
 */
namespace Lanternfall.Engine.Tests;

public sealed class LifecycleTests : StageTest
{
    [Fact]
    public void A_scene_wakes_in_declared_order_after_the_old_one_is_gone_and_before_anything_starts()
    {
        Stage.DefineScene("one", () => [Probed("a", Probed("b")), Probed("c")]);
        Stage.Add(Probed("kept")).SurvivesSceneLoads = true;
        Stage.Add(Probed("old"));
        // Gets the start hooks of both objects over with, so that the trace below holds only what
        // the load causes.
        Step();
        Trace.Clear();

        Stage.LoadScene("one");
        AssertTrace("");
        // The first step ends by swapping the scenes, and the second runs the start hooks of the
        // new objects.
        Step(2);

        AssertTrace("old.disable old.destroy a.awake b.awake c.awake a.start b.start c.start");
        Assert.NotNull(Stage.Find("kept"));
    }

    [Fact]
    public void Loading_the_current_scene_builds_it_afresh_and_ends_the_routines_of_the_old_one()
    {
        var built = 0;
        Stage.DefineScene("one", () =>
        {
            built++;
            return [Probed("a")];
        });
        Stage.LoadScene("one");
        Step(2);
        var old = Stage.Find("a")!.GetComponent<Probe>()!;
        var waiting = old.StartRoutine(Forever());
        Trace.Clear();

        Stage.LoadScene("one");
        // One step is enough to rebuild the scene but not to start it, so a.start is missing from
        // the trace.
        Step();

        AssertTrace("a.disable a.destroy a.awake");
        Assert.Equal((2, false, "one"), (built, waiting.IsRunning, Stage.SceneName));
        Assert.NotSame(old, Stage.Find("a")!.GetComponent<Probe>());

        static System.Collections.IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void Nothing_wakes_under_an_inactive_parent_until_it_is_moved_out_or_the_parent_is_activated()
    {
        var shelf = Stage.Add(new SceneObject("shelf", Probed("a"), Probed("b"), Probed("never").Inactive()).Inactive());
        Step();
        AssertTrace("");

        // Moving the first child to the root wakes it inside the call. Activating the shelf then
        // wakes b but not the third child, which is inactive itself.
        shelf.Transform.GetChild(0).SetParent(null);
        shelf.SetActive(true);
        AssertTrace("a.awake b.awake");

        // Destruction comes after the start hooks of the same frame, so b still starts before it
        // is disabled and destroyed.
        shelf.DestroyAtFrameEnd();
        Step();
        AssertTrace("a.start b.start b.disable b.destroy");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_may_be_asked_twice()
    {
        var target = Stage.Add(Probed("a"));
        var probe = target.GetComponent<Probe>()!;
        probe.OnUpdate = () =>
        {
            target.DestroyAtFrameEnd();
            target.DestroyAtFrameEnd();
            Trace.Add(probe.IsAlive() ? "alive" : "dead");
        };
        // The second step would trace the update again, or a second destroy, if the object had
        // outlived the first or been queued twice.
        Step(2);

        AssertTrace("a.awake a.start alive a.disable a.destroy");
        Assert.False(probe.IsAlive());
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void An_exception_ends_only_its_own_hook_and_a_disabled_component_gets_no_updates()
    {
        var updates = 0;
        Stage.Add(Probed("bad")).GetComponent<Probe>()!.OnUpdate = () => throw new InvalidOperationException();
        var good = Stage.Add(Probed("good")).GetComponent<Probe>()!;
        good.OnUpdate = () => updates++;
        Step();
        good.Enabled = false;
        Step();
        good.Enabled = true;
        // Switching off and on between frames must not enter the component for updates twice. It
        // is updated in the first and third steps only, while the bad one throws in all three.
        good.Enabled = false;
        good.Enabled = true;
        Step();

        Assert.Equal((2, 3), (updates, Exceptions.Count));
        // Expected exceptions must be taken out, or Dispose fails the test.
        Exceptions.Clear();
    }

    [Fact]
    public void The_first_declared_object_hears_of_the_quit_last()
    {
        Stage.Add(Probed("root", Probed("service")));
        Stage.Add(Probed("window"));
        Trace.Clear();
        Stage.Quit();
        // Quit order is the declared order reversed, children before their parent, so a root
        // declared first can still serve the others while they shut down.
        AssertTrace("window.quit service.quit root.quit");
    }

    [Theory]
    [InlineData("c", true)]
    [InlineData("b/c", true)]
    [InlineData("/a/b/c", true)]
    [InlineData("/b/c", false)]
    [InlineData("a/hidden", false)]
    public void Scene_wide_paths_find_only_active_objects(string path, bool found)
    {
        // A path may begin at any depth, as b/c does, but a leading slash ties it to a root, and b
        // is not one. The hidden child is out of reach for the stage, though its parent's own Find
        // returns it.
        var top = Stage.Add(new SceneObject("a", new SceneObject("b", new SceneObject("c")), new SceneObject("hidden").Inactive()));
        Assert.Equal(found, Stage.Find(path) is not null);
        Assert.NotNull(top.Transform.Find("hidden"));
    }

    [Fact]
    public void Anchored_children_follow_their_parent_and_reparenting_can_keep_the_world_placement()
    {
        var child = new SceneObject("child").Transform;
        var parent = Stage.Add(new SceneObject("parent", child.SceneObject)).Transform;
        (child.AnchorMin, child.AnchorMax, child.Pivot) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        child.SizeDelta = new Vector2(-20f, 10f);
        // The parent has no size yet, so its top edge lies at the origin. The position is read
        // here before the parent changes, and the later reads must still follow the change.
        Assert.Equal(Vector2.Zero, child.Position);

        (parent.Size, parent.LocalScale, parent.LocalPosition) = (new Vector2(100f, 200f), new Vector2(2f), new Vector2(5f, 0f));
        // Width is (100 - 20) * 2 = 160, centred on x = 5, so the left edge is at -75. The pivot
        // sits on the parent's top edge at 100 * 2 = 200, and the height of 10 * 2 = 20 hangs
        // below it, down to 180.
        Assert.Equal(new Rect(-75f, 180f, 160f, 20f), child.WorldRect);

        // Without a parent there is no anchor area or scale to inherit, so the local values must
        // change for the world rectangle to stay.
        child.SetParent(null);
        Assert.Equal(new Rect(-75f, 180f, 160f, 20f), child.WorldRect);
    }
}
