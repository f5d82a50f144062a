namespace Lanternfall.Engine;

/// <summary>Back to front. The layer counts before the order, and the order before the place in the tree.</summary>
public enum SortingLayer
{
    Default,
    Spells,
    Ui,
    Tutorial,
}
