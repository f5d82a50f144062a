/// <summary>
/// Extensions on engine objects: point tests and random points for box colliders, corners and
/// centre of a rectangle in world space, icons in text. None keeps state; the geometry is worked
/// out from the transform's values at the moment of the call.
/// </summary>
public static class EngineComponentExtensions
{
    public static T AddComponenKeepExisting<T>(this SceneObject sceneObject)
        where T : Component, new() => sceneObject.GetOrAdd<T>();

    /// <summary>Strictly inside, and heedless of the object's scale and rotation.</summary>
    public static bool IsPointInside(this BoxCollider2D box, Vector2 position) =>
        Vector2.LessThanAll(Vector2.Abs(position - box.Transform.Position - box.Offset), box.Size / 2f);

    /// <summary>
    /// Scale applies to the offset and the size alike, but rotation is left out. With offset 1,
    /// size 2 and scale 3 on an axis, a share of 0.5 lands (1 + 0.5 * 2) * 3 = 6 from the position.
    /// </summary>
    public static Vector2 GetRandomPointInside(this BoxCollider2D box)
    {
        var share = new Vector2(Dice.Range(-0.5f, 0.5f), Dice.Range(-0.5f, 0.5f));
        return box.Transform.Position + ((box.Offset + (share * box.Size)) * box.Transform.WorldScale);
    }

    public static Vector3 ToVector3(this Vector2 v) => new(v, 0f);

    /// <summary>
    /// The size tag closes before the text, so iconSize governs the sprite alone.
    /// </summary>
    public static void SetTextWithIcon(this Text textComponent, string icon, int iconSize, string text) =>
        textComponent.Value = $"<size={iconSize}><sprite name={icon}></size>{text}";

    /// <summary>Lower left, upper left, upper right, lower right.</summary>
    public static Vector2[] GetWorldCorners(this Transform rectangle)
    {
        var (min, max) = (rectangle.Rect.Min, rectangle.Rect.Max);
        return [rectangle.ToWorld(min), rectangle.ToWorld(new(min.X, max.Y)), rectangle.ToWorld(max), rectangle.ToWorld(new(max.X, min.Y))];
    }

    public static Vector2 GetWorldCenter(this Transform rectangle) => rectangle.ToWorld(rectangle.Rect.Center);

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;
}
