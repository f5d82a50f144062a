using System.Collections;
using Vt;

namespace Ruda.Ui;

/// <summary>Plays a window's opening and closing, as routines that call back when they are done.</summary>
public abstract class WindowAnimator : MonoGod
{
    public abstract IEnumerator Open(bool instant, Action? onFinished);

    public abstract IEnumerator Close(bool instant, Action? onFinished);
}
