using Lanternfall.Engine.Platform;
using Vt.Sl;

namespace Ruda.Ui;

/// <summary>
/// Asks, at a quit whose save failed, whether to try again or to quit without saving. It stays until the save works or the player
/// lets the progress go, and the program waits for it.
/// </summary>
public sealed class SaveQuestionWindowController : PopupWindowController<SaveQuestionWindowView, SaveQuestionWindowParam>
{
    public const string TemplatePath = "Templates/Ui/SaveQuestionWindow";

    public static SaveQuestionWindowController Show(SaveFailure failure) =>
        Show<SaveQuestionWindowController>(TemplatePath, new SaveQuestionWindowParam(failure));

    /// <summary>The text of the key, with the file and the reason filled in.</summary>
    public static string Explain(string key, SaveFailure failure) =>
        Root.Resolve<IText>().GetNonCapitalizedText(key, "FILE", failure.File, "REASON", failure.Reason);

    public void HandleTryAgain()
    {
        var preferences = Stage.Current.Host.Preferences;
        preferences.Commit(urgent: true);
        if (preferences.Failure is { } failure)
        {
            view.SetText(Explain("STR_SAVE_FAILED_AGAIN_AT_QUIT", failure));
        }
    }

    public void HandleQuitUnsaved() => Stage.Current.QuitUnsaved();

    protected override void Init(SaveQuestionWindowParam p) => view.SetText(Explain("STR_SAVE_FAILED_AT_QUIT", p.Failure));
}
