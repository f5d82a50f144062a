namespace Lanternfall.Engine.Ui;

/// <summary>What layout remembers of a transform from one pass to the next.</summary>
internal struct LayoutMemory
{
    public Vector2 ArrangedSize;
    public Demand? Width;
    public Demand? Height;
    public float HeightMeasuredAt;
}
