/*
 * Turns a survey into question items made from a template and, on a submit click, gathers one
 * reply from each and hands them to SubmitAction. InitSurvey stores both managers before it makes
 * the items, since making an item uses them. The items go back to the caller, which places them.
 */
using Ruda;
using Vt.Sl;
using Vt.Data.Survey;
using Vt.ResModule;

namespace Vt.Ui;

/// <summary>Builds a survey's questions and gathers the replies on submit. It knows nothing of the game.</summary>
public sealed class SurveyController : MonoGod
{
    public required Template<SurveyQuestion> questionTemplate;
    public required VtButton submitButton;

    private IText? textManager;
    private IResourceManager? resMananager;
    private List<SurveyQuestion> questions = [];

    public Action<SurveyResult>? SubmitAction { get; set; }

    public List<SurveyQuestion> InitSurvey(Survey survey, IText textManager, IResourceManager resMananager)
    {
        (this.textManager, this.resMananager) = (textManager, resMananager);
        // The spread runs the query once and at once, so the replies later follow the survey's own
        // order.
        questions = [.. survey.Questions.Select(CreateSurveyQuestionItem)];
        return questions;
    }

    protected override void AwakeMe() => submitButton.Clicked += HandleSubmit;

    private SurveyQuestion CreateSurveyQuestionItem(Question question)
    {
        var item = resMananager!.Make(questionTemplate);
        item.Init(question, textManager!);
        return item;
    }

    private List<Reply> GetSurveyReplies() => [.. questions.Select(question => question.GetReply())];

    /// <summary>
    /// Without a SubmitAction the replies are not even gathered, as the null check skips the
    /// argument too.
    /// </summary>
    private void HandleSubmit() => SubmitAction?.Invoke(new SurveyResult { Replies = GetSurveyReplies() });
}
