/*
 * Sends each call that the base class queues over one shared HttpClient and turns the outcome into
 * a WebReply. DeliverReplies later reads the task's Result, which would throw for a faulted task,
 * so the expected failures come back as replies with status 0.
 */
using System.Net.Http;

namespace Lanternfall.Engine.Platform;

/// <summary>Real HTTP. Whatever keeps a whole answer from arriving in time is a network error.</summary>
public sealed class HttpWebClient(TimeSpan timeout) : QueuedWebClient, IDisposable
{
    /// <summary>The most that a reply may hold as it comes, before any inflating.</summary>
    public const int MaxReplyBytes = 64 << 20;

    /// <summary>
    /// A body above 67,108,864 bytes (64 &lt;&lt; 20) makes the send throw HttpRequestException,
    /// which becomes a network error.
    /// </summary>
    private readonly HttpClient http = new() { Timeout = timeout, MaxResponseContentBufferSize = MaxReplyBytes };

    public HttpWebClient()
        : this(TimeSpan.FromSeconds(8))
    {
    }

    public void Dispose() => http.Dispose();

    protected override async Task<WebReply> Send(WebCall call)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            return WebReply.Unreachable("The address is not an http or https address.");
        }

        try
        {
            using var message = call.Form is null
                ? new HttpRequestMessage(HttpMethod.Get, address)
                : new HttpRequestMessage(HttpMethod.Post, address) { Content = new FormUrlEncodedContent(call.Form) };
            // This completes only once the body is buffered, so the timeout and size limit cover
            // the body too. A 404 does not throw; it keeps its status and body.
            using var answer = await http.SendAsync(message).ConfigureAwait(false);
            return new WebReply((int)answer.StatusCode, await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
            return WebReply.Unreachable("The request timed out.");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UriFormatException)
        {
            return WebReply.Unreachable(error.Message);
        }
    }
}
