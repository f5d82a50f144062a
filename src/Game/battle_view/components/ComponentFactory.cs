using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>Makes view components by id, some from templates of its own list.</summary>
public sealed class ComponentFactory : MonoGod
{
    /// <summary>Found by name, which is the component's id.</summary>
    public required List<Template> visualComponents;

    public T CreateComponent<T>(string id, Visual visual)
        where T : class
    {
        VisComponent made = id switch
        {
            ComponentConst.PositionComponent => OnView<PositionComponent>(id, visual),
            ComponentConst.VisualEffector => OnView<VisualEffectorComponent>(id, visual),
            ComponentConst.BuffComponent => InView<BuffComponent>(id, visual),
            ComponentConst.HpBar => HpBarComponent.Create(id, visual, TemplateOf(id)),
            ComponentConst.SpawnComponent => OnView<SpawnComponent>(id, visual),
            ComponentConst.Dummy => OnView<DummyComponent>(id, visual),
            ComponentConst.FairyComponent => InView<FairyComponent>(id, visual),
            ComponentConst.MovingComponent => OnView<MovingComponent>(id, visual),
            ComponentConst.UnitInfo => UnitInfoComponent.Create(id, visual, TemplateOf(id)),
            ComponentConst.Poi => PoiComponent.Create(id, visual),
            ComponentConst.KnockOut => KnockOutComponent.Create(id, visual, TemplateOf(id)),
            ComponentConst.CartoonTextComponent => InView<CartoonTextComponent>(id, visual),
            ComponentConst.BuffIcons => BuffIconComponent.Create(id, visual, TemplateOf(id)),
            ComponentConst.EvolveComponent =>
                throw new NotSupportedException("The evolve component must be added directly to the unit template"),
            _ => throw new NotSupportedException("Component " + id + " is not supported"),
        };
        return made as T ?? throw new InvalidCastException($"Component {id} is a {made.GetType().Name}, not a {typeof(T).Name}");
    }

    public VisMonoComposite CreateComposite(string id, Visual visual)
    {
        var holder = new SceneObject(id);
        var composite = holder.Add(new VisMonoComposite());
        Stage.Current.Add(holder, visual.Transform);
        PlaceAt(holder.Transform, visual.Transform);
        composite.CreateInit(visual, id);
        return composite;
    }

    /// <summary>
    /// A new instance of a component's template, bound to the view and placed at the first of the named points that the view
    /// has, or at the view itself.
    /// </summary>
    internal static T FromTemplate<T>(string id, Visual visual, Template template, params string[] points)
        where T : VisComponent
    {
        var instance = Root.Resolve<IResourceManager>().MakeInstance(template);
        var component = instance.GetRequiredComponent<T>();
        var point = points.Select(path => visual.Transform.Find(path)).FirstOrDefault(found => found is not null) ?? visual.Transform;
        PlaceAt(instance.Transform, point);
        component.CreateInit(visual, id);
        return component;
    }

    /// <summary>The kind already on the view's object, or a new one there.</summary>
    internal static T OnView<T>(string id, Visual visual)
        where T : VisComponent, new()
    {
        var component = visual.SceneObject.GetOrAdd<T>();
        component.CreateInit(visual, id);
        return component;
    }

    /// <summary>The kind anywhere in the view, or a new one on its object.</summary>
    internal static T InView<T>(string id, Visual visual)
        where T : VisComponent, new()
    {
        var component = visual.GetComponentInChildren<T>(includeInactive: true) ?? visual.SceneObject.Add(new T());
        component.CreateInit(visual, id);
        return component;
    }

    /// <summary>Right on the point, unturned and at the point's scale.</summary>
    private static void PlaceAt(Transform child, Transform point)
    {
        child.SetParent(point, keepWorldPlacement: false);
        child.LocalPosition = Vector2.Zero;
        child.LocalRotation = 0f;
        child.LocalScale = Vector2.One;
    }

    private Template TemplateOf(string id) =>
        visualComponents.Find(template => template.Name == id) ?? throw new InvalidOperationException($"The component factory has no template {id}.");
}
