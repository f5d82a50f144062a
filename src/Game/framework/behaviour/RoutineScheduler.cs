using System.Collections;

namespace Vt.Sl;

/// <summary>Frames and delays for objects that are not behaviours themselves.</summary>
public interface IScheduler
{
    /// <summary>Called every frame with the scaled delta.</summary>
    Action<float>? RegisteredUpdates { get; set; }

    /// <summary>Without a delay the action runs inside the call.</summary>
    void ScheduleAfterTime(float delaySec, Action action, bool unscaledTime);

    /// <summary>With no frames to wait the action runs inside the call.</summary>
    void ScheduleAfterFrames(int frames, Action action);
}

public sealed class RoutineScheduler : MonoGod, IScheduler
{
    public Action<float>? RegisteredUpdates { get; set; }

    public void ScheduleAfterTime(float delaySec, Action action, bool unscaledTime)
    {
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
