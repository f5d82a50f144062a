using Lanternfall.Engine.Platform;
using Ruda.Services;
using Vt;
using Vt.Data.Survey;
using Vt.ResModule;
using Vt.Sl;
using Vt.Ui;

namespace Ruda.Ui;

/// <summary>A one-time questionnaire. Its answers go out as one analytics event, and it is then never offered again.</summary>
public sealed class SurveyWindowController : MonoGod
{
    public const string TemplatePath = "Templates/Ui/SurveyWindow";
    public const string SubmitEvent = "survey_submit";

    public required SurveyWindowView view;
    public required SurveyController surveyController;

    private IText textManager = null!;
    private IResourceManager resManager = null!;

    /// <summary>Shown without an open: the view wakes open, and its template plays the popup's opening.</summary>
    public static SurveyWindowController Show(Survey survey)
    {
        var window = UiTools.MakeWindow<SurveyWindowController>(TemplatePath);
        window.Init(survey);
        UiTools.MakeFullScreen(window.Transform);
        return window;
    }

    public void Init(Survey survey)
    {
        view.CoseButtonClicked += HandleClose;
        surveyController.SubmitAction += HandleSubmit;
        view.SetTitle(textManager.GetText("STR_HELP_US_IMPROVE"));
        foreach (var item in surveyController.InitSurvey(survey, textManager, resManager))
        {
            view.AddSurveyItem(item);
        }
    }

    protected override void AwakeMe()
    {
        textManager = Root.Resolve<IText>();
        resManager = Root.Resolve<IResourceManager>();
    }

    private void HandleClose() => view.Close(instant: false);

    private void HandleSubmit(SurveyResult result)
    {
        // A repeated question id fails here, before anything is sent or stored.
        var answers = new Dictionary<string, object?>();
        foreach (var reply in result.Replies)
        {
            answers.Add(reply.QuestionId, reply.Answer);
        }

        Stage.Current.Host.LevelAnalytics.CustomEvent(SubmitEvent, answers);
        Root.Instance.Session.Player.CustomData[SurveyService.SubmittedKey] = "true";
        view.Close(instant: false);
    }
}
