using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>
/// A named node of the scene with a <see cref="Transform"/> and components. A new one is off stage, so a whole tree can be put
/// together before anything wakes; it comes on by <see cref="Stage.Add"/> or by being given a parent that is on stage.
/// </summary>
public sealed class SceneObject : StageObject
{
    private readonly List<Component> components = [];

    public SceneObject(string name, params ReadOnlySpan<SceneObject> children)
    {
        Name = name;
        Transform = new Transform(this);
        WithChildren(children);
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>On stage, and active together with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>A top-level object with this mark outlives scene loads.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The recipe that built this tree, when this is the top of an instance or of a prototype.</summary>
    public Template? Template { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components without the interface's calls, for walks of the whole stage in every frame. Do not add or remove meanwhile.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>One of the stage's top-level objects.</summary>
    internal bool IsStageRoot { get; set; }

    internal bool IsOnStage => Transform.Parent?.SceneObject.IsOnStage ?? IsStageRoot;

    /// <summary>A new, empty object that is on stage at once, at the top or below <paramref name="parent"/>.</summary>
    public static SceneObject Spawn(string name, Transform? parent = null) => Stage.Current.Add(new SceneObject(name), parent);

    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            Transform.MarkLayoutDirty();
            RefreshActivity();
        }
    }

    /// <summary>Adds a component; on an active object it wakes inside the call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        Transform.MarkLayoutDirty();
        component.SyncWithObject();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T GetOrAdd<T>()
        where T : Component, new() => GetComponent<T>() ?? Add<T>();

    /// <summary><see cref="Add{T}(T)"/> for chaining in a layout.</summary>
    public SceneObject With(Component component)
    {
        Add(component);
        return this;
    }

    public SceneObject With<T>(out T added, T component)
        where T : Component
    {
        added = Add(component);
        return this;
    }

    public SceneObject WithChildren(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
        {
            child.Transform.SetParent(Transform, keepWorldPlacement: false);
        }

        return this;
    }

    /// <summary>Starts switched off.</summary>
    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>The first component of a class, base class or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>Looks at this object first, active or not, and then depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                found = child.GetComponentInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetComponentsInChildren{T}"/> finds to a list of the caller's.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                child.CollectComponents(found, includeInactive);
            }
        }
    }

    /// <summary>Looks at this object first and then upwards.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    public override string ToString() => Name;

    internal void Detach(Component component)
    {
        components.Remove(component);
        Transform.MarkLayoutDirty();
    }

    /// <summary>All flags of the tree are set before any hook runs, so a waking parent already finds its children active.</summary>
    internal void RefreshActivity()
    {
        if (SetActivityFlags())
        {
            SyncComponents();
        }
    }

    internal bool SetActivityFlags()
    {
        var active = ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? IsStageRoot);
        if (active == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = active;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActivityFlags();
        }

        return true;
    }

    internal void SyncComponents()
    {
        // Hooks may add, move and remove objects, so walk a copy.
        foreach (var component in GetComponentsInChildren<Component>())
        {
            component.SyncWithObject();
        }
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        EndComponents();
        Transform.Unlink();
        MarkDestroyed();
    }

    private void EndComponents()
    {
        // A destroy hook may rescue part of the tree (into a pool, say) or add to it.
        while (GetComponentsInChildren<Component>(includeInactive: true).FindAll(c => !c.IsDestroyed) is { Count: > 0 } living)
        {
            foreach (var component in living)
            {
                if (component.Transform.IsWithin(Transform))
                {
                    component.End();
                }
            }
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.MarkDestroyed();
        }
    }
}
