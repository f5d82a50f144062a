/*
 * Pins down in which frame a routine goes on and what ends it for good. The constructor steps once
 * and clears the trace, so that the owner's awake and start are over before a test begins. Each
 * routine comes from Await, which yields one value and then traces an optional note, so a missing
 * note shows that the routine never got past its wait.
 */
using System.Collections;

namespace Lanternfall.Engine.Tests;

public sealed class RoutineTests : StageTest
{
    private readonly Probe owner;

    public RoutineTests()
    {
        owner = Stage.Add(Probed("owner")).GetComponent<Probe>()!;
        Step();
        Trace.Clear();
    }

    /// <summary>
    /// Steps last 1/30 second. At half speed a scaled second needs 60 of them and a real second 30.
    /// A wait that is already over costs none, but zero seconds still cost one frame.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "frame", 1 }, { "no seconds", 1 }, { "a second", 60 }, { "a real second", 30 }, { "met condition", 0 },
        { "empty child", 0 }, { "slow child", 1 }, { "finished handle", 0 }, { "running handle", 30 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_costs_its_frames_at_half_speed(string wait, int frames)
    {
        Time.Scale = 0.5f;
        // Read before the start, because a routine whose wait is already met finishes inside
        // StartRoutine, with no step at all.
        var start = Time.FrameCount;
        var routine = owner.StartRoutine(Await(wait switch
        {
            "no seconds" => Wait.Seconds(0f),
            "a second" => Wait.Seconds(1f),
            "a real second" => Wait.RealSeconds(1f),
            "met condition" => Wait.Until(() => true),
            "empty child" => Await(Wait.While(() => false)),
            "slow child" => Await(null),
            "finished handle" => owner.StartRoutine(Await(Wait.While(() => false))),
            "running handle" => owner.StartRoutine(Await(Wait.RealSeconds(1f))),
            _ => null,
        }));
        // The cap lies above the longest expected wait, 60 frames, so a routine that hangs fails
        // the check below instead of looping forever.
        for (var i = 0; i < 100 && routine.IsRunning; i++)
        {
            Step();
        }

        Assert.True(routine.IsFinished);
        Assert.Equal(frames, Time.FrameCount - start);
    }

    [Fact]
    public void A_routine_started_in_an_update_does_not_step_again_in_that_frame_and_all_step_in_start_order()
    {
        owner.OnUpdate = () =>
        {
            // Cleared first, or the next frame's update would start the three again.
            owner.OnUpdate = null;
            owner.StartRoutine(Await(Wait.EndOfFrame, "end"));
            owner.StartRoutine(Await(null, "first"));
            owner.StartRoutine(Await(null, "second"));
        };
        Step();
        AssertTrace("end");
        Step();
        AssertTrace("first second");
    }

    [Fact]
    public void Routines_outlive_disabling_but_not_deactivation()
    {
        owner.StartRoutine(Await(null, "disabled"));
        owner.Enabled = false;
        Step();
        owner.StartRoutine(Await(null, "deactivated"));
        // The owner is already disabled, so this adds no second owner.disable; it does end the
        // routine, and reactivating does not revive it.
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        Step();
        AssertTrace("owner.disable disabled");
    }

    [Fact]
    public void Whoever_waits_on_a_stopped_or_failed_routine_never_goes_on()
    {
        var stopped = owner.StartRoutine(Await(null));
        owner.StartRoutine(Await(stopped, "after stopped"));
        stopped.Stop();
        // A string is no valid wait, so the inner routine fails and logs the one exception that is
        // taken out below.
        owner.StartRoutine(Await(owner.StartRoutine(Await("not a wait")), "after failed"));
        Step(3);

        AssertTrace("");
        Assert.Single(Exceptions);
        Exceptions.Clear();
    }

    private IEnumerator Await(object? wait, string? note = null)
    {
        yield return wait;
        if (note is not null)
        {
            Trace.Add(note);
        }
    }
}
