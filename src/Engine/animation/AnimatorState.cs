namespace Lanternfall.Engine;

/// <summary>A state of an <see cref="AnimatorGraph"/>: a clip, and what happens around it.</summary>
public sealed record AnimatorState(string Name, Clip Clip)
{
    /// <summary>A trigger that leads here from any state, this one included.</summary>
    public string? Trigger { get; init; }

    /// <summary>The state that follows when the clip ends. Without one, the last pose is held.</summary>
    public string? Next { get; init; }

    /// <summary>A float parameter that multiplies the clip's speed; 1 until it is set.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Seconds over which the pose before gives way to this state's.</summary>
    public float Blend { get; init; }

    public IStateBehaviour? Behaviour { get; init; }
}
