namespace Ruda.Battle;

/// <summary>An enemy's claim on a slot.</summary>
public sealed class SpawnComponent : EntityComponent
{
    public int SpawnIndex { get; set; }

    public bool Spawned { get; set; }
}

/// <summary>Where an enemy wants to stand, and where it walks in from.</summary>
public sealed class SpawnDataComponent : EntityComponent
{
    public int SpawnIndex { get; init; }

    /// <summary>Take <see cref="SpawnIndex"/> rather than the lowest free slot.</summary>
    public bool UsePresetIndex { get; init; }

    public float InitialPosition { get; init; }
}

/// <summary>A walk along the battle line, in world units that grow to the right.</summary>
public sealed class MovingComponent : EntityComponent
{
    public float Position { get; set; }

    public float Speed { get; set; }

    public float StartPosition { get; init; }

    public float DstPosition { get; init; }

    /// <summary>+1 or -1.</summary>
    public int Direction { get; init; }

    public bool MovingStartedFired { get; set; }
}

/// <summary>Its entity is removed at the end of the tick.</summary>
public sealed class AutoDestructibleComponent : EntityComponent;
