namespace Lanternfall.Engine.Platform;

/// <summary>A peer inside the process: it handles a request as it is sent, and the reply shows in the next frame.</summary>
public sealed class LocalWebClient(Func<WebCall, WebReply> answer) : QueuedWebClient
{
    protected override Task<WebReply> Send(WebCall call) => Task.FromResult(answer(call));
}
