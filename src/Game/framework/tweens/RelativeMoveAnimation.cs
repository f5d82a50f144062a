/*
 * Runs a move as a routine: progress from 0 to 1 goes through both curves, BentPath turns the two
 * values into a point, and Place writes it to the transform.
 */
using System.Collections;

namespace Vt;

/// <summary>Moves its object along a line, paced by one curve and bent sideways by another.</summary>
public sealed class RelativeMoveAnimation : MonoGod
{
    public bool DestroyAfterFinish;
    public Curve distanceCurve = Curve.Linear;
    public Curve deviationCurve = Curve.Constant(0f);
    public float duration;
    /// <summary>
    /// The whole offset from start to end, not a unit vector: from (1, 1), a value of (3, 0) ends
    /// at (4, 1).
    /// </summary>
    public Vector2 direction;

    /// <summary>The least and the greatest factor of the sideways bend.</summary>
    public Vector2 randomizedDeviaton;
    public bool usedRandomizedDeviation;
    public bool useLocalPosition;

    public IEnumerator Move(Vector2 startPos) => Move(startPos, startPos + direction, duration);

    public IEnumerator Move(Vector2 startPos, Vector2 endPos) => Move(startPos, endPos, duration);

    public IEnumerator Move(Vector2 startPos, Vector2 endPos, float duration)
    {
        var path = new BentPath(startPos, endPos);
        // Drawn once per move, so one factor scales the whole bend: 2 turns a deviation of 3 into
        // 6.
        var factor = usedRandomizedDeviation ? Dice.Range(randomizedDeviaton.X, randomizedDeviaton.Y) : 1f;
        yield return VisualUtils.Iterate(0f, 1f, duration, t => Place(path.At(distanceCurve.Evaluate(t), deviationCurve.Evaluate(t) * factor)));
        yield return null;
        if (DestroyAfterFinish)
        {
            SceneObject.DestroyAtFrameEnd();
        }
    }

    private void Place(Vector2 position)
    {
        if (useLocalPosition)
        {
            Transform.LocalPosition = position;
        }
        else
        {
            Transform.Position = position;
        }
    }
}
