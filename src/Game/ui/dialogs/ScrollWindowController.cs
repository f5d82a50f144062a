/*
 * Fills the reading window from its parameter and closes it on the button's event. The caller's
 * callback is kept from Init until the window is destroyed.
 */
namespace Ruda.Ui;

/// <summary>One long text to read: the news, or the help.</summary>
public sealed class ScrollWindowController : PopupWindowController<ScrollWindowView, ScrollWindowParam>
{
    public const string TemplatePath = "Templates/Ui/ScrollWindow";

    private Action? onClosed;

    public static ScrollWindowController Show(ScrollWindowParam parameter) => Show<ScrollWindowController>(TemplatePath, parameter);

    protected override void DestroyMe()
    {
        base.DestroyMe();
        // Called on destruction rather than in the close handler, so it also runs when the window
        // goes without the button.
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
