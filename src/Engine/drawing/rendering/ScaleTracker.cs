namespace Lanternfall.Engine;

/// <summary>
/// Chooses the scale to bake at for one thing on screen: the exact one while it holds still, so that it is sharp,
/// and one of a few coarse steps while its size changes, so that an animation does not bake in every frame.
/// </summary>
internal sealed class ScaleTracker
{
    private const int FramesToSettle = 3;
    private const float ToleratedStretch = 1.2f;

    // Halvings of the view's scale. Down to a sixty-fourth a small thing, such as a spark, gets a bake of its own size: drawn
    // from mipmaps it would cost a mipmapped copy of its texture, and on a software driver a program of its own for each kind
    // of draw, compiled on first use in the middle of a fight.
    private const int MostHalvings = 6;

    private Vector2 last;
    private int framesToWait;
    private Matrix3x2 lastTurn;
    private int framesTurned;

    /// <summary>The smallest doubling or halving of the view's scale that is fine enough. Mipmaps serve what is smaller still.</summary>
    public static Vector2 Step(Vector2 shown, float viewScale)
    {
        var doublings = MathF.Ceiling(MathF.Log2(MathF.Max(shown.X, shown.Y) / (viewScale * ToleratedStretch)));
        return new Vector2(viewScale * MathF.Pow(2, Math.Clamp(doublings, -MostHalvings, 3)));
    }

    public Vector2 Choose(Vector2 shown, float viewScale, Drawing drawing)
    {
        if (Vector2.DistanceSquared(shown, last) > 1e-8f)
        {
            // What pops up as others did before it, such as a damage number, takes their steps rather than baking its first frame.
            framesToWait = last != Vector2.Zero || (drawing.HasBakeAt(Step(shown, viewScale)) && !drawing.HasBakeAt(shown))
                ? FramesToSettle
                : 0;
            last = shown;
        }
        else if (framesToWait > 0)
        {
            framesToWait--;
        }

        return framesToWait == 0 ? last : Step(shown, viewScale);
    }

    /// <summary>Whether it has been turned and scaled just so for a few frames in a row, and so is worth a turned bake of its own.</summary>
    public bool HoldsTurn(in Matrix3x2 turn)
    {
        if (turn != lastTurn)
        {
            (lastTurn, framesTurned) = (turn, 0);
            return false;
        }

        framesTurned = Math.Min(framesTurned + 1, FramesToSettle);
        return framesTurned == FramesToSettle;
    }
}
