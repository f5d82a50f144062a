using Vt;

namespace Ruda.Ui;

/// <summary>Something a window may do as it closes.</summary>
public abstract class WindowCloseAction : MonoGod
{
    public abstract void Perform();
}
