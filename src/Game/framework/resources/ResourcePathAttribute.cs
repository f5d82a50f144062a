namespace Vt.ResModule;

/// <summary>
/// Publishes a static method <c>SceneObject Build()</c> as the template at a resource path. A path that ends in "/" is a folder:
/// its method is <c>SceneObject Build(string name)</c>, and <see cref="Exists"/> names a static <c>bool (string name)</c> beside it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ResourcePathAttribute(string path) : Attribute
{
    public string Path => path;

    public string? Exists { get; init; }
}
