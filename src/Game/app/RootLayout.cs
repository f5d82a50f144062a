using Vt;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda;

/// <summary>The tree that outlives every scene: the root with its services and states.</summary>
public static class RootLayout
{
    public static SceneObject Build()
    {
        var pools = new SceneObject("Pools");
        var states = new SceneObject("States");
        var services = new SceneObject(
            "Services",
            new SceneObject("Texts").With(new TextService()),
            new SceneObject("Resources", pools)
                .With(new PoolManager { rootContainer = pools.Transform, settings = StartupPools() })
                .With(new ResourceManager()),
            new SceneObject("Scheduler").With(new RoutineScheduler()),
            new SceneObject("Input").With(new VtInput()));

        return new SceneObject("Root", services, states).With(new Root { serviceContainer = services, stateContainer = states });
    }

    private static PoolsSettings StartupPools() => new();
}
