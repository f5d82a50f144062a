using Vt;

namespace Ruda.Vis;

/// <summary>The base of every part of a unit view that others find by its id.</summary>
public abstract class VisComponent : MonoGod
{
    /// <summary>Comes with the unit's template, and is collected again at each <see cref="Vis.Visual.Init"/>.</summary>
    public bool TemplateComponent;

    /// <summary>Lives on an object of its own, which goes with it.</summary>
    public bool OnSeperateSceneObject;

    public string Id = "";

    public Visual Visual { get; set; } = null!;

    public virtual void SetEnabled(bool enabled) => SceneObject.SetActive(enabled);

    public virtual void PostInit()
    {
    }

    public virtual void CustomCreateInit(Visual visual)
    {
    }

    public virtual void Release()
    {
    }

    public void CreateInit(Visual visual, string? id)
    {
        Visual = visual;
        if (id is not null)
        {
            Id = id;
        }

        CustomCreateInit(visual);
    }
}

/// <summary>Holds a view's components in the order they came, and finds them by id, depth first.</summary>
public sealed class VisMonoComposite : VisComponent
{
    public List<VisComponent> Components { get; private set; } = [];

    public void Add(VisComponent component) => Components.Add(component);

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
                component.Release();
                Components.RemoveAt(i);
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

/// <summary>The ids by which view components are made and found.</summary>
public static class ComponentConst
{
    public const string UnitInfo = "UnitInfo";
    public const string HpBar = "HpBar";
    public const string Poi = "Poi";
    public const string Dummy = "Dummy";
    public const string VisualEffector = "VisualEffector";
    public const string EvolveComponent = "EvolveComponent";
    public const string AttackComponent = "AttackComponent";
    public const string KnockOut = "KnockOut";
    public const string BuffIcons = "BuffIconComponent";
    public const string SpawnComponent = "SpawnComponent";
    public const string MovingComponent = "MovingComponent";
    public const string BuffComponent = "BuffComponent";
    public const string CartoonTextComponent = "CartoonTextComponent";
    public const string FairyComponent = "FairyComponent";
    public const string PositionComponent = "PositionComponent";
}

/// <summary>How far above its view each part drawn over a unit sorts.</summary>
public static class VisualSortingOffset
{
    public const int HpBar = 10;
    public const int BuffIcons = 11;
    public const int StatusEffect = 20;
    public const int KnockUi = 30;
}
