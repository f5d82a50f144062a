using Ruda.User;

namespace Ruda.Server;

/// <summary>Forgets a reward message that the player has seen. The reward itself was paid when the message was made.</summary>
public sealed class ConfirmMessageRequestHandler(RequestContext context) : RulesHandler<ConfirmMessageRequest>(context)
{
    protected override string? Validate(ConfirmMessageRequest request) =>
        IndexOf(request) < 0 ? $"Cannot confirm message with index: {request.MessageId} - such message does not exist" : null;

    protected override LocalServerResponse Perform(ConfirmMessageRequest request)
    {
        Player.Messages.List.RemoveAt(IndexOf(request));
        Blocks.Add(BlockKey.Messages, Player.Messages);
        return Ok();
    }

    private int IndexOf(ConfirmMessageRequest request) => Player.Messages.List.FindIndex(message => message.Id == request.MessageId);
}
