/*
 * Decides whether Question.ParamList holds options or an initial text's key.
 */
namespace Vt.Data.Survey;

public enum QuestionType
{
    Choice,
    Text,
}
