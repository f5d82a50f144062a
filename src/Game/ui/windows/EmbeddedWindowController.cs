using static Ruda.User.Helper;

namespace Ruda.Ui;

/// <summary>A tab of the bottom panel. It lives as long as its scene, and hears game events while closed too.</summary>
public abstract class EmbeddedWindowController<V, P> : WindowController<V, P>, IEmbeddedWindow
    where V : WindowView
    where P : WindowParam
{
    // Not the pause's refreshFlag: this one is set by the game events of a frame, and is spent late in that same frame.
    private bool refreshDue;

    public override void Open(P? param, bool instant)
    {
        Refresh();
        view.Open(instant);
        CustomOpen(param);
    }

    public override void Close(bool instant) => view.Close(instant, CloseFinished);

    public void Refresh()
    {
        if (!DeferRefresh())
        {
            CustomRefresh();
        }
    }

    /// <summary>The slot tabs' unlock: a refusal is answered here; once the slot is open, the player picks what goes in.</summary>
    protected void UnlockSlot(
        int index, Func<int, PurchaseRequirementCheck> check, Action<int, Action<EmptyResponse>> unlock, Action<int> choose)
    {
        if (UiPurchaseTools.Refuses(() => check(index)))
        {
            return;
        }

        unlock(index, _ =>
        {
            Refresh();
            choose(index);
        });
    }

    /// <summary>
    /// For the game events heard while closed: opening refreshes anyway. The events come in bursts, a wave's end alone changes the
    /// wallet and the progress several times, so the tab refreshes once, late in the frame, after the last of them.
    /// </summary>
    protected void RefreshLateIfOpen() => refreshDue = true;

    void IEmbeddedWindow.Open(WindowParam? param, bool instant) => Open((P?)param, instant);

    void IEmbeddedWindow.Reinit(WindowParam? param) => Reinit((P?)param);

    protected virtual void CustomRefresh()
    {
    }

    protected virtual void CustomOpen(P? param)
    {
    }

    protected override void Update() => RefreshAfterPause(Refresh);

    protected override void LateUpdate()
    {
        if (refreshDue)
        {
            refreshDue = false;
            if (view.IsOpen)
            {
                Refresh();
            }
        }
    }
}
