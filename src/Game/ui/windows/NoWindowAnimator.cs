using System.Collections;

namespace Ruda.Ui;

/// <summary>Finishes at once.</summary>
public sealed class NoWindowAnimator : WindowAnimator
{
    public override IEnumerator Open(bool instant, Action? onFinished)
    {
        onFinished?.Invoke();
        yield break;
    }

    public override IEnumerator Close(bool instant, Action? onFinished) => Open(instant, onFinished);
}
