namespace Lanternfall.Engine.Ui;

/// <summary>What an object asks of the layout group above it, in place of what its content asks.</summary>
public sealed class LayoutElement : LayoutComponent
{
    public float MinWidth { get; set => Change(ref field, value); }

    public float MinHeight { get; set => Change(ref field, value); }

    /// <summary>An object with a width of its own is aligned in its cell, never stretched across it.</summary>
    public float? PreferredWidth { get; set => Change(ref field, value); }

    public float? PreferredHeight { get; set => Change(ref field, value); }

    /// <summary>
    /// In a row, the object's share of the room that the inflexible ones leave. Elsewhere any value above 0 fills the cell.
    /// </summary>
    public float FlexibleWidth { get; set => Change(ref field, value); }

    public float FlexibleHeight { get; set => Change(ref field, value); }

    /// <summary>The group passes the object over, so its own anchors place it.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }
}
