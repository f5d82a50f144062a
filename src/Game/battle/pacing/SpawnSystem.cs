/*
 * Each tick counts the spawned enemies and lets waiting ones in, in list order, until SlotsCount
 * is reached. TrySpawn claims a slot through PickSlot and adds the MovingComponent that
 * MovingSystem then walks to its end. A slot is held by its SpawnComponent alone, so it is free
 * again once that component leaves the list.
 */
namespace Ruda.Battle;

/// <summary>Sends waiting enemies walking to free slots.</summary>
public sealed class SpawnSystem : EntitySystem
{
    /// <summary>How many enemies stand on the field at once, the boss among them.</summary>
    public const int SlotsCount = 5;

    /// <summary>
    /// One past the slots 0 to 4 that PickSlot searches, so only a preset index leads here.
    /// </summary>
    public const int BossSlot = 5;
    public const float SpawnPosition = 4.43f;

    private const float WalkSpeed = 7f;

    private static readonly float[] slotsPositions = [1f, 2.1f, 2.1f, 1f, 2.1f, 1.3f];

    private readonly List<SpawnComponent> spawnComponents;

    public SpawnSystem() => spawnComponents = Track<SpawnComponent>();

    public override void Update(float dt)
    {
        var occupied = 0;
        foreach (var spawn in spawnComponents)
        {
            occupied += spawn.Spawned ? 1 : 0;
        }

        for (var i = 0; i < spawnComponents.Count && occupied < SlotsCount; i++)
        {
            if (!spawnComponents[i].Spawned && TrySpawn(spawnComponents[i]))
            {
                occupied++;
            }
        }
    }

    private bool TrySpawn(SpawnComponent spawn)
    {
        if (GetRequiredComponent<SpawnDataComponent>(spawn.Owner) is not { } data)
        {
            return false;
        }

        // With fewer than five enemies spawned, one of slots 0 to 4 is free, so the limit in
        // Update keeps the null case away.
        if (PickSlot(data) is not { } slot)
        {
            Invariant.Broken("Selecting free spawn slot failed");
            return false;
        }

        // Both values are set at once because IsFree reads them for the next enemy of the same
        // tick.
        spawn.Spawned = true;
        spawn.SpawnIndex = slot;
        Events.CallUnitSpawned(spawn.Owner, slot, SpawnPosition);
        var walk = new MovingComponent
        {
            StartPosition = data.InitialPosition,
            Position = data.InitialPosition,
            DstPosition = slotsPositions[slot],
            Direction = -1,
            Speed = WalkSpeed,
        };
        AddComponents(spawn.Owner, walk, new IndexComponent(slot));
        return true;
    }

    /// <summary>
    /// A preset index must lie within slotsPositions, 0 to 5. If it is taken, the lowest free slot
    /// serves instead: with 0 and 2 held, that is 1.
    /// </summary>
    private int? PickSlot(SpawnDataComponent data)
    {
        if (data.UsePresetIndex && IsFree(data.SpawnIndex))
        {
            return data.SpawnIndex;
        }

        for (var slot = 0; slot < SlotsCount; slot++)
        {
            if (IsFree(slot))
            {
                return slot;
            }
        }

        return null;
    }

    private bool IsFree(int slot)
    {
        foreach (var spawn in spawnComponents)
        {
            if (spawn.Spawned && spawn.SpawnIndex == slot)
            {
                return false;
            }
        }

        return true;
    }
}
