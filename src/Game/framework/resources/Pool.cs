namespace Vt.ResModule;

/// <summary>The instances of one template. Its own object is inactive, so the free ones below it never run.</summary>
public sealed class Pool : MonoGod
{
    public required PoolsSettings.SinglePool Settings { get; set; }

    /// <summary>Free and in use alike, oldest first.</summary>
    public List<PoolItem> Instances { get; } = [];

    public string Name => Settings.Template.Name;

    public string PathToTemplate => Settings.PathToTemplate;

    public void Populate()
    {
        while (Instances.Count < Settings.MaxPooledObjects)
        {
            var item = Settings.Template.Instantiate(Transform).GetRequiredComponent<PoolItem>();
            item.Init(this);
            item.FreeInPool = true;
            Instances.Add(item);
        }
    }

    /// <summary>Takes the oldest free instance to the top of the scene, which activates it.</summary>
    public SceneObject? Pop()
    {
        if (Instances.Find(static item => item.FreeInPool) is not { } free)
        {
            return null;
        }

        free.FreeInPool = false;
        free.Transform.SetParent(null);
        return free.SceneObject;
    }

    public void Return(PoolItem item)
    {
        if (item.IsDestroyed)
        {
            Log.Error($"PoolItem from pool {Name} cannot be return, was destroyed");
            Instances.RemoveAll(static instance => instance.IsDestroyed);
            return;
        }

        item.FreeInPool = true;
        item.Transform.SetParent(Transform);
    }

    public void UnlinkInstance(PoolItem item)
    {
        Instances.Remove(item);
        item.Pool = null;
        Log.Info($"PoolItem {item.SceneObject.Name} unlink from pool {Name}");
    }

    public static void UnlinkInstanceIncludingChildPooledItems(PoolItem item)
    {
        item.Pool?.UnlinkInstance(item);
        foreach (var child in item.GetComponentsInChildren<PoolItem>(includeInactive: true))
        {
            child.Pool?.UnlinkInstance(child);
        }
    }

    /// <summary>Destroys the free instances. Those in use live on as ordinary objects.</summary>
    public void Release()
    {
        // Unlinking an item unlinks its pooled children too, which may be of this pool.
        for (var i = Instances.Count - 1; i >= 0; i = Math.Min(i, Instances.Count) - 1)
        {
            var item = Instances[i];
            UnlinkInstanceIncludingChildPooledItems(item);
            if (item.FreeInPool)
            {
                Log.Info($"Release: destroying free instance {item.SceneObject.Name} from pool {Name}");
                item.SceneObject.DestroyAtFrameEnd();
            }
        }

        foreach (var item in Instances)
        {
            Log.Error($"Release: there still exists linked instance {item.SceneObject.Name} in the pool!");
        }

        Log.Warning("Destroying Pool transform container " + SceneObject.Name);
        SceneObject.DestroyAtFrameEnd();
    }

    protected override void AwakeMe() => SceneObject.SetActive(false);
}
