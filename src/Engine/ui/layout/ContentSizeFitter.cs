namespace Lanternfall.Engine.Ui;

/// <summary>
/// Gives an object the size that its content prefers, about its pivot. Inside a group it keeps the object from being
/// stretched.
/// </summary>
public sealed class ContentSizeFitter : LayoutComponent
{
    public bool FitWidth { get; set => Change(ref field, value); }

    public bool FitHeight { get; set => Change(ref field, value); }
}
