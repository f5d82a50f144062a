/*
 * Loads packaged assets and routes instances through the pool manager, falling back to plain
 * instantiation and destruction when it has nothing to give or take back. Until AwakeMe finds a
 * pool manager on the same object and fills its pools, the null one serves.
 */
namespace Vt.ResModule;

public sealed class ResourceManager : MonoGod, IResourceManager
{
    private IPoolManager poolManager = new NullPoolManager();

    public T Load<T>(string path)
        where T : class
    {
        // A pool's own template comes first, since pools are matched by template; any type other
        // than Template or Sprite is looked up as text.
        object? asset = typeof(T) == typeof(Template) ? PooledTemplate(path) ?? PackagedResources.FindTemplate(path)
            : typeof(T) == typeof(Sprite) ? PackagedResources.FindSprite(path)
            : PackagedResources.FindText(path);
        return asset as T ?? throw new ResourceDoesNotExistException(path);
    }

    public SceneObject MakeInstance(Template source, Transform? parent = null)
    {
        if (poolManager.GetPooledObject(source) is not { } pooled)
        {
            return source.Instantiate(parent);
        }

        pooled.GetComponent<IPoolable>()?.OnTakenFromPool();
        // Pop left the item at the top of the scene, so it is attached only after its reset.
        pooled.Transform.SetParent(parent);
        return pooled;
    }

    public void DestroyInstance(StageObject target)
    {
        if (target is not SceneObject sceneObject || !poolManager.TryToReturnSceneObject(sceneObject))
        {
            target.DestroyAtFrameEnd();
        }
    }

    public IPoolManager GetPoolManager() => poolManager;

    protected override void AwakeMe()
    {
        poolManager = GetComponent<IPoolManager>() ?? poolManager;
        poolManager.PopulateAll();
    }

    private Template? PooledTemplate(string path)
    {
        foreach (var pool in poolManager.GetPools())
        {
            if (pool.PathToTemplate == path)
            {
                return pool.Settings.Template;
            }
        }

        return null;
    }
}
