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

    /// <summary>
    /// Whether a player sees where to click <paramref name="target"/>: a press reaches it, and nothing drawn over it there hides it,
    /// not even what lets the press through.
    /// </summary>
    public bool InSight(SceneObject target) =>
        target.ActiveInHierarchy && TryReach(target) is { } point && DrawnOver(target, point) is null;

    /// <summary>The first thing drawn over <paramref name="target"/> at the point, if any.</summary>
    public SceneObject? DrawnOver(SceneObject target, Vector2 point)
    {
        var graphics = DrawList.Collect();
        var last = -1;
        for (var i = 0; i < graphics.Count; i++)
        {
            if (graphics[i].Transform.IsWithin(target.Transform))
            {
                last = i;
            }
        }

        for (var i = last + 1; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (!graphic.Transform.IsWithin(target.Transform) && IsSeen(graphic) && graphic.Transform.WorldRect.Contains(point))
            {
                return graphic.SceneObject;
            }
        }

        return null;
    }

    /// <summary>
    /// The open popups, each with why a player could not see a way out of it: no button of it that a press reaches and nothing
    /// hides. A popup under another popup's cover is left out, as is one that is coming or going.
    /// </summary>
    public List<string> PopupsWithoutAWayOut()
    {
        var stuck = new List<string>();
        var popups = Ruda.Ui.OpenPopups.Shown;

        // One that fades in or out over another dims it for a moment. The list lets a popup go as its close starts, so one that is
        // still fading out is found in the scene alone.
        if (popups.Exists(popup => popup.Opening) || Stage.FindAll<Ruda.Ui.PopupWindowView>().Exists(popup => popup.Closing))
        {
            return stuck;
        }

        foreach (var popup in popups)
        {
            if (popup.Transform.Find(Ruda.Ui.PopupClips.Panel) is not { } panel || Stage.Pointer.HitTest(panel.WorldRect.Center) is not { } hit
                || hit.GetComponentInParent<Ruda.Ui.PopupWindowView>() is { IsOpen: true } other && other != popup)
            {
                continue;
            }

            var buttons = popup.SceneObject.GetComponentsInChildren<Vt.Ui.VtButton>();
            if (!buttons.Exists(button => InSight(button.SceneObject)))
            {
                var hidden = buttons.Where(button => button.SceneObject.ActiveInHierarchy).Select(button => WhyNotInSight(button.SceneObject));
                var others = popups.Where(other => other != popup)
                    .Select(other => $"{other.SceneObject.Name}{(other.raycaster is { Enabled: false } ? " (taking no presses)" : "")}");
                stuck.Add($"{popup.SceneObject.Name}: {string.Join("; ", hidden.DefaultIfEmpty("it has no button"))}; open besides: {string.Join(", ", others.DefaultIfEmpty("none"))}");
            }
        }

        return stuck;
    }

    private string WhyNotInSight(SceneObject button)
    {
        if (TryReach(button) is not { } point)
        {
            try
            {
                ReachablePoint(button);
            }
            catch (DriverException unreachable)
            {
                return unreachable.Message;
            }
        }

        var over = DrawnOver(button, TryReach(button) ?? BoundsOf(button).Center);
        return $"{button.Transform.Path} lies under {over?.Transform.Path}";
    }

    // A shade as light as a popup's dim over another popup lets what lies below be seen, as some popups mean it to be clicked.
    private const float Hiding = 0.8f;

    private static bool IsSeen(Graphic graphic) => graphic.Color.A * Opacity(graphic.Transform) * graphic switch
    {
        Box box => MathF.Max(MathF.Max(box.Style.Fill.A, box.Style.FillBottom?.A ?? 0f), box.Style.OutlineWidth > 0f ? box.Style.Outline.A : 0f),
        Text text => text.Value.Length > 0 ? 1f : 0f,

        // Sparks come and go, and their box says nothing of where they are.
        ParticleSystem => 0f,
        _ => 1f,
    } >= Hiding;

    private static float Opacity(Transform? piece)
    {
        var opacity = 1f;
        for (; piece is not null; piece = piece.Parent)
        {
            if (piece.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                opacity *= group.Alpha;
            }
        }

        return opacity;
    }

    private static bool IsSwitchedOff(IPointerClickHandler? handler) =>
        handler is Vt.Ui.VtButton { TakesTouches: false } or Vt.Ui.VtButtonArea { Redirected.TakesTouches: false };
}
