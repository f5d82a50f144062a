/*
 * Keeps a view's parts in one ordered list and passes enabling and late set-up on to them. Lookup
 * and removal walk that list the same way: a component's own id is tested first, then, if it is a
 * composite, its contents. When an id occurs twice, the first in this order wins.
 */
namespace Ruda.Vis;

/// <summary>Holds a view's components in the order they came, and finds them by id, depth first.</summary>
public sealed class VisMonoComposite : VisComponent
{
    public List<VisComponent> Components { get; private set; } = [];

    public void Add(VisComponent component) => Components.Add(component);

    /// <summary>
    /// A missing id gives null, or throws when required is set. A component found under the id but
    /// of another type throws in both cases.
    /// </summary>
    public T? FindComponent<T>(string id, bool required = false)
        where T : class
    {
        if (Find(id) is { } found)
        {
            return found as T ?? throw new InvalidCastException($"Component {id} on {SceneObject.Name} is a {found.GetType().Name}, not a {typeof(T).Name}");
        }

        return required ? throw new InvalidOperationException("No such component " + id + " found on " + Visual.SceneObject.Name) : null;
    }

    public bool RemoveComponent<T>(string id)
        where T : VisComponent => TryRemove(id);

    /// <summary>
    /// Each part decides what being disabled means. None may add or remove parts here, as changing
    /// the list during foreach throws.
    /// </summary>
    public override void SetEnabled(bool enabled)
    {
        foreach (var component in Components)
        {
            component.SetEnabled(enabled);
        }
    }

    public override void PostInit()
    {
        // A component may add another while it settles in.
        for (var i = 0; i < Components.Count; i++)
        {
            Components[i].PostInit();
        }
    }

    private VisComponent? Find(string id)
    {
        foreach (var component in Components)
        {
            if (component.Id == id)
            {
                return component;
            }

            if (component is VisMonoComposite nested && nested.Find(id) is { } inner)
            {
                return inner;
            }
        }

        return null;
    }

    private bool TryRemove(string id)
    {
        for (var i = 0; i < Components.Count; i++)
        {
            var component = Components[i];
            if (component.Id == id)
            {
                // Release runs while the component is still listed and alive, so it can clean up
                // through its view.
                component.Release();
                Components.RemoveAt(i);
                // A component with an object of its own takes that object along; otherwise only
                // the component goes, and the object it sits on remains.
                if (component.OnSeperateSceneObject)
                {
                    component.DestroySceneObject();
                }
                else
                {
                    component.Destroy();
                }

                return true;
            }

            if (component is VisMonoComposite nested && nested.TryRemove(id))
            {
                return true;
            }
        }

        return false;
    }
}
