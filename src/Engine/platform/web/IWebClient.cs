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

/// <summary>A request as it goes out: a GET, or a POST when it has a form.</summary>
public sealed record WebCall(string Url, IReadOnlyList<KeyValuePair<string, string>>? Form = null)
{
    public string? Field(string name) => Form?.FirstOrDefault(field => field.Key == name).Value;
}

/// <summary>An HTTP answer, or with status 0 the reason why none came.</summary>
public sealed record WebReply(int Status, byte[] Body, string? NetworkError = null)
{
    public static WebReply Unreachable(string reason) => new(0, [], reason);
}
