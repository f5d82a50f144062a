/*
 * Collects survey replies in a list that starts empty, not null.
 */
namespace Vt.Data.Survey;

public sealed class SurveyResult
{
    public List<Reply> Replies = [];
}
