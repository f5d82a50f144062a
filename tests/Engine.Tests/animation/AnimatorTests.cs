/*
 * Runs small animator graphs frame by frame and checks the state, the animated values and the
 * trace of events. The constructor builds the figure that four of the tests share, with its arm
 * resting at X 100 so that an offset shows apart from a position; the last test builds its own
 * graph. The expected numbers rest on a step of a thirtieth of a second.
 */
namespace Lanternfall.Engine.Tests;

public sealed class AnimatorTests : StageTest
{
    private readonly Animator animator;
    private readonly Transform arm = new SceneObject("arm").Transform;

    public AnimatorTests()
    {
        // Idle loops, Strike returns to Idle when its clip ends, and Down can be entered from any
        // state, as its rule names none. The Rotate track aims at a child that does not exist,
        // which must do no harm.
        var graph = new AnimatorGraph(
            new AnimatorState("Idle", new Clip(1f, loop: true).Event(1f, "lap")),
            new AnimatorState("Strike", new Clip(1f).MoveX("arm", (0f, 0f), (1f, 30f, Ease.Linear)).Event(0.5f, "hit"))
            {
                Next = "Idle",
                SpeedParameter = "haste",
            },
            new AnimatorState("Down", new Clip(0f).Active("arm", (0f, false)).Rotate("missing", (0f, 90f))))
            .OnTrigger("Idle", "strike", "Strike")
            .OnBool(null, "down", true, "Down")
            .OnBool("Down", "down", false, "Idle");
        arm.LocalPosition = new Vector2(100f, 0f);
        animator = Stage.Add(new SceneObject("figure", arm.SceneObject)).Add(new Animator(graph));
        animator.EventRaised += Trace.Add;
    }

    [Fact]
    public void A_triggered_clip_moves_from_the_rest_pose_raises_its_event_once_and_gives_way_to_the_next_state()
    {
        animator.SetTrigger("unknown");
        animator.SetTrigger("strike");
        animator.SetFloat("haste", 2f);
        // The first step takes the transition and the next ten play the clip. At haste 2 they
        // cover 10 * 2 / 30, two thirds of the clip, so the arm is 20 of its 30 units past 100.
        Step(1 + 10);
        Assert.Equal(120f, arm.LocalPosition.X, 0.01f);
        Assert.Equal(2f / 3f, animator.StateProgress, 0.001f);

        Step(5);
        Assert.Equal(("Idle", 100f), (animator.StateName, arm.LocalPosition.X));
        // 62 steps are just over two seconds, enough for two laps of Idle.
        Step(62);
        AssertTrace("hit lap lap");
    }

    [Fact]
    public void A_trigger_is_held_until_a_state_can_use_it()
    {
        animator.SetBool("down", true);
        Step();
        animator.SetTrigger("strike");
        Step(5);
        Assert.Equal(("Down", false), (animator.StateName, arm.SceneObject.ActiveSelf));

        animator.SetBool("down", false);
        // One step leads from Down to Idle and one from Idle to Strike, where the held trigger is
        // used. Strike has no track for the arm's activity, so the arm is active again only
        // because the rest pose came back.
        Step(2);
        Assert.Equal(("Strike", true), (animator.StateName, arm.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Reactivation_in_mid_move_returns_to_the_default_state_and_the_true_rest_pose()
    {
        animator.Play("Strike");
        Step(10);
        // The arm stands at 110 here. Taking the rest pose anew on reactivation would make that
        // the base, and the arm would not return to 100.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.Equal(("Idle", 100f), (animator.StateName, arm.LocalPosition.X));
    }

    /// <summary>
    /// At real time ten steps play a third of the clip, 10 of its 30 units; with game time at scale
    /// 0 the arm stays at 100.
    /// </summary>
    [Theory]
    [InlineData(false, 100f)]
    [InlineData(true, 110f)]
    public void Only_the_real_clock_runs_while_game_time_stands(bool realTime, float x)
    {
        (Time.Scale, animator.UsesRealTime) = (0f, realTime);
        animator.Play("Strike");
        Step(10);
        Assert.Equal(x, arm.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Behaviours_hear_each_entry_and_exit_and_tracks_drive_colours_and_fields_at_the_overall_speed()
    {
        var gauge = Channel.Of<Gauge>(g => g.Level, (g, v) => g.Level = v);
        var recorder = new Recorder(Trace);
        var graph = new AnimatorGraph(
            new AnimatorState("Idle", new Clip(1f, loop: true)) { Behaviour = recorder },
            new AnimatorState("Glow", new Clip(1f)
                .Tint("lamp", (0f, Color.Black), (1f, Color.White))
                .Drive("lamp", gauge, (0f, 0f, Ease.Linear), (1f, 10f, Ease.Linear)))
            {
                Next = "Idle",
                Behaviour = recorder,
            })
            .OnTrigger("Idle", "glow", "Glow");
        // The lamp's own colour and level differ from the values at either end of the tracks, so a
        // return to rest cannot be mistaken for a clip's last frame.
        var lamp = new SceneObject("lamp").With(new Box { Color = Color.Hex(0x336699) }).With(new Gauge { Level = -1f });
        var glow = Stage.Add(new SceneObject("glow", lamp)).Add(new Animator(graph) { Speed = 1.5f });
        AssertTrace("enter Idle");

        glow.SetTrigger("glow");
        // Ten steps at speed 1.5 play half the clip; the ten after them end it.
        Step(1 + 10);
        Assert.Equal("Glow", glow.StateName);
        Assert.Equal(0.5f, glow.StateProgress, 0.001f);
        Assert.Equal(5f, lamp.GetComponent<Gauge>()!.Level, 0.01f);
        Assert.Equal(0.5f, lamp.GetComponent<Box>()!.Color.G, 0.02f);

        Step(10);
        Assert.Equal(("Idle", -1f), (glow.StateName, lamp.GetComponent<Gauge>()!.Level));
        Assert.Equal(Color.Hex(0x336699), lamp.GetComponent<Box>()!.Color);
        AssertTrace("exit Idle enter Glow exit Glow enter Idle");
    }

    private sealed class Gauge : Component
    {
        public float Level { get; set; }
    }

    private sealed class Recorder(List<string> trace) : IStateBehaviour
    {
        public void OnStateEnter(Animator animator) => trace.Add($"enter {animator.StateName}");

        public void OnStateExit(Animator animator) => trace.Add($"exit {animator.StateName}");
    }
}
