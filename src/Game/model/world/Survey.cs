/*
 * Holds a survey's questions in a list that starts empty, not null.
 */
namespace Vt.Data.Survey;

public sealed class Survey
{
    public List<Question> Questions = [];
}
