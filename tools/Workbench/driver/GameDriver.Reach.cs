using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

// Where a player would have to click.
public sealed partial class GameDriver
{
    // The middle first, then towards the edges, for a control that is partly covered or partly scrolled out of view.
    private static readonly Vector2[] Aims = [new(0.5f, 0.5f), new(0.5f, 0.85f), new(0.5f, 0.15f), new(0.15f, 0.5f), new(0.85f, 0.5f)];

    /// <summary>
    /// Whether the object is shown and a press could land on it and be heard. A greyed-out control still takes presses; one that the
    /// tutorial switched off takes them too, but ignores them.
    /// </summary>
    public bool CanClick(string path) => Stage.Find(path) is { } target && CanClick(target);

    public bool CanClick(SceneObject target) => target.ActiveInHierarchy && TryReach(target) is not null;

    private static Rect BoundsOf(SceneObject target) => target.GetComponent<BoxCollider2D>()?.WorldBounds ?? target.Transform.WorldRect;

    /// <summary>Where a click would reach <paramref name="target"/>, in the world; for input that comes another way, such as a window's.</summary>
    public Vector2 ReachablePoint(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            throw new DriverException($"{target.Transform.Path} is hidden.");
        }

        if (TryReach(target) is { } point)
        {
            return point;
        }

        var middle = BoundsOf(target).Center;
        var reason = !Stage.Camera.WorldRect.Contains(middle) ? "it is off screen"
            : Stage.Pointer.HitTest(middle) is { } cover ? (IsSwitchedOff(PointerRouter.HandlerOf<IPointerClickHandler>(cover))
                ? "the tutorial has switched it off" : $"the click would land on {cover.Transform.Path}")
            : "it is clipped or takes no presses";
        throw new DriverException($"{target.Transform.Path} cannot be clicked: {reason}.");
    }

    private Vector2? TryReach(SceneObject target)
    {
        Layout.Settle();
        var bounds = BoundsOf(target);
        foreach (var aim in Aims)
        {
            var point = bounds.Min + (aim * bounds.Size);
            if (Stage.Camera.WorldRect.Contains(point) && Reaches(point, target))
            {
                return point;
            }
        }

        return null;
    }

    private bool Reaches(Vector2 point, SceneObject target)
    {
        if (Stage.Pointer.HitTest(point) is not { } hit)
        {
            return target.GetComponent<BoxCollider2D>() is { Enabled: true };
        }

        // Naming a button's label or icon means the button.
        var handler = PointerRouter.HandlerOf<IPointerClickHandler>(hit);
        return (hit.Transform.IsWithin(target.Transform) || (handler is not null && handler == target.GetComponentInParent<IPointerClickHandler>()))
            && !IsSwitchedOff(handler);
    }

    private static bool IsSwitchedOff(IPointerClickHandler? handler) =>
        handler is Vt.Ui.VtButton { TakesTouches: false } or Vt.Ui.VtButtonArea { Redirected.TakesTouches: false };
}
