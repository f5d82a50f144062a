/*
 * Turns its object's height into a sorting order on every update, with OrderAt clamping heights
 * outside the band; Update also logs an error at or beyond the band's edges.
 */
using Vt;

namespace Ruda.Vis;

/// <summary>Draws lower views over higher ones.</summary>
public sealed class EnvironmentSorter : MonoGod
{
    public const float MinY = -12f;
    public const float MaxY = 12f;
    public const int MaxSortingOrders = 1000;

    private SortingGroup sortingGroup = null!;

    public static int OrderAt(float y)
    {
        // Height -12 gives order 1000, 0 gives 500, 6 gives 250 and 12 gives 0.
        var a = (y - MinY) / (MaxY - MinY);
        return (int)((1f - Math.Clamp(a, 0f, 1f)) * MaxSortingOrders);
    }

    protected override void AwakeMe() => sortingGroup = GetRequiredComponent<SortingGroup>();

    protected override void Update()
    {
        var y = Transform.Position.Y;
        if (y is <= MinY or >= MaxY)
        {
            Log.Error($"{SceneObject.Name} stands outside the band that is sorted by height");
        }

        sortingGroup.SortingOrder = OrderAt(y);
    }
}
