/*
 * Keeps one Pool per template and hands out, takes back and releases their instances. Pools come
 * from the settings through PopulateAll or one by one through PopulatePool, and FindPool matches
 * them by template. Taking and returning only flip an item's free flag and move it in the scene;
 * the item stays in its pool's Instances throughout.
 */
namespace Vt.ResModule;

public sealed class PoolManager : MonoGod, IPoolManager
{
    public required Transform rootContainer;
    public required PoolsSettings settings;

    private readonly List<Pool> pools = [];

    public void PopulateAll()
    {
        foreach (var entry in settings.Pools)
        {
            (FindPool(entry.Template) ?? CreatePool(entry)).Populate();
        }
    }

    public void PopulatePool(Template template, int count, bool allowGrow, string pathToTemplate, string tag)
    {
        var entry = new PoolsSettings.SinglePool
        {
            Template = template,
            PathToTemplate = pathToTemplate,
            MaxPooledObjects = count,
            AllowGrowth = allowGrow,
            Tag = tag,
        };
        var pool = FindPool(template) ?? CreatePool(entry);
        // An existing pool takes over the new entry whole, so a lower count only stops further
        // filling.
        pool.Settings = entry;
        pool.Populate();
    }

    public SceneObject? GetPooledObject(Template template)
    {
        var pool = FindPool(template);
        var free = pool?.Pop();
        if (free is not null || pool is not { Settings.AllowGrowth: true })
        {
            return free;
        }

        // The count may have been set below the number of instances since they were made.
        pool.Settings.MaxPooledObjects = Math.Max(pool.Settings.MaxPooledObjects, pool.Instances.Count) + 1;
        // With 5 instances and a maximum of 3, the maximum becomes 6, so one instance is added for
        // the Pop below.
        pool.Populate();
        return pool.Pop();
    }

    public List<Pool> GetPools() => pools;

    public void ReturnAllUsed()
    {
        // Iterates over a copy, because Pool.Return drops destroyed items from Instances.
        foreach (var item in pools.SelectMany(pool => pool.Instances).ToList())
        {
            if (!item.FreeInPool)
            {
                TryToReturnSceneObject(item.SceneObject);
            }
        }
    }

    public bool TryToReturnSceneObject(SceneObject sceneObject)
    {
        // Only the top object's own link decides the result; pooled children go back either way,
        // so on false the caller can destroy the rest without losing them.
        var pooled = sceneObject.GetComponent<PoolItem>()?.Pool is not null;
        foreach (var item in sceneObject.GetComponentsInChildren<PoolItem>(includeInactive: true))
        {
            if (item.Pool is { } pool)
            {
                item.GetComponent<IPoolable>()?.OnReturnToPool();
                pool.Return(item);
            }
        }

        return pooled;
    }

    public void ReleasePool(Template template)
    {
        if (FindPool(template) is { } pool)
        {
            pools.Remove(pool);
            pool.Release();
        }
    }

    public void ReleaseAllPools()
    {
        pools.ForEach(pool => pool.Release());
        pools.Clear();
    }

    private Pool? FindPool(Template template)
    {
        foreach (var pool in pools)
        {
            if (pool.Settings.Template == template)
            {
                return pool;
            }
        }

        return null;
    }

    /// <summary>
    /// The pool holds the entry itself, so growing a start-up pool also raises the count in
    /// settings.
    /// </summary>
    private Pool CreatePool(PoolsSettings.SinglePool entry)
    {
        var pool = SceneObject.Spawn(entry.Template.Name, rootContainer).Add(new Pool { Settings = entry });
        pools.Add(pool);
        return pool;
    }
}
