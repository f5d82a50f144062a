namespace Ruda.Battle;

/// <summary>An action that runs after a delay of battle time, once or again and again.</summary>
public sealed class TimedOperation(float delay, Action timedAction, bool loop)
{
    private float elapsed;

    /// <returns>Whether the operation is finished.</returns>
    public bool Update(float dt)
    {
        elapsed += dt;
        if (elapsed <= delay)
        {
            return false;
        }

        timedAction();
        elapsed = 0f;
        return !loop || delay < 0f;
    }
}
