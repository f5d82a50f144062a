namespace Vt.ResModule;

/// <summary>Keeps ready-made, inactive instances of the templates that play needs often.</summary>
public interface IPoolManager
{
    void PopulateAll();

    /// <summary>Null when the template has no pool, or an empty one that may not grow.</summary>
    SceneObject? GetPooledObject(Template template);

    /// <summary>The live list.</summary>
    List<Pool> GetPools();

    void ReleasePool(Template template);

    void ReleaseAllPools();

    void ReturnAllUsed();

    /// <summary>Makes or tops up the template's pool. A smaller count than before removes nothing.</summary>
    void PopulatePool(Template template, int count, bool allowGrow, string pathToTemplate, string tag);

    /// <summary>Returns every pooled item of the tree, and tells whether its top was one.</summary>
    bool TryToReturnSceneObject(SceneObject sceneObject);
}

/// <summary>Resets a pooled object for reuse. Only the first such component on the item's own object is called.</summary>
public interface IPoolable
{
    void OnReturnToPool();

    void OnTakenFromPool();
}

/// <summary>Pools nothing.</summary>
public sealed class NullPoolManager : IPoolManager
{
    public void PopulateAll()
    {
    }

    public SceneObject? GetPooledObject(Template template) => null;

    public List<Pool> GetPools() => [];

    public void ReleasePool(Template template)
    {
    }

    public void ReleaseAllPools()
    {
    }

    public void ReturnAllUsed()
    {
    }

    public void PopulatePool(Template template, int count, bool allowGrow, string pathToTemplate, string tag) =>
        throw new NotImplementedException();

    public bool TryToReturnSceneObject(SceneObject sceneObject) => false;
}
