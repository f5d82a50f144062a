using System.Runtime.CompilerServices;

namespace Ruda.Ui;

/// <summary>
/// The popups that are open or opening on the running stage, in the order they opened, which is the order they are drawn in.
/// Each keeps itself on the list, so that what gives way to popups need not search the scene every frame.
/// </summary>
public static class OpenPopups
{
    // One list a stage: a stage that a test left behind must not lend its popups to the next.
    private static readonly ConditionalWeakTable<Stage, List<PopupWindowView>> ByStage = [];

    public static IReadOnlyList<PopupWindowView> All => Stage.Running is { } stage ? Of(stage) : [];

    /// <summary>
    /// The open popups that are shown, in the same order, as a list of the caller's own: a popup that is closed while it is walked
    /// leaves the running list at once.
    /// </summary>
    public static List<PopupWindowView> Shown => [.. All.Where(popup => popup.SceneObject.ActiveInHierarchy)];

    /// <summary>Whether a popup is open that is shown.</summary>
    public static bool Any => IsCovered(null);

    /// <summary>
    /// Whether the cover of an open popup lies over <paramref name="target"/>, so that a press there is caught: any popup that does
    /// not hold the target and opened after the one that does, if one does.
    /// </summary>
    public static bool IsCovered(SceneObject? target)
    {
        var open = All;
        var holder = target?.GetComponentInParent<PopupWindowView>();

        // A target in no popup, or in one that is not open, lies under every open one.
        for (var i = (holder is null ? -1 : IndexOf(open, holder)) + 1; i < open.Count; i++)
        {
            if (open[i].SceneObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where a popup's panel lies at its full size, with what stands out of it, such as the ribbon and the cross. The opening
    /// grows the panel, so its present size would let something settle over it that the grown panel then covers.
    /// </summary>
    public static Rect PanelArea(PopupWindowView popup)
    {
        var panel = popup.Transform.Find(PopupClips.Panel) ?? popup.Transform;
        var area = panel.WorldRect;
        foreach (var piece in panel.Children)
        {
            if (piece.SceneObject.ActiveInHierarchy)
            {
                area = Union(area, piece.WorldRect);
            }
        }

        return AtFullSize(area, panel);
    }

    /// <summary>An area within <paramref name="scaled"/> as it would lie with that object at scale 1 about its pivot.</summary>
    public static Rect AtFullSize(Rect area, Transform scaled)
    {
        var scale = scaled.LocalScale;
        if (scale.X <= 0f || scale.Y <= 0f || scale == Vector2.One)
        {
            return area;
        }

        var pivot = scaled.Position;
        return Rect.FromCorners(pivot + ((area.Min - pivot) / scale), pivot + ((area.Max - pivot) / scale));
    }

    internal static void Opened(PopupWindowView popup)
    {
        var open = Of(Stage.Current);
        open.Remove(popup);
        open.Add(popup);
    }

    internal static void Gone(PopupWindowView popup)
    {
        if (Stage.Running is { } stage)
        {
            Of(stage).Remove(popup);
        }
    }

    private static int IndexOf(IReadOnlyList<PopupWindowView> open, PopupWindowView popup)
    {
        for (var i = 0; i < open.Count; i++)
        {
            if (open[i] == popup)
            {
                return i;
            }
        }

        return -1;
    }

    private static List<PopupWindowView> Of(Stage stage) => ByStage.GetOrCreateValue(stage);

    public static Rect Union(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
