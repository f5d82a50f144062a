/*
 * Runs the entrance of a wave enemy as a routine that slides the view to its destination between
 * two animations. PostInit ties it to the view's DyingStarted event, which ends the walk, drops
 * the subscription and destroys this component, so it serves for one life only.
 */
using Vt;

namespace Ruda.Vis;

/// <summary>Walks a wave enemy onto the field, and stops when it starts to die.</summary>
public sealed class DummyComponent : VisComponent
{
    private Routine? behaviourRoutine;
    /// <summary>
    /// The view whose event is hooked, kept so that DestroyMe can unhook it; null before PostInit
    /// and after the death.
    /// </summary>
    private Visual? subscribed;

    public static DummyComponent Create(string id, Visual visual) => ComponentFactory.OnView<DummyComponent>(id, visual);

    public override void PostInit()
    {
        subscribed = Visual;
        Visual.DyingStarted += HandleDyingStarted;
    }

    public void Spawn(Vector2 destination, float duration) => behaviourRoutine = StartRoutine(SpawnRoutine(destination, duration));

    public void StopBehaving()
    {
        behaviourRoutine?.Stop();
        behaviourRoutine = null;
    }

    protected override void DestroyMe() => subscribed?.DyingStarted -= HandleDyingStarted;

    private System.Collections.IEnumerator SpawnRoutine(Vector2 destination, float duration)
    {
        var view = Visual.Transform;
        // The height jumps to the target's before the start is read, so the walk is level: from
        // (10, 1) to (4, 3) it runs from (10, 3).
        view.Position = view.Position with { Y = destination.Y };
        Visual.PlayAnim("Move");
        var from = view.Position;
        yield return VisualUtils.Iterate(from, destination, duration, position => view.Position = position);
        Visual.PlayAnim("Ruda");
    }

    private void HandleDyingStarted(Visual visual)
    {
        StopBehaving();
        subscribed?.DyingStarted -= HandleDyingStarted;
        subscribed = null;
        this.Destroy();
    }
}
