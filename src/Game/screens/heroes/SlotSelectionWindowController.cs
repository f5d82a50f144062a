using Ruda.Gesture;

namespace Ruda.Ui;

/// <summary>
/// A window of the heroes tabs that lists what may go into one slot. It stays in the battle scene, keeps its cards from one
/// opening to the next, and closes as soon as any tab button is pressed.
/// </summary>
public abstract class SlotSelectionWindowController<V, P> : PopupWindowController<V, P>, IButtonPanelListener
    where V : PopupWindowView
    where P : SlotSelectionWindowParam
{
    /// <summary>The slot this opening was for.</summary>
    protected int SlotIndex { get; private set; }

    public void HandleClose() => Close(instant: false);

    public void ButtonActivated(string name) => Close(instant: false);

    public void ButtonDeactivated(string name) => Close(instant: false);

    /// <summary>Makes the cards still missing and refreshes them all.</summary>
    protected abstract void RefreshCards();

    protected override void AwakeMe()
    {
        base.AwakeMe();
        RefreshCards();
    }

    protected override void Init(P param)
    {
        SlotIndex = param.SlotIndex;
        RefreshCards();
    }

    protected override void Subscribe()
    {
        Ctx.Session.Events.ProgressChanged += HandleProgressChanged;
        GameUiController.Instance.ButtonPanel.SubscribeListener(this);
    }

    protected override void UnSubscribe()
    {
        Ctx.Session.Events.ProgressChanged -= HandleProgressChanged;
        GameUiController.Instance.ButtonPanel.UnsubscribeListener(this);
    }

    private void HandleProgressChanged(ProgressChangedArgs args)
    {
        if (view.IsOpen)
        {
            RefreshCards();
        }
    }
}
