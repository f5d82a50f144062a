using Vt;

namespace Ruda.Ui;

/// <summary>The logic of a window. Its view is a second component on the same object.</summary>
public abstract class WindowControllerBase : MonoGod
{
    /// <summary>The close animation has finished.</summary>
    public Action? CloseFinished { get; set; }

    public abstract void Close(bool instant);
}
