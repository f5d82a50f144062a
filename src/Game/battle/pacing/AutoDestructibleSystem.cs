namespace Ruda.Battle;

/// <summary>Removes the entities and components that are done, once every other system has seen them.</summary>
public sealed class AutoDestructibleSystem : EntitySystem
{
    private readonly List<AutoDestructibleComponent> destrComp;
    private readonly List<EntityComponent> allComp;

    public AutoDestructibleSystem()
    {
        destrComp = Track<AutoDestructibleComponent>();
        allComp = Track<EntityComponent>();
    }

    public override void Update(float dt)
    {
        // An entity that was marked twice takes both marks with it, so the index may overshoot the shrunken list.
        for (var i = destrComp.Count - 1; i >= 0; i = Math.Min(i, destrComp.Count) - 1)
        {
            var entity = destrComp[i].Owner;
            entity.Destroyed = true;
            Events.CallEntityKilled(entity);
            RemoveEntity(entity);
        }

        for (var i = allComp.Count - 1; i >= 0; i--)
        {
            var component = allComp[i];
            if (component.Destroy)
            {
                RemoveComponent(component.Owner, component);
            }
        }
    }
}
