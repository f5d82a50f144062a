/*
 * Holds the static state of the running battle: its systems in tick order, the events, the context
 * and a cache of which systems follow which component type. A battle begins with Init and one
 * RegisterSystem per system, goes through UpdateSystems every tick and ends with Release.
 * AddComponent and RemoveComponent change the entity first, then the lists of the systems on the
 * component's route, so both sides stay in step.
 */
namespace Ruda.Battle;

// The systems of the one running battle, and the routing of components to them.
public abstract partial class EntitySystem
{
    private static readonly List<EntitySystem> systems = [];
    /// <summary>
    /// Keyed by the component's concrete type and filled on first use. An entry holds only for the
    /// systems registered when it was built, so whatever changes that list clears this too.
    /// </summary>
    private static readonly Dictionary<Type, List<EntitySystem>> routes = [];
    private static BattleContext? context;
    private static bool ticking;

    public static BattleEvents Events { get; private set; } = new();

    public static BattleContext Context => context ?? throw new InvalidOperationException("No battle is running");

    /// <summary>The length of the tick in real seconds, for what must not follow the game's speed.</summary>
    protected static float UnscaledDelta { get; private set; }

    /// <summary>
    /// Must run before the systems are constructed: FairySystem and HealthBuffSystem read Context
    /// in their field initializers. Systems still listed are dropped without CustomRelease, which
    /// only Release calls.
    /// </summary>
    public static void Init(BattleEvents battleEvents, BattleContext battleContext)
    {
        systems.Clear();
        routes.Clear();
        Events = battleEvents;
        context = battleContext;
    }

    /// <summary>
    /// Registration order is tick order. Components added earlier are not handed to the new system,
    /// yet their removal would be routed to it and miss, so register before adding components.
    /// </summary>
    public static void RegisterSystem(EntitySystem system)
    {
        systems.Add(system);
        routes.Clear();
    }

    public static void UpdateSystems(float dt, float unscaledDt)
    {
        UnscaledDelta = unscaledDt;
        ticking = true;
        try
        {
            // Indexed, because an event handler may call Release during the walk: the emptied list
            // ends this loop, where a foreach would throw.
            for (var i = 0; i < systems.Count; i++)
            {
                if (systems[i].IsActive)
                {
                    systems[i].Update(dt);
                }
            }
        }
        finally
        {
            ticking = false;
            // No systems left means the battle was released during this tick, so the context that
            // Release kept is dropped now.
            if (systems.Count == 0)
            {
                context = null;
            }
        }
    }

    public static void ResetSystems()
    {
        foreach (var system in systems)
        {
            if (system.IsActive)
            {
                system.Reset();
            }
        }
    }

    public static void Release()
    {
        // Inactive systems are released too, since they may hold event subscriptions as well.
        foreach (var system in systems)
        {
            system.CustomRelease();
        }

        systems.Clear();
        routes.Clear();

        // An event handler can quit the battle in mid-tick. The system that raised the event needs the context to finish its step.
        if (!ticking)
        {
            context = null;
        }
    }

    public static T? GetSystem<T>() where T : EntitySystem
    {
        foreach (var system in systems)
        {
            // Compares exact types, so asking for a base class does not find a system derived from
            // it.
            if (system.GetType() == typeof(T))
            {
                return (T)system;
            }
        }

        return null;
    }

    public static void SetSystemActive<T>(bool active) where T : EntitySystem
    {
        if (GetSystem<T>() is { } system)
        {
            system.IsActive = active;
        }
        else
        {
            Invariant.Broken($"No such system of type {typeof(T).Name} exists");
        }
    }

    /// <summary>Fill the component first: when it merges into one that the entity holds, later changes to it are lost.</summary>
    public static T AddComponent<T>(BattleEntity entity, T component) where T : EntityComponent
    {
        if ((component is IMergeable || !component.AllowsMultiple) && entity.GetComponent(component.GetType()) is { } held)
        {
            if (held is IMergeable mergeable)
            {
                mergeable.Absorb(component);
                // The held component lives on; the one returned was not attached by this call and
                // no system tracks it.
                return component;
            }

            Invariant.Broken($"BattleEntity has already component of type {component.GetType().Name}");
        }

        // Comes before the routing because it sets Owner, which a system may read on receiving the
        // component.
        entity.Attach(component);
        foreach (var system in RouteOf(component))
        {
            system.AddRegistedComponent(component);
        }

        return component;
    }

    public static void AddComponents(BattleEntity entity, params ReadOnlySpan<EntityComponent> components)
    {
        foreach (var component in components)
        {
            AddComponent(entity, component);
        }
    }

    public static void RemoveComponent(BattleEntity entity, EntityComponent component)
    {
        if (!entity.Detach(component))
        {
            Invariant.Broken($"Could not remove component {component.GetType().Name} from entity {entity.Id} no such component exists");
            return;
        }

        foreach (var system in RouteOf(component))
        {
            if (!system.RemoveRegisteredComponent(component))
            {
                Invariant.Broken(
                    $"Could not remove component {component.GetType().Name} from system {system.GetType().Name} no such component exists");
            }
        }
    }

    public static void RemoveEntity(BattleEntity entity)
    {
        entity.Destroyed = true;
        // Walks backwards because each removal shortens this list.
        for (var i = entity.Components.Count - 1; i >= 0; i--)
        {
            RemoveComponent(entity, entity.Components[i]);
        }

        Context.Battle.UnitManager.RemoveEntity(entity);
    }

    public static T? GetComponent<T>(BattleEntity entity) where T : EntityComponent => entity.GetComponent<T>();

    public static T? GetRequiredComponent<T>(BattleEntity entity, long index = BattleEntity.AnyIndex) where T : EntityComponent
    {
        // The default index, -1, takes the first match; real indexes count up from 0, so none
        // collides with it.
        var component = entity.GetComponent<T>(index);
        if (component is null)
        {
            Invariant.Broken($"Component of type {typeof(T).Name} is required on entity {entity.Id}");
        }

        return component;
    }

    public static List<T> GetAllComponents<T>(BattleEntity entity) where T : EntityComponent
    {
        var list = new List<T>();
        entity.GetAllComponents(list);
        return list;
    }

    public static void GetAllComponents<T>(BattleEntity entity, List<T> list) where T : EntityComponent => entity.GetAllComponents(list);

    /// <summary>Removes the entities that exist only to carry these components.</summary>
    protected static void RemoveOwners<T>(List<T> components) where T : EntityComponent
    {
        // Removing an owner also shortens the list when it is a tracked one, hence the walk from
        // the end.
        for (var i = components.Count - 1; i >= 0; i--)
        {
            RemoveEntity(components[i].Owner);
        }
    }

    private static List<EntitySystem> RouteOf(EntityComponent component) =>
        routes.TryGetValue(component.GetType(), out var route) ? route : AddRoute(component);

    /// <summary>
    /// Accepts looks only at the type, so one component's answer serves its whole type. An empty
    /// route is cached as well.
    /// </summary>
    private static List<EntitySystem> AddRoute(EntityComponent component) =>
        routes[component.GetType()] = systems.FindAll(system => system.Accepts(component));
}
