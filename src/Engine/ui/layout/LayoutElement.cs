namespace Lanternfall.Engine.Ui;

/// <summary>A component whose settings bear on layout: changing one has the tree laid out again.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => Transform.MarkLayoutDirty();

    protected override void OnDisable() => Transform.MarkLayoutDirty();

    protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            if (IsAttached)
            {
                Transform.MarkLayoutDirty();
            }
        }
    }
}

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

/// <summary>
/// Gives an object the size that its content prefers, about its pivot. Inside a group it keeps the object from being
/// stretched.
/// </summary>
public sealed class ContentSizeFitter : LayoutComponent
{
    public bool FitWidth { get; set => Change(ref field, value); }

    public bool FitHeight { get; set => Change(ref field, value); }
}

/// <summary>Space kept free inside the four edges. A single number converts to the same on every side.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
