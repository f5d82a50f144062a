namespace Lanternfall.Offline;

/// <summary>
/// Holds a service's answers until a later frame, as a device's services answer. The answers live here rather than on the
/// pump, so that a reset which destroys the pump loses none: the next answer puts up a new one.
/// </summary>
public sealed class LaterQueue
{
    private readonly Queue<(long Frame, Action Answer)> waiting = new();
    private Pump? pump;

    public void Post(Action answer)
    {
        waiting.Enqueue((Time.FrameCount, answer));
        if (pump is not { IsDestroyed: false, IsDoomed: false })
        {
            pump = new Pump(this);
            Stage.Current.Add(new SceneObject("OfflineServices") { SurvivesSceneLoads = true }.With(pump));
        }
    }

    private void Deliver()
    {
        while (waiting.TryPeek(out var next) && next.Frame < Time.FrameCount)
        {
            waiting.Dequeue().Answer();
        }
    }

    private sealed class Pump(LaterQueue queue) : Component
    {
        protected override void Update() => queue.Deliver();
    }
}
