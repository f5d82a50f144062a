namespace Ruda.Battle;

/// <summary>A unit's place among its side: a hero's unlock order, an enemy's slot.</summary>
public sealed class IndexComponent(int index) : EntityComponent
{
    // Hides the component's own 64-bit Index: through an EntityComponent, and in GetComponent(index), Index is that counter.
    public new int Index { get; } = index;
}

/// <summary>What a view tells its world position to.</summary>
public interface IPosition
{
    void SetPosition(Vector2 pos);
}

/// <summary>Where the entity is seen. Only views and casts write it, so without views every unit stands at the origin.</summary>
public sealed class PositionComponent : EntityComponent, IPosition
{
    public Vector2 Position { get; set; }

    public void SetPosition(Vector2 pos) => Position = pos;
}

/// <summary>Marks the boss.</summary>
public sealed class BossComponent : EntityComponent;
