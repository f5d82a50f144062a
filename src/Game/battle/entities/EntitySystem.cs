using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.Battle;

/// <summary>
/// One step of the battle's tick, acting on the components of the kinds it tracks. Those lists change as components come and go,
/// also under a system's own walk: index them, and walk backwards where entries are removed.
/// </summary>
public abstract partial class EntitySystem
{
    private readonly List<ITrackedKind> trackedKinds = [];

    private interface ITrackedKind
    {
        void Add(EntityComponent component);

        bool Remove(EntityComponent component);
    }

    public List<Type> ComponentTypes { get; } = [];

    /// <summary>An inactive system is neither ticked nor reset, but still follows its components.</summary>
    public bool IsActive { get; set; } = true;

    protected static Settings Settings => Context.World.Settings;

    protected static Fight CurrentFight => Context.Helper.CurrentFight;

    public abstract void Update(float dt);

    /// <summary>Called at the start of every fight.</summary>
    public virtual void Reset() { }

    /// <summary>Called when the battle quits.</summary>
    public virtual void CustomRelease() { }

    public void AddComponent(EntityComponent component)
    {
        if (Accepts(component))
        {
            AddRegistedComponent(component);
        }
    }

    public bool RemoveComponent(EntityComponent component) => Accepts(component) && RemoveRegisteredComponent(component);

    protected static double EvaluateForCurrentFight(EvaluatedType type) =>
        Context.Helper.Evaluator.GetValue(type, new FightParam(CurrentFight));

    protected virtual void AddRegistedComponent(EntityComponent component)
    {
        foreach (var kind in trackedKinds)
        {
            kind.Add(component);
        }
    }

    protected virtual bool RemoveRegisteredComponent(EntityComponent component)
    {
        var held = false;
        foreach (var kind in trackedKinds)
        {
            held |= kind.Remove(component);
        }

        return held;
    }

    /// <summary>Registers for a kind, from the constructor. The list then holds the battle's components of it, oldest first.</summary>
    protected List<T> Track<T>() where T : EntityComponent
    {
        var kind = new TrackedKind<T>();
        trackedKinds.Add(kind);
        ComponentTypes.Add(typeof(T));
        return kind.Components;
    }

    private bool Accepts(EntityComponent component)
    {
        foreach (var kind in ComponentTypes)
        {
            if (EntitySystemUtils.IsComponentDerived(component, kind))
            {
                return true;
            }
        }

        return false;
    }

    private sealed class TrackedKind<T> : ITrackedKind where T : EntityComponent
    {
        public List<T> Components { get; } = [];

        public void Add(EntityComponent component)
        {
            if (component is T match)
            {
                Components.Add(match);
            }
        }

        public bool Remove(EntityComponent component) => component is T match && Components.RemoveLast(match);
    }
}
