namespace Lanternfall.Engine.Platform;

/// <summary>Requests leave at once; their replies show only in a later frame, on the main thread.</summary>
public interface IWebClient
{
    WebRequest Get(string url);

    /// <summary>Posts the fields as a URL-encoded form, in their order.</summary>
    WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> form);

    /// <summary>Finishes the requests whose replies have come in. The stage calls it as each frame begins.</summary>
    void DeliverReplies();
}
