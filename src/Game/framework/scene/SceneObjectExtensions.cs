/*
 * Disposal and component lookup on scene objects. The lookups turn a missing component into an
 * exception that carries the object's path, so callers get a non-null result or fail on the spot.
 * Destroy resolves the resource manager anew at each call, so one must be registered by then.
 */
using Ruda;
using Vt.ResModule;

public static class SceneObjectExtensions
{
    public static string GetFullName(this SceneObject sceneObject) => sceneObject.Transform.Path;

    /// <summary>Disposes of an object or component through the resource manager, so that pooled objects go back to their pools.</summary>
    public static void Destroy(this StageObject target) => Root.Instance.Services.Resolve<IResourceManager>().DestroyInstance(target);

    public static Component GetRequiredComponent(this SceneObject sceneObject, Type type) =>
        sceneObject.GetComponent(type) ?? throw Missing(sceneObject, type);

    /// <summary>
    /// The constraint is class, not Component, so T may also be an interface.
    /// </summary>
    public static T GetRequiredComponent<T>(this SceneObject sceneObject)
        where T : class => sceneObject.GetComponent<T>() ?? throw Missing(sceneObject, typeof(T));

    public static T GetRequiredComponentInChildren<T>(this SceneObject sceneObject)
        where T : class => sceneObject.GetComponentInChildren<T>() ?? throw Missing(sceneObject, typeof(T));

    /// <summary>
    /// Built here but thrown by the callers, since a throw expression must stand to the right of
    /// their ??.
    /// </summary>
    private static InvalidOperationException Missing(SceneObject sceneObject, Type type) => new($"{sceneObject.GetFullName()} has no {type.Name}.");
}
