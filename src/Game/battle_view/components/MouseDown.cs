using Lanternfall.Engine.Ui;
using Vt;

namespace Ruda.Vis;

/// <summary>Calls back when a press lands on its object's collider.</summary>
public sealed class MouseDown : MonoGod, IColliderPressHandler
{
    public Action? OnMouseDownAction;

    public void OnColliderPressed() => OnMouseDownAction?.Invoke();
}
