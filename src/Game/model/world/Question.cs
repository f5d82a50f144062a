namespace Vt.Data.Survey;

public sealed class Question
{
    public string QuestionId = "";
    public string QuestionTextId = "";
    public QuestionType Type;

    /// <summary>The options of a choice, or the key of a text field's initial text.</summary>
    public string[] ParamList = [];
}
