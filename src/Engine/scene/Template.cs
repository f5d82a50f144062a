namespace Lanternfall.Engine;

/// <summary>A named recipe that builds a fresh tree off stage. Instances bear its name and remember it.</summary>
public class Template(string name, Func<SceneObject> recipe)
{
    private SceneObject? prototype;

    public string Name => name;

    /// <summary>One tree that never wakes, for code that reads the template's values.</summary>
    public SceneObject Prototype => prototype ??= Build();

    /// <summary>A fresh tree, still off stage: for use inside another layout.</summary>
    public SceneObject Build()
    {
        var built = recipe();
        built.Name = name;
        built.Template = this;
        return built;
    }

    /// <summary>A fresh tree, placed relative to <paramref name="parent"/> as the recipe places it. It wakes inside the call.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Stage.Current.Add(Build(), parent);

    public override string ToString() => name;
}

/// <summary>A template whose top object carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Func<SceneObject> recipe) : Template(name, recipe)
    where T : class
{
    public T PrototypeComponent => ComponentOf(Prototype);

    public T Create(Transform? parent = null) => ComponentOf(Instantiate(parent));

    public T ComponentOf(SceneObject instance) =>
        instance.GetComponent<T>() ?? throw new InvalidOperationException($"The template {Name} has no {typeof(T).Name} at its top.");
}
