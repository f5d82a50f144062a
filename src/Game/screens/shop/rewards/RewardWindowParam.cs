namespace Ruda.Ui;

/// <summary>The parameter of a popup that only shows a reward: what collecting and the popup's end mean is the caller's.</summary>
public abstract class RewardWindowParam(Action? onConfirm, Action? onDestroy) : WindowParam
{
    public Action? OnConfirm => onConfirm;

    public Action? OnDestroy => onDestroy;
}
