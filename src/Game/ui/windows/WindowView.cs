using System.Collections;
using Vt;

namespace Ruda.Ui;

/// <summary>The references into a window's layout, and its showing and hiding. A closed window stays active, with its canvas off.</summary>
public class WindowView : MonoGod
{
    private List<RectMask> rectMaks = [];
    private Routine? transition;

    /// <summary>Left unset, the first canvas on or below the view's object; so too the raycaster.</summary>
    public Canvas? canvas { get; set; }

    public Raycaster? raycaster { get; set; }

    public WindowAnimator windowAnimator
    {
        get => field ??= GetComponent<WindowAnimator>() ?? SceneObject.Add(MakeDefaultAnimator());
        set;
    }

    /// <summary>Open, or opening.</summary>
    public bool IsOpen { get; protected set; }

    public bool Opening { get; private set; }

    public bool Closing { get; private set; }

    /// <summary>Cancels a running close. On an open view it does nothing, and does not call back.</summary>
    public void Open(bool instant, Action? onFinished = null)
    {
        if (IsOpen)
        {
            return;
        }

        (IsOpen, Opening, Closing) = (true, true, false);
        OpenChanged(true);
        SetRenderingActive(true);
        Play(windowAnimator.Open(instant, () =>
        {
            SetTouchesActive(true);
            Opening = false;
            onFinished?.Invoke();
        }));
    }

    /// <summary>On a closed view it does nothing, and does not call back.</summary>
    public void Close(bool instant, Action? onFinished = null)
    {
        if (!IsOpen)
        {
            return;
        }

        (IsOpen, Opening, Closing) = (false, false, true);
        OpenChanged(false);
        SetTouchesActive(false);
        Play(windowAnimator.Close(instant, () =>
        {
            SetRenderingActive(false);
            Closing = false;
            onFinished?.Invoke();
        }));
    }

    public void SetRenderingActive(bool active)
    {
        canvas?.Enabled = active;
        foreach (var mask in rectMaks)
        {
            mask.Enabled = active;
        }
    }

    public void SetTouchesActive(bool active) => raycaster?.Enabled = active;

    protected virtual WindowAnimator MakeDefaultAnimator() => new NoWindowAnimator();

    /// <summary>At the start of an open, and of a close.</summary>
    protected virtual void OpenChanged(bool open)
    {
    }

    protected override void AwakeMe()
    {
        canvas ??= GetComponentInChildren<Canvas>();
        raycaster ??= GetComponentInChildren<Raycaster>();
        rectMaks = GetComponentsInChildren<RectMask>();

        // Counted as open but not drawn, so that the first Close puts a tab in its closed position.
        IsOpen = true;
        SetRenderingActive(false);
    }

    private void Play(IEnumerator animation)
    {
        transition?.Stop();
        var started = StartRoutine(animation);

        // One that ended at once may have begun the next from its callback.
        if (started.IsRunning)
        {
            transition = started;
        }
    }
}
