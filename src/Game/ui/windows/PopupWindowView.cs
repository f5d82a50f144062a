namespace Ruda.Ui;

/// <summary>The view of a popup. It wakes closed.</summary>
public class PopupWindowView : WindowView
{
    protected override WindowAnimator MakeDefaultAnimator() => new PopupWindowAnimator();

    protected override void AwakeMe()
    {
        base.AwakeMe();
        IsOpen = false;

        // Taken now, so that its clip's animator is found before the first open.
        _ = windowAnimator;
    }

    protected override void OpenChanged(bool open)
    {
        if (open)
        {
            OpenPopups.Opened(this);
        }
        else
        {
            OpenPopups.Gone(this);
        }
    }

    protected override void DestroyMe()
    {
        OpenPopups.Gone(this);
        base.DestroyMe();
    }
}
