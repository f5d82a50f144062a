/*
 * Lays out the survey popup and gives the window controller its handles on it. Build puts the
 * view, the animator, the survey logic and the window controller on one object. The window
 * controller then sets the title, adds the questions one by one and listens for the close click.
 * The submit click does not pass through this view: the button is shared with SurveyController,
 * which subscribes to it itself.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;
using static Ruda.Ui.Sentences;

namespace Ruda.Ui;

/// <summary>A plain view that is shown without being opened, so it keeps its own canvas on.</summary>
public sealed class SurveyWindowView : WindowView
{
    public required VtButton closeButton;
    public required VtButton submitButton;
    public required Text titleText;
    public required Transform content;

    public event Action? CoseButtonClicked;

    public void SetTitle(string text) => titleText.Value = text;

    /// <summary>The submit button stays below the questions.</summary>
    public void AddSurveyItem(SurveyQuestion item)
    {
        item.Transform.SetParent(content, keepWorldPlacement: false);
        item.Transform.LocalScale = Vector2.One;
        // A newly parented item lands behind the button, so the button moves to the end again
        // after each one: submit, Q1 becomes Q1, submit.
        submitButton.Transform.SetAsLastSibling();
    }

    public void HandleAnimationEvent(string name)
    {
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        SetRenderingActive(true);
        // The lambda reads the event at the time of the click, so a listener that subscribes after
        // the view has woken is still reached.
        closeButton.Clicked += () => CoseButtonClicked?.Invoke();
    }

    [ResourcePath(SurveyWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var questions = Column(Theme.Gap,
                Button(out var submit, "SubmitButton", "STR_SURVEY_SUBMIT", ButtonLook.Confirm).Align(Anchor.Center))
            .Named("Questions").Padded(new Insets(0f, 0f, 18f, Theme.SmallGap));
        var popup = Popup("SurveyWindow", out var title,
                Sentence("STR_SURVEY_INTRO", TextStyle.Note with { Size = 32f }).Named("Intro"),
                Scroll(out _, questions).Height(1180f))
            .WithCloseButton(out var close);
        // The content is the column that already holds the submit button, which is why
        // AddSurveyItem has to reorder it.
        var view = new SurveyWindowView { closeButton = close, submitButton = submit, titleText = title, content = questions.Transform };
        var survey = new SurveyController { questionTemplate = SurveyQuestion.Template, submitButton = submit };
        return popup.With(view).With(new PopupWindowAnimator()).With(survey)
            .With(new SurveyWindowController { view = view, surveyController = survey });
    }
}
