namespace Ruda.Ui;

public sealed class ScrollWindowParam(string text, Action? onClosed) : WindowParam
{
    public string Text => text;

    /// <summary>Already in the player's language. Left unset, the window is headed as the news.</summary>
    public string? Title { get; init; }

    /// <summary>The text comes from outside the game, as the news does from the backend's world: plain and cut.</summary>
    public bool OutsideText { get; init; }

    /// <summary>Called when the window is destroyed, whether it was closed or its scene was left.</summary>
    public Action? OnClosed => onClosed;
}

/// <summary>One long text to read: the news, or the help.</summary>
public sealed class ScrollWindowController : PopupWindowController<ScrollWindowView, ScrollWindowParam>
{
    public const string TemplatePath = "Templates/Ui/ScrollWindow";

    private Action? onClosed;

    public static ScrollWindowController Show(ScrollWindowParam parameter) => Show<ScrollWindowController>(TemplatePath, parameter);

    protected override void DestroyMe()
    {
        base.DestroyMe();
        onClosed?.Invoke();
    }

    protected override void Init(ScrollWindowParam parameter)
    {
        onClosed = parameter.OnClosed;
        view.SetText(parameter.Text, parameter.OutsideText);
        view.title.Value = parameter.Title ?? Ctx.TextMan.GetText("STR_SCROLL_TITLE");
        view.CoseButtonClicked += () => Close(instant: false);
    }
}
