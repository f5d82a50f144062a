namespace Vt;

/// <summary>Keeps its children on a grid in the world, row by row.</summary>
public sealed class Grid : MonoGod
{
    public float cellWidth;
    public float cellHeight;
    public int columnCount = 1;

    protected override void Update()
    {
        var columns = Math.Max(1, columnCount);
        var rows = (Transform.ChildCount + columns - 1) / columns;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            Transform.GetChild(i).LocalPosition = new Vector2(cellWidth * (column - (columns / 2f)), -cellHeight * (row + (rows / 2f)));
        }
    }
}
