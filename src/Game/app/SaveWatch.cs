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
    private string text = "";
    private DialogWindowController? notice;
    private SaveQuestionWindowController? question;

    protected override void Update()
    {
        var failure = Stage.Current.Host.Preferences.Failure;
        if (Stage.Current.IsQuitting)
        {
            if (failure is not null && question is null or { IsDestroyed: true })
            {
                notice?.Close(instant: true);
                question = SaveQuestionWindowController.Show(failure);
            }

            return;
        }

        if ((failure is not null) != failing)
        {
            failing = failure is not null;
            notice?.Close(instant: true);
            text = failure is null
                ? Root.Resolve<IText>().GetNonCapitalizedText("STR_SAVE_WORKS_AGAIN")
                : SaveQuestionWindowController.Explain("STR_SAVE_FAILED", failure);
            Tell();
        }
        else if (notice is { IsDestroyed: true })
        {
            // A scene load took it away before the player had read it.
            Tell();
        }
    }

    private void Tell()
    {
        var shown = DialogWindowController.Show(text, DialogSettings.OutsideConfirmation());
        shown.ClosedStarted += () => notice = notice == shown ? null : notice;
        notice = shown;
    }
}
