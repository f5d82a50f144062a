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

        // The way from the centre to the rim along that side, which a slanted arrow meets on the nearer edge.
        var toSide = MathF.Abs(from.X) > 1e-4f ? target.Width / 2f / MathF.Abs(from.X) : float.MaxValue;
        var toEnd = MathF.Abs(from.Y) > 1e-4f ? target.Height / 2f / MathF.Abs(from.Y) : float.MaxValue;
        return target.Center + (from * MathF.Min(toSide, toEnd) * RimShare);
    }
}
