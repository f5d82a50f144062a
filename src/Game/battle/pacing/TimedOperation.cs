namespace Ruda.Battle;

/// <summary>An action that runs after a delay of battle time, once or again and again.</summary>
public sealed class TimedOperation(float delay, Action timedAction, bool loop)
{
    private readonly float delay = delay;
    private float timer = delay;

    /// <returns>Whether the operation is finished.</returns>
    public bool Update(float dt)
    {
        timer -= dt;
        if (timer >= 0f)
        {
            return false;
        }

        timedAction();
        if (!loop)
        {
            return true;
        }

        // The overshoot is dropped: the next run is a whole delay away.
        timer = delay;
        return delay < 0f;
    }
}
