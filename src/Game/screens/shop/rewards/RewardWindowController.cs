namespace Ruda.Ui;

/// <summary>A reward popup. It sends nothing itself; the caller hears the collect and the popup's end through the parameter.</summary>
public abstract class RewardWindowController<V, P> : PopupWindowController<V, P>
    where V : WindowView
    where P : RewardWindowParam
{
    protected P? param;

    protected override void DestroyMe()
    {
        base.DestroyMe();
        param?.OnDestroy?.Invoke();
    }

    protected override void Init(P p) => param = p;

    /// <summary>Collecting: the caller hears it first, then the popup closes.</summary>
    protected void Confirm()
    {
        param?.OnConfirm?.Invoke();
        Close(instant: false);
    }
}
