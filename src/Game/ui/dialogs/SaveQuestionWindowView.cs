using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class SaveQuestionWindowView : PopupWindowView
{
    public required Text message;

    /// <summary>Plain: the file's path and the system's reason are not the game's to read for tags.</summary>
    public void SetText(string text) => message.ShowOutside(text, OutsideText.Message);

    [ResourcePath(SaveQuestionWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var question = new SaveQuestionWindowController();
        return Popup("SaveQuestionWindow", title: "STR_SAVE_QUESTION_TITLE",
                Icon("Lantern", 150f),
                Label(out var message, TextStyle.Body).Named("Message").MinHeight(100f),
                // Losing the progress is what ends something here; trying again is the calm way, and what Escape does.
                Row(
                    Button("QuitUnsavedButton", "STR_SAVE_QUIT_UNSAVED", ButtonLook.Danger).OnClick(question.HandleQuitUnsaved),
                    Button("TryAgainButton", "STR_SAVE_TRY_AGAIN", ButtonLook.Confirm).OnClick(question.HandleTryAgain).OnBackKey()))
            .With(new SaveQuestionWindowView { message = message })
            .With(question);
    }
}
