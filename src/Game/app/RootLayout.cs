/*
 * Builds the object tree that holds the root, its services, its states and the server. Build makes
 * the containers first and hands two of them to Root, which looks its services up by type below
 * the one and adds the application's states to the other. A service that Root registers this way
 * must therefore hang somewhere under the services object. Server and Analytics create their
 * components as locals, so that one instance can both sit in the tree and be given to the
 * component that uses it.
 */
using Net;
using Ruda.Experiments;
using Ruda.Iap;
using Ruda.Server;
using Ruda.Services;
using Ruda.Shop;
using Ruda.Ui;
using Vt;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda;

/// <summary>The tree that outlives every scene: the root with its services and states.</summary>
public static class RootLayout
{
    public static SceneObject Build()
    {
        // Made ahead of the services because it is used twice: as a child of Resources and as the
        // pool manager's container.
        var pools = new SceneObject("Pools");
        var states = new SceneObject("States");
        var services = new SceneObject(
            "Services",
            new SceneObject("Texts").With(new TextService()),
            new SceneObject("Resources", pools)
                .With(new PoolManager { rootContainer = pools.Transform, settings = StartupPools() })
                .With(new ResourceManager()),
            new SceneObject("Experiments").With(new ExperimentService()),
            new SceneObject("Interface").With(new Ui.Ui()).With(new Ui.UiDb()),
            new SceneObject("Scheduler").With(new RoutineScheduler()),
            new SceneObject("Purchases").With(new IapManager()).With(new ShopManager()),
            Analytics(),
            new SceneObject("Cheats").With(new Cheat()),
            UiManager.Build(),
            new SceneObject("Input").With(new VtInput()),
            new SceneObject("Notifications").With(new Ruda.Sl.NotificationManager()));

        // The boot state looks for UnbiasedTime on the root's own object and for LocalServer below
        // it, so neither can move out of this tree.
        return new SceneObject("Root", services, states, Server(), Loading.Build())
            .With(new Root { serviceContainer = services, stateContainer = states })
            .With(new UnbiasedTime())
            .With(new SaveWatch());
    }

    private static SceneObject Server()
    {
        var connection = new ServerConnection();
        var backend = new ServerSession { serverConnection = connection };
        return new SceneObject("Server").With(connection).With(backend).With(new LocalServer { serverSession = backend });
    }

    private static PoolsSettings StartupPools() => new();

    /// <summary>The hub hands each event to the main tracker first, then to the engine's analytics.</summary>
    private static SceneObject Analytics()
    {
        var tracker = new ExponeaAnalytics();
        var engine = new EngineAnalytics();
        return new SceneObject("Analytics").With(tracker).With(engine).With(new AnalyticsMainService { subServices = [tracker, engine] });
    }
}
