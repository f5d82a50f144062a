namespace Ruda.Ui;

/// <summary>Whether a dialog closes after its buttons. With plain settings it stays.</summary>
public sealed class DialogSettings
{
    public bool CloseAfterConfirmation { get; init; }

    public bool CloseAfterCancel { get; init; }

    /// <summary>The path of another template, for the one-button dialog only.</summary>
    public string? CustomDialogTemplate { get; init; }

    /// <summary>The text comes from outside the game, as a backend's or the store's refusal: plain and cut.</summary>
    public bool OutsideText { get; init; }

    public static DialogSettings DefaultConfirmation() => new() { CloseAfterConfirmation = true };

    /// <summary>Confirms what someone else wrote.</summary>
    public static DialogSettings OutsideConfirmation() => new() { CloseAfterConfirmation = true, OutsideText = true };

    public static DialogSettings DefaultYesNo() => new() { CloseAfterConfirmation = true, CloseAfterCancel = true };
}

public sealed class DialogWindowParam(string text, DialogSettings settings, Action? confirmationAction) : WindowParam
{
    public DialogWindowParam(string text, DialogSettings settings, Action? confirmationAction, Action? cancelAction)
        : this(text, settings, confirmationAction) => (ButtonMode, CancelAction) = (Mode.TwoButtons, cancelAction);

    public enum Mode
    {
        OneButton,
        TwoButtons,
    }

    public Mode ButtonMode { get; }

    public DialogSettings Settings => settings;

    public Action? ConfirmationAction => confirmationAction;

    public Action? CancelAction { get; }

    public string Text => text;
}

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
        action?.Invoke();
        if (closes)
        {
            Close(instant: false);
        }
    }
}
