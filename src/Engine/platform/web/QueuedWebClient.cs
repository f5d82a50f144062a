namespace Lanternfall.Engine.Platform;

/// <summary>Holds each reply back until a frame begins, however soon and on whatever thread it arrives.</summary>
public abstract class QueuedWebClient : IWebClient
{
    private readonly List<(WebRequest Request, Task<WebReply> Reply)> pending = [];

    public WebRequest Get(string url) => Begin(new WebCall(url));

    public WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> form) => Begin(new WebCall(url, form));

    public void DeliverReplies()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var (request, reply) = pending[i];
            if (reply.IsCompleted)
            {
                pending.RemoveAt(i);
                request.Finish(reply.Result);
            }
        }
    }

    /// <summary>Blocks until every reply is in or the time is up. A save posted at quit gets no later frame.</summary>
    public bool WaitForReplies(TimeSpan limit) => Task.WaitAll([.. pending.Select(entry => entry.Reply)], limit);

    protected abstract Task<WebReply> Send(WebCall call);

    private WebRequest Begin(WebCall call)
    {
        var request = new WebRequest(call.Url);
        pending.Add((request, Send(call)));
        return request;
    }
}
