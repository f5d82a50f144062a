using System.Collections;

namespace Ruda.Ui;

/// <summary>A window over the dimmed field. Most are made when shown and destroyed once closed.</summary>
public abstract class PopupWindowController<V, P> : WindowController<V, P>, IPopupWindow
    where V : WindowView
    where P : WindowParam
{
    WindowView IPopupWindow.View => view;

    /// <summary>Raised at the start of every <see cref="Close"/>.</summary>
    public Action? ClosedStarted { get; set; }

    /// <summary>False for a popup that is part of its scene and opened again and again.</summary>
    public bool DestroyAfterClose { get; set; } = true;

    public override void Open(P param, bool instant)
    {
        view.Open(instant);
        Init(param);
    }

    public override void Close(bool instant)
    {
        ClosedStarted?.Invoke();
        view.Close(instant, () =>
        {
            CloseFinished?.Invoke();
            // Popups are never pooled: one taken back from a pool would keep its handlers, and its closed notice would never come.
            if (DestroyAfterClose)
            {
                Ctx.ResMan.DestroyInstance(SceneObject);
            }
        });
    }

    public void StandOnlyWhile(Func<bool> holds) => StartRoutine(CloseOnceUntrue(holds));

    /// <summary>What each popup's static Show comes down to: a new instance of the template, opened over the main canvas.</summary>
    protected static T Show<T>(string templatePath, P param)
        where T : PopupWindowController<V, P>
    {
        var popup = UiTools.MakeWindow<T>(templatePath);
        popup.Open(param, instant: false);
        UiTools.MakeFullScreen(popup.Transform);
        return popup;
    }

    /// <summary>Fills the popup, while its open animation plays.</summary>
    protected virtual void Init(P param)
    {
    }

    private IEnumerator CloseOnceUntrue(Func<bool> holds)
    {
        while (view.IsOpen && holds())
        {
            yield return null;
        }

        if (view.IsOpen)
        {
            Close(instant: false);
        }
    }
}
