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
