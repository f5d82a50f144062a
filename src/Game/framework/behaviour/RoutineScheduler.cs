/*
 * Carries the scheduler on a scene object: delays and frame waits run as its routines, and its
 * Update passes the scaled delta to the registered callbacks.
 */
using System.Collections;

namespace Vt.Sl;

public sealed class RoutineScheduler : MonoGod, IScheduler
{
    public Action<float>? RegisteredUpdates { get; set; }

    public void ScheduleAfterTime(float delaySec, Action action, bool unscaledTime)
    {
        // Invoke never calls inside itself, so a delay of 0 needs this direct call.
        if (delaySec <= 0f)
        {
            action();
        }
        else
        {
            Invoke(delaySec, action, unscaledTime);
        }
    }

    public void ScheduleAfterFrames(int frames, Action action) => StartRoutine(CallAfterFrames(frames, action));

    protected override void Update() => RegisteredUpdates?.Invoke(Time.Delta);

    private static IEnumerator CallAfterFrames(int frames, Action action)
    {
        for (var waited = 0; waited < frames; waited++)
        {
            yield return null;
        }

        action();
    }
}
