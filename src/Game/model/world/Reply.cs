/*
 * Carries one survey answer as text, tied to its Question by QuestionId.
 */
namespace Vt.Data.Survey;

public sealed class Reply
{
    public string QuestionId = "";
    public string Answer = "";
}
