using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>An observer that changes the profile just as a handler does, inside the request that set it off.</summary>
public abstract class DataObserver(RequestContext context) : ServerWorker(context), IDataObserver
{
    public abstract List<ResponseData.BlockData>? HandleDataChanged(ResponseData.BlockData block);

    /// <summary>Keeps the messages in the profile until the player has seen them, and gives the block that announces them.</summary>
    protected ResponseData.BlockData Post(params List<Message> messages)
    {
        Player.Messages.List.AddRange(messages);
        return new(BlockKey.Messages, Player.Messages, new MessagesGenerated(messages));
    }
}
