using static Ruda.User.Helper;

namespace Ruda.Ui;

/// <summary>A tab, whatever its view and parameter.</summary>
public interface IEmbeddedWindow
{
    void Open(WindowParam? param, bool instant);

    void Reinit(WindowParam? param);

    void Close(bool instant);
}

/// <summary>A tab of the bottom panel. It lives as long as its scene, and hears game events while closed too.</summary>
public abstract class EmbeddedWindowController<V, P> : WindowController<V, P>, IEmbeddedWindow
    where V : WindowView
    where P : WindowParam
{
    /// <summary>Set while a request of the tab is under way. The refreshes asked for meanwhile become one, afterwards.</summary>
    protected bool refreshingPaused;

    private bool refreshFlag;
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
        if (refreshingPaused)
        {
            refreshFlag = true;
        }
        else
        {
            CustomRefresh();
        }
    }

    /// <summary>The slot tabs' unlock: a refusal is answered here; once the slot is open, the player picks what goes in.</summary>
    protected void UnlockSlot(int index, PurchaseRequirementCheck check, Action<int, Action<EmptyResponse>> unlock, Action<int> choose)
    {
        if (UiPurchaseTools.Refuses(check))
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
    protected void RefreshIfOpen() => refreshDue = true;

    void IEmbeddedWindow.Open(WindowParam? param, bool instant) => Open((P?)param, instant);

    void IEmbeddedWindow.Reinit(WindowParam? param) => Reinit((P?)param);

    protected virtual void CustomRefresh()
    {
    }

    protected virtual void CustomOpen(P? param)
    {
    }

    protected override void Update()
    {
        if (refreshFlag && !refreshingPaused)
        {
            refreshFlag = false;
            Refresh();
        }
    }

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
