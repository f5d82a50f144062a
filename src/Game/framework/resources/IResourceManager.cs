namespace Vt.ResModule;

/// <summary>Loads assets by path, and makes and disposes of instances so that pooled ones are reused.</summary>
public interface IResourceManager
{
    /// <summary>A <see cref="Template"/>, a <see cref="Sprite"/> or a text.</summary>
    /// <exception cref="ResourceDoesNotExistException">There is no such asset.</exception>
    T Load<T>(string path)
        where T : class;

    /// <summary>A pooled instance keeps its world placement; a new one is placed in the parent as the template places it.</summary>
    SceneObject MakeInstance(Template source, Transform? parent = null);

    /// <summary>Returns a pooled scene object to its pool and destroys anything else. Pooled children are rescued first.</summary>
    void DestroyInstance(StageObject target);

    IPoolManager GetPoolManager();
}
