namespace Vt.Data.Survey;

public sealed class Survey
{
    public List<Question> Questions = [];
}

public enum QuestionType
{
    Choice,
    Text,
}

public sealed class Question
{
    public string QuestionId = "";
    public string QuestionTextId = "";
    public QuestionType Type;

    /// <summary>The options of a choice, or the key of a text field's initial text.</summary>
    public string[] ParamList = [];
}

public sealed class Reply
{
    public string QuestionId = "";
    public string Answer = "";
}

public sealed class SurveyResult
{
    public List<Reply> Replies = [];
}
