/*
 * Runs one dialog in two forms, with a single OK or with yes and no. The Show overload picks the
 * form through the parameter's constructor, and Init keeps the parameter and has the view show the
 * matching buttons. A press then goes through Answer, which runs the caller's action and closes if
 * the settings say so.
 */
namespace Ruda.Ui;

/// <summary>Tells the player something, or asks yes or no.</summary>
public sealed class DialogWindowController : PopupWindowController<DialogWindowView, DialogWindowParam>
{
    public const string TemplatePath = "Templates/Ui/DialogWindow";

    private DialogWindowParam? param;

    public static DialogWindowController Show(string text, DialogSettings settings, Action? confirm = null)
    {
        var path = string.IsNullOrEmpty(settings.CustomDialogTemplate) ? TemplatePath : settings.CustomDialogTemplate;
        return Show<DialogWindowController>(path, new DialogWindowParam(text, settings, confirm));
    }

    /// <summary>
    /// Passing a no action, even null, gives two buttons. The template is fixed here, so a custom
    /// one in the settings is not read.
    /// </summary>
    public static DialogWindowController Show(string text, DialogSettings settings, Action? yes, Action? no) =>
        Show<DialogWindowController>(TemplatePath, new DialogWindowParam(text, settings, yes, no));

    public void HandleConfirmationButton() => Answer(param?.ConfirmationAction, param is { Settings.CloseAfterConfirmation: true });

    public void HandleCancelButton() => Answer(param?.CancelAction, param is { Settings.CloseAfterCancel: true });

    /// <summary>Hides the dialog without telling anyone, and keeps its object.</summary>
    public void HandleClose() => view.Close(instant: false);

    protected override void Init(DialogWindowParam p)
    {
        param = p;
        view.SetText(p.Text, p.Settings.OutsideText);
        if (p.ButtonMode == DialogWindowParam.Mode.TwoButtons)
        {
            view.SetConfirmationWithCancel();
        }
        else
        {
            view.SetConfirmation();
        }
    }

    private void Answer(Action? action, bool closes)
    {
        // The action runs before the close, so the dialog is still there during it. A null action
        // is skipped and the dialog may still close.
        action?.Invoke();
        if (closes)
        {
            Close(instant: false);
        }
    }
}
