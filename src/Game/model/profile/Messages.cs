namespace Ruda.User;

/// <summary>The rewards that wait to be shown to the player.</summary>
public sealed class Messages
{
    public List<Message> List = [];
}
