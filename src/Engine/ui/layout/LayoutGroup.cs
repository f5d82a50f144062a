using System.Runtime.InteropServices;

namespace Lanternfall.Engine.Ui;

/// <summary>Sizes and places the active children in sibling order, and anchors them at its upper left corner.</summary>
public abstract class LayoutGroup : LayoutComponent
{
    private readonly List<Cell> cells = [];

    public Insets Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where children lie when there is room to spare: (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The width and the height of one child, and its distance from the left and the top of the padded area.</summary>
    private protected struct Cell
    {
        public Transform Child;
        public Demand Demand;
        public Vector2 Offset;
        public Vector2 Size;
    }

    private protected Span<Cell> Cells => CollectionsMarshal.AsSpan(cells);

    internal Demand MeasureWidth()
    {
        AskWidths();
        return Padded(Measure(Axis.X), Padding.Total.X);
    }

    internal Demand MeasureHeight(float width)
    {
        SettleWidths(width);
        return Padded(Measure(Axis.Y), Padding.Total.Y);
    }

    internal void Arrange()
    {
        var size = Transform.Size;
        SettleWidths(size.X);
        Place(Axis.Y, size.Y - Padding.Total.Y);
        foreach (var cell in cells)
        {
            var child = cell.Child;
            child.AnchorMin = child.AnchorMax = Vector2.UnitY;
            child.SizeDelta = cell.Size;
            var lowerLeft = new Vector2(Padding.Left + cell.Offset.X, -(Padding.Top + cell.Offset.Y + cell.Size.Y));
            child.AnchoredPosition = lowerLeft + (cell.Size * child.Pivot);
        }
    }

    /// <summary>What the cells ask for together.</summary>
    private protected abstract Demand Measure(int axis);

    /// <summary>Gives every cell its offset and size.</summary>
    private protected abstract void Place(int axis, float room);

    /// <summary>The part of the spare room that goes before the content.</summary>
    private protected float Lead(int axis, float spare) => spare * (axis == Axis.X ? Alignment.X : 1f - Alignment.Y);

    private protected Demand MeasureOverlaid()
    {
        var most = default(Demand);
        foreach (var cell in cells)
        {
            most = new Demand(MathF.Max(most.Min, cell.Demand.Min), MathF.Max(most.Preferred, cell.Demand.Preferred));
        }

        return most;
    }

    private protected void PlaceOverlaid(int axis, float room, bool stretch)
    {
        foreach (ref var cell in Cells)
        {
            var fills = cell.Demand.Flexible > 0f || (stretch && !cell.Demand.Rigid);
            cell.Size[axis] = MathF.Max(cell.Demand.Min, fills ? room : MathF.Min(room, cell.Demand.Preferred));
            cell.Offset[axis] = Lead(axis, room - cell.Size[axis]);
        }
    }

    private static Demand Padded(Demand content, float padding) => new(content.Min + padding, content.Preferred + padding);

    private void AskWidths()
    {
        cells.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (Layout.TakesPart(child))
            {
                cells.Add(new Cell { Child = child, Demand = Layout.WidthOf(child) });
            }
        }
    }

    /// <summary>Leaves each cell with its width, and with what it asks for in height at that width.</summary>
    private void SettleWidths(float width)
    {
        AskWidths();
        Place(Axis.X, width - Padding.Total.X);
        foreach (ref var cell in Cells)
        {
            cell.Demand = Layout.HeightOf(cell.Child, cell.Size.X);
        }
    }

    /// <summary>Indices into a vector.</summary>
    private protected static class Axis
    {
        public const int X = 0;
        public const int Y = 1;
    }
}
