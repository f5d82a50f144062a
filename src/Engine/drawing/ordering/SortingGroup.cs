namespace Lanternfall.Engine;

/// <summary>Sorts everything at and below its object as one, among the other things of the group or canvas around it.</summary>
public sealed class SortingGroup : Component
{
    public SortingGroup() => DrawRole = DrawRole.SortingGroup;

    public SortingLayer SortingLayer { get; set; }

    public int SortingOrder { get; set; }
}
