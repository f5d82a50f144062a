using Ruda.Ui;
using Vt;
using Vt.Sl;

namespace Ruda;

/// <summary>
/// Tells the player in the game's own window when the progress cannot be saved, and again when it can; the game plays on meanwhile.
/// At a quit whose save failed it asks whether to try again.
/// </summary>
public sealed class SaveWatch : MonoGod
{
    private bool failing;
    private DialogWindowController? notice;
    private SaveQuestionWindowController? question;

    protected override void Update()
    {
        var failure = Stage.Current.Host.Preferences.Failure;
        if (Stage.Current.IsQuitting)
        {
            if (failure is not null && question is null)
            {
                notice?.Close(instant: true);
                question = SaveQuestionWindowController.Show(failure);
            }

            return;
        }

        if ((failure is not null) == failing)
        {
            return;
        }

        failing = failure is not null;
        notice?.Close(instant: true);
        var text = failure is null
            ? Root.Resolve<IText>().GetNonCapitalizedText("STR_SAVE_WORKS_AGAIN")
            : SaveQuestionWindowController.Explain("STR_SAVE_FAILED", failure);
        var shown = DialogWindowController.Show(text, DialogSettings.OutsideConfirmation());
        shown.ClosedStarted += () => notice = notice == shown ? null : notice;
        notice = shown;
    }
}
