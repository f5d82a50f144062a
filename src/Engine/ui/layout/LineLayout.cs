namespace Lanternfall.Engine.Ui;

/// <summary>
/// Children in a line. Inflexible ones get their preferred size, shrinking towards their minimum when the line is too short; flexible
/// ones share the rest by weight.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly int along;

    private protected LineLayout(int along) => this.along = along;

    /// <summary>Children without a size of their own fill the line's breadth.</summary>
    public bool Stretch { get; set => Change(ref field, value); }

    private float Gaps => Spacing * Math.Max(0, Cells.Length - 1);

    private protected override Demand Measure(int axis)
    {
        if (axis != along)
        {
            return MeasureOverlaid();
        }

        var (min, preferred) = (Gaps, Gaps);
        foreach (var cell in Cells)
        {
            min += cell.Demand.Min;
            preferred += cell.Demand.Preferred;
        }

        return new Demand(min, preferred);
    }

    private protected override void Place(int axis, float room)
    {
        if (axis != along)
        {
            PlaceOverlaid(axis, room, Stretch);
            return;
        }

        var spare = ShareAmongFlexible(SizeInflexible(room - Gaps));
        var offset = Lead(axis, spare);
        foreach (ref var cell in Cells)
        {
            cell.Offset[axis] = offset;
            offset += cell.Size[axis] + Spacing;
        }
    }

    /// <summary>Flexible cells get their minimum for now. Returns the room left.</summary>
    private float SizeInflexible(float room)
    {
        var (least, wanted) = (0f, 0f);
        foreach (var cell in Cells)
        {
            least += cell.Demand.Min;
            wanted += cell.Demand.Flexible > 0f ? cell.Demand.Min : cell.Demand.Preferred;
        }

        var granted = room >= wanted ? 1f : Mathf.InverseLerp(least, wanted, room);
        foreach (ref var cell in Cells)
        {
            cell.Size[along] = Mathf.Lerp(cell.Demand.Min, cell.Demand.Preferred, cell.Demand.Flexible > 0f ? 0f : granted);
            room -= cell.Size[along];
        }

        return room;
    }

    private float ShareAmongFlexible(float spare)
    {
        // A cell whose minimum exceeds its share keeps that and drops out, which lowers the others' shares: repeat until none does.
        var unit = float.PositiveInfinity;
        while (spare > 0f)
        {
            var (weights, pool) = (0f, spare);
            foreach (var cell in Cells)
            {
                if (cell.Demand.Flexible > 0f && cell.Demand.Flexible * unit >= cell.Demand.Min)
                {
                    weights += cell.Demand.Flexible;
                    pool += cell.Demand.Min;
                }
            }

            if (weights == 0f || pool / weights >= unit)
            {
                break;
            }

            unit = pool / weights;
        }

        if (float.IsInfinity(unit))
        {
            return spare;
        }

        foreach (ref var cell in Cells)
        {
            cell.Size[along] = MathF.Max(cell.Size[along], cell.Demand.Flexible * unit);
        }

        return 0f;
    }
}
