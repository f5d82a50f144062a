namespace Lanternfall.Engine.Ui;

/// <summary>Children in cells of one size, row by row from the upper left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 1;

    /// <summary>A width of 0 shares the grid's width among the columns; a height of 0 is that of the tallest child.</summary>
    public Vector2 CellSize { get; set => Change(ref field, value); }

    private protected override Demand Measure(int axis)
    {
        var extent = Extent(axis, CellSize[axis] > 0f ? CellSize[axis] : MeasureOverlaid().Preferred);
        return new Demand(axis == Axis.X && CellSize.X <= 0f ? 0f : extent, extent);
    }

    private protected override void Place(int axis, float room)
    {
        var size = CellSize[axis];
        if (size <= 0f)
        {
            size = axis == Axis.X ? (room - Extent(axis, 0f)) / Columns : MeasureOverlaid().Preferred;
        }

        var start = Lead(axis, room - Extent(axis, size));
        for (var i = 0; i < Cells.Length; i++)
        {
            Cells[i].Size[axis] = size;
            Cells[i].Offset[axis] = start + ((axis == Axis.X ? i % Columns : i / Columns) * (size + Spacing));
        }
    }

    private float Extent(int axis, float cell)
    {
        var count = axis == Axis.X ? Columns : (Cells.Length + Columns - 1) / Columns;
        return count == 0 ? 0f : (count * (cell + Spacing)) - Spacing;
    }
}
