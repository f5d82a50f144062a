namespace Vt.ResModule;

/// <summary>Lets the instances of a template be pooled, and links each to its pool.</summary>
public sealed class PoolItem : MonoGod
{
    public bool FreeInPool;
    public Pool? Pool;

    // Asked of the stage, because a free item is inactive and hears no notice.
    private static bool quiting => Stage.Current.IsQuitting;

    public void Init(Pool pool) => Pool = pool;

    protected override void DestroyMe()
    {
        if (!quiting && Pool is not null)
        {
            Log.Warning($"Destroy was called on PoolItem {SceneObject.Name} from pool {Pool.Name}. "
                + "This is not breaking issue, but PoolItem has to removed from pool");
            Pool.UnlinkInstanceIncludingChildPooledItems(this);
        }
    }
}
