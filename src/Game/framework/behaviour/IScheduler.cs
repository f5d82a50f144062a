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
