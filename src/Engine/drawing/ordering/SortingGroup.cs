namespace Lanternfall.Engine;

/// <summary>Back to front. The layer counts before the order, and the order before the place in the tree.</summary>
public enum SortingLayer
{
    Default,
    Spells,
    Ui,
    Tutorial,
}

/// <summary>Sorts everything at and below its object as one, among the other things of the group or canvas around it.</summary>
public sealed class SortingGroup : Component
{
    public SortingLayer SortingLayer { get; set; }

    public int SortingOrder { get; set; }
}
