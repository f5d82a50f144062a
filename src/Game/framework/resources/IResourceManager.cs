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

public static class ResourceManagerExtensions
{
    public static T MakeInstance<T>(this IResourceManager resources, Template source, Transform? parent = null)
        where T : class => resources.MakeInstance(source, parent).GetRequiredComponent<T>();

    /// <summary><see cref="IResourceManager.MakeInstance"/> for a template that knows its component.</summary>
    public static T Make<T>(this IResourceManager resources, Template<T> source, Transform? parent = null)
        where T : class => resources.MakeInstance<T>(source, parent);

    /// <summary>Another instance of the template that <paramref name="source"/> was made from.</summary>
    public static T MakeInstance<T>(this IResourceManager resources, T source, Transform? parent = null)
        where T : Component =>
        resources.MakeInstance<T>(source.SceneObject.Template ?? throw new ArgumentException($"{source} has no template.", nameof(source)), parent);
}

public sealed class ResourceDoesNotExistException(string path) : Exception($"Resource at path {path}  does not exist");
