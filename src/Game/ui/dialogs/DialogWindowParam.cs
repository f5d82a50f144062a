/*
 * Carries a dialog's text, settings and actions; the constructor used decides the number of
 * buttons.
 */
namespace Ruda.Ui;

public sealed class DialogWindowParam(string text, DialogSettings settings, Action? confirmationAction) : WindowParam
{
    public DialogWindowParam(string text, DialogSettings settings, Action? confirmationAction, Action? cancelAction)
        : this(text, settings, confirmationAction) => (ButtonMode, CancelAction) = (Mode.TwoButtons, cancelAction);

    public enum Mode
    {
        /// <summary>
        /// Keep it first: the shorter constructor leaves ButtonMode at the enum's zero value.
        /// </summary>
        OneButton,
        TwoButtons,
    }

    public Mode ButtonMode { get; }

    public DialogSettings Settings => settings;

    public Action? ConfirmationAction => confirmationAction;

    public Action? CancelAction { get; }

    public string Text => text;
}
