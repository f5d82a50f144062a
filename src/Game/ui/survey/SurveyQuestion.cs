/*
 * Shows one survey question and reads its reply back. Build lays out both forms, a column of
 * toggles and an input field, and Init switches on the one that the question's type asks for.
 * AwakeMe collects the toggles and has to run before Init, which would otherwise find none to set
 * up. GetReply may be called at any time and reads the widgets as they then stand.
 */
using Ruda;
using Vt.Sl;
using Ruda.Ui;
using Vt.Data.Survey;
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Vt.Ui;

/// <summary>One question of a survey: a choice among options, or a line to type.</summary>
public sealed class SurveyQuestion : MonoGod
{
    /// <summary>
    /// The number of toggles built, and so the most options a choice can show.
    /// </summary>
    public const int ChoiceCount = 5;

    public required InputField inputField;
    public required SceneObject toggleContainer;
    public required Text questionText;

    private Toggle[] toggles = [];
    private IText? textManager;
    private Question? question;

    public static Template<SurveyQuestion> Template { get; } = new("SurveyQuestion", Build);

    public void Init(Question question, IText textManager)
    {
        (this.question, this.textManager) = (question, textManager);
        questionText.Value = textManager.GetText(question.QuestionTextId);
        switch (question.Type)
        {
            case QuestionType.Choice:
                inputField.SceneObject.SetActive(false);
                toggleContainer.SetActive(true);
                // Toggles are reused by position: with three options the first three of five are
                // filled and the last two hidden.
                for (var i = 0; i < toggles.Length; i++)
                {
                    var toggle = toggles[i];
                    if (i >= question.ParamList.Length)
                    {
                        toggle.SceneObject.SetActive(false);
                        continue;
                    }

                    var option = question.ParamList[i];
                    // Clears any earlier choice. While no toggle is on, GetReply answers with an
                    // empty string.
                    toggle.IsOn = false;
                    toggle.SceneObject.SetActive(true);
                    // The object's name carries the option as written, and GetReply returns that
                    // name as the answer. Renaming a toggle would change the reply.
                    toggle.SceneObject.Name = option;
                    toggle.GetComponentInChildren<Text>(includeInactive: true)?.Value =
                        option.StartsWith("STR_", StringComparison.Ordinal) ? textManager.GetText(option) : option;
                }

                break;
            case QuestionType.Text:
                toggleContainer.SetActive(false);
                inputField.SceneObject.SetActive(true);
                // A text question needs at least one parameter, the key of the text that the field
                // starts with; an empty list throws here.
                inputField.Value = textManager.GetText(question.ParamList[0]);
                break;
        }
    }

    /// <summary>A choice answers with its option as written, not with the text shown for it.</summary>
    public Reply GetReply() => new()
    {
        QuestionId = question?.QuestionId ?? "",
        Answer = question?.Type switch
        {
            QuestionType.Text => inputField.Value,
            QuestionType.Choice => toggles.FirstOrDefault(toggle => toggle.IsOn)?.SceneObject.Name ?? "",
            _ => null!,
        },
    };

    /// <summary>
    /// Inactive toggles are included, so that options hidden at this moment can still be shown by
    /// Init.
    /// </summary>
    protected override void AwakeMe() => toggles = [.. toggleContainer.GetComponentsInChildren<Toggle>(includeInactive: true)];

    private static SceneObject Build()
    {
        // This query is lazy and builds its lines when it is spread into the column below.
        // Enumerating it a second time would build a second set.
        var choices = Enumerable.Range(0, ChoiceCount).Select(__ =>
        {
            var line = Choice(out _, "Option", Label(out var label, TextStyle.Name));
            // The label shows text that comes from the survey, so markup in it is not interpreted.
            label.RichText = false;
            return line;
        });
        var question = Label(out var text, TextStyle.Body).Named("Question").Align(Anchor.Left);
        text.RichText = false;
        return Column(Theme.SmallGap,
                question,
                Column(Theme.SmallGap, [.. choices]).Named("Options").Out(out SceneObject options).With(new ToggleGroup()),
                InputField(out var field, "Answer", characterLimit: 200))
            .Named("SurveyQuestion").On(Theme.CardBox).Padded(new Insets(28f, 24f))
            .With(new SurveyQuestion { inputField = field, toggleContainer = options, questionText = text });
    }
}
