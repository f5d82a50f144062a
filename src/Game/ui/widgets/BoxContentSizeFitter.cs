/*
 * Measures the active direct children anew each frame, so that moving or hiding one needs no call
 * to Fit.
 */
namespace Vt.Ui;

/// <summary>Keeps the collider on its object around the positions of the active children.</summary>
public sealed class BoxContentSizeFitter : MonoGod
{
    private BoxCollider2D? box;

    public Vector2 minSize { get; init; }

    public void Fit()
    {
        // Starts inverted so that the first child sets both; with no active child the offset
        // becomes zero and the size minSize.
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is { SceneObject.ActiveSelf: true } child)
            {
                (min, max) = (Vector2.Min(min, child.Position), Vector2.Max(max, child.Position));
            }
        }

        // Children at x 2 and 6 under an object at 3 give offset 1.
        box?.Offset = min.X > max.X ? Vector2.Zero : ((min + max) / 2f) - Transform.Position;
        box?.Size = Vector2.Max(minSize, max - min);
    }

    protected override void OnEnable() => box = GetComponent<BoxCollider2D>();

    protected override void Update() => Fit();
}
