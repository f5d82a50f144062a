/*
 * Exercises the framework's timed behaviour: scheduled calls, state transitions, tweens and
 * particle bursts. Each test sets up its objects, then moves the game on with Step, Run or
 * RunUntil, and compares what the callbacks collected. Nothing happens between those calls, so the
 * place of a Step or Run decides what may already have been reported.
 */
using Lanternfall.Workbench;
using Ruda;
using Vt;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class BehaviourTests : ServicesTest
{
    [Fact]
    public void Scheduled_calls_run_at_once_without_a_delay_and_only_real_ones_while_game_time_stands()
    {
        var calls = new List<string>();
        var scheduler = Root.Resolve<IScheduler>();
        // Stops game time while frames and real time go on, which is what separates the two
        // half-second calls below.
        Time.Scale = 0f;
        scheduler.ScheduleAfterTime(0.5f, () => calls.Add("scaled"), unscaledTime: false);
        scheduler.ScheduleAfterTime(0.5f, () => calls.Add("real"), unscaledTime: true);
        scheduler.ScheduleAfterFrames(2, () => calls.Add("frames"));
        scheduler.ScheduleAfterTime(0f, () => calls.Add("now"), unscaledTime: false);
        Game.Step();
        Assert.Equal(["now"], calls);

        // Long enough for the second frame and the real half second, in that order. The scaled
        // call stays out because its delay does not shrink at a scale of 0.
        Game.Run(1);
        Assert.Equal(["now", "frames", "real"], calls);
    }

    [Fact]
    public void A_trigger_exits_and_enters_inside_the_call_and_an_unknown_one_changes_nothing()
    {
        var machine = SceneObject.Spawn("Machine").Add<AppStateManager>();
        var state = machine.SceneObject.Add<CountingState>();
        machine.EntryState = state;
        // A transition from the state to itself, so one trigger must give one exit and one entry.
        machine.AddTransition(state, "again", state);
        Game.Step();

        machine.Trigger("again");
        var error = Assert.Throws<InvalidOperationException>(() => machine.Trigger("menu"));

        Assert.Equal("No transition with name menu defined from state Machine (CountingState)", error.Message);
        // Two entries are the entry state's start and the one after "again". The single exit shows
        // that the unknown trigger threw before leaving the state.
        Assert.Equal((2, 1), (state.Entries, state.Exits));
    }

    [Fact]
    public void A_tween_starts_on_its_first_value_and_ends_exactly_on_its_last()
    {
        var values = new List<float>();
        Root.Instance.StartRoutine(VisualUtils.Iterate(0.1f, 0.7f, 0.09f, values.Add));
        // A tween without duration skips its start: 6 is reported and 5 is not, at index 1,
        // between the first value of the longer tween and its last.
        Root.Instance.StartRoutine(VisualUtils.Iterate(5f, 6f, 0f, values.Add));
        Game.Run(1);
        Assert.Equal((0.1f, 6f, 0.7f, 5), (values[0], values[1], values[^1], values.Count));
    }

    [Fact]
    public void A_burst_reports_before_its_particles_arrive_and_its_emitter_goes_after_the_last()
    {
        // The -1 tells a report that was not made from one made before any particle arrived, which
        // gives 0.
        var (arrived, arrivedAtReport) = (0, -1);
        var emitter = SceneObject.Spawn("Emitter").Add(new UiCustomParticlePool
        {
            ParticleCount = 5,
            emitDelay = 0.1f,
            particleTemplate = new Template("Coin", () => new SceneObject("")),
            particleContainerTemplate = new("Flight", () => new SceneObject("").With(new CustomParticle { distanceCurve = Curve.Linear })),
            OnParticleFinish = () => arrived++,
        });
        var target = SceneObject.Spawn("Target").Transform;

        // The report copies the count at the moment it is called. The emitter must outlive that
        // call, since destroying it then would lose the five arrivals still to come.
        emitter.Emit(null, target, destroyAfterEmit: true, () => arrivedAtReport = arrived);
        Game.RunUntil(() => !emitter.IsAlive());

        Assert.Equal((0, 5, 0), (arrivedAtReport, arrived, target.ChildCount));
    }

    private sealed class CountingState : AppState
    {
        public int Entries { get; private set; }

        public int Exits { get; private set; }

        public override string Id => "counting";

        protected override void CustomEnter(Action onEntered) => Entries++;

        protected override void CustomExit(Action onExit) => Exits++;
    }
}
