/*
 * Tracks one quest by id, with its counter and total.
 */
namespace Ruda.User;

public sealed class QuestInstance
{
    public string QuestId = "";
    public int Counter;
    public int Total;
    public int IntVariable;
}
