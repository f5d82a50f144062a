namespace Ruda;

/// <summary>Where a guiding arrow's tip strikes the button it points at: the lamplighter's arrow and the reminders' alike.</summary>
public static class ArrowTip
{
    /// <summary>
    /// How far from the button's centre towards its rim the tip strikes, as a share of the way: a little within the rim, where the
    /// face has no label for the arrow to hide.
    /// </summary>
    public const float RimShare = 0.8f;

    /// <summary>
    /// The point on <paramref name="target"/> for the tip of an arrow that comes from the side its own up points to, so that coming
    /// from a side it lies beside the button and not across its neighbours.
    /// </summary>
    public static Vector2 OnRim(Transform arrow, Rect target)
    {
        var angle = arrow.WorldRotation * MathF.PI / 180f;
        var from = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var reach = ((MathF.Abs(from.X) * target.Width) + (MathF.Abs(from.Y) * target.Height)) / 2f;
        return target.Center + (from * reach * RimShare);
    }
}
