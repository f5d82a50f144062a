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
