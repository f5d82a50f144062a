namespace Vt.ResModule;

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
