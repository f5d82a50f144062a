/*
 * Lays out the dialog with a message and two button rows, of which one is shown at a time. Build
 * wires the buttons to the controller, and OK and yes share its confirmation handler. The
 * controller's Init then sets the text and picks the row.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class DialogWindowView : PopupWindowView
{
    public required Text message;
    public required VtButton confirmButton;
    public required VtButton yesButton;
    public required VtButton noButton;
    public required SceneObject twoButtonsPanel;
    public required SceneObject oneButtonPanel;

    /// <summary>
    /// Outside text is shown with the message limits; the game's own text passes null instead.
    /// </summary>
    public void SetText(string text, bool outside = false) => message.Show(text, outside ? OutsideText.Message : null);

    public void SetConfirmation() => ShowButtons(two: false);

    public void SetConfirmationWithCancel() => ShowButtons(two: true);

    [ResourcePath(DialogWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var dialog = new DialogWindowController();
        // The popup has neither a title nor a close button, so the player leaves it through the
        // answers.
        return Popup("DialogWindow", title: null,
                Icon("Lantern", 150f),
                Label(out var message, TextStyle.Body).Named("Message").MinHeight(100f),
                Row(
                    Button(out var confirm, "ConfirmButton", "STR_UI_OK", ButtonLook.Confirm)
                        .OnClick(dialog.HandleConfirmationButton).OnBackKey())
                    .Named("OneButton").Out(out SceneObject one),
                // What it asks, to quit or to erase the game, ends something: the yes wears the colour of danger, the way back is calm.
                Row(
                    Button(out var no, "NoButton", "STR_UI_NO", ButtonLook.Secondary).OnClick(dialog.HandleCancelButton).OnBackKey(),
                    Button(out var yes, "YesButton", "STR_UI_YES", ButtonLook.Danger).OnClick(dialog.HandleConfirmationButton))
                    .Named("TwoButtons").Out(out SceneObject two))
            .With(new DialogWindowView
            {
                message = message,
                confirmButton = confirm,
                yesButton = yes,
                noButton = no,
                twoButtonsPanel = two,
                oneButtonPanel = one,
            })
            .With(dialog);
    }

    /// <summary>
    /// Both rows are set on every call, one opposite to the other. OK and no are both bound to the
    /// back key, so the rows should not be up together.
    /// </summary>
    private void ShowButtons(bool two)
    {
        twoButtonsPanel.SetActive(two);
        oneButtonPanel.SetActive(!two);
    }
}
