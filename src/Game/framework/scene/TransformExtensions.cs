/// <summary>
/// Shorthands for placing transforms and finding them in the tree. The setters change one axis and
/// write the whole vector back, because a single field of a struct returned by a property cannot be
/// assigned. Their names tell the space: local, world, or anchored to the parent's rectangle.
/// </summary>
public static class TransformExtensions
{
    /// <summary>Leaves the rotation as it is.</summary>
    public static void SetParentAndReset(this Transform transform, Transform? parent)
    {
        // The parent comes first: the scale and position set below are relative to it.
        transform.SetParent(parent, keepWorldPlacement: false);
        transform.LocalScale = Vector2.One;
        transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>Finds a name or a path at any depth, preferring a direct child.</summary>
    public static Transform? FindDeepChild(this Transform transform, string name)
    {
        // This level is tried before any child is entered, and that gives a direct child its
        // preference. Below it the search runs depth first in child order, so a deep match under
        // the first child beats a shallower one under the second. Null means no match in the whole
        // subtree.
        var found = transform.Find(name);
        for (var i = 0; found is null && i < transform.ChildCount; i++)
        {
            found = transform.GetChild(i).FindDeepChild(name);
        }

        return found;
    }

    public static void SetAnchoredPositionX(this Transform transform, float x) => transform.AnchoredPosition = transform.AnchoredPosition with { X = x };

    public static void SetAnchoredPositionY(this Transform transform, float y) => transform.AnchoredPosition = transform.AnchoredPosition with { Y = y };

    public static void SetLocalPositionX(this Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };

    /// <summary>
    /// Depth is a value of its own, since LocalPosition has only X and Y.
    /// </summary>
    public static void SetLocalPositionZ(this Transform transform, float z) => transform.LocalDepth = z;

    public static void SetLocalScaleX(this Transform transform, float x) => transform.LocalScale = transform.LocalScale with { X = x };

    public static void SetLocalScaleY(this Transform transform, float y) => transform.LocalScale = transform.LocalScale with { Y = y };

    public static void SetPositionX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetPositionY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetSizeDeltaX(this Transform transform, float width) => transform.SizeDelta = transform.SizeDelta with { X = width };

    public static void SetSizeDeltaY(this Transform transform, float height) => transform.SizeDelta = transform.SizeDelta with { Y = height };
}
